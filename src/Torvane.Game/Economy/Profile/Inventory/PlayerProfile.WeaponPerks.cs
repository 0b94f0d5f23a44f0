namespace Torvane.Economy;

public partial class PlayerProfile
{
    OrderedDictionary<string, WeaponPerkData> m_weaponPerkMap = [];
    bool m_weaponPerksTooltipSeen;

    public (Perks.Type Perk, int Tier) GetWeaponPerk(string id, bool inGame)
    {
        var data = inGame ? GetIngameWeaponPerkData(id) : m_weaponPerkMap.GetValueOrDefault(id);
        return data == null ? (Perks.Type.None, 0) : (data.perkType, data.perkTier);
    }

    /// <summary>
    /// The weapon's perk in the running match: none while an event imposes its own weapon, and none before the weapon has
    /// all its stars, as its screen tells, whatever the record holds.
    /// </summary>
    public WeaponPerkData? GetIngameWeaponPerkData(string? id) =>
        id == null || TLEManager.HasCustomWeapon() || m_weaponPerkMap.GetValueOrDefault(id) is not { } data || !HasAllStars(id)
            ? null
            : data;

    /// <summary>
    /// Whether a weapon, as it is played or else as it is owned, has its last star, which earns a perk. Asked for at every
    /// shot, so it allocates nothing.
    /// </summary>
    bool HasAllStars(string id)
    {
        int stars = Armory.Instance.GetConfig().WeaponAttributesCapping.Length;
        for (var caliber = (Armory.CaliberType)0; caliber < Armory.CaliberType.Length; caliber++)
        {
            var weapon = GetGameplayWeapon(caliber) is { } played && played.weaponKey == id
                ? played.weaponData
                : GetWeaponDataFromInventory(caliber, id);
            if (weapon is not null)
                return weapon.level >= stars;
        }
        return false;
    }

    public void SetWeaponPerk(string id, Perks.Type perk, int tier)
    {
        if (m_weaponPerkMap.TryGetValue(id, out var data))
        {
            Change(ref data.perkType, perk);
            Change(ref data.perkTier, tier);
        }
        else
        {
            Put(m_weaponPerkMap, id, new WeaponPerkData { perkType = perk, perkTier = tier });
        }
    }

    /// <summary>Pays <paramref name="tokens"/> for the weapon's new perk, drawn by the caller, and keeps the profile.</summary>
    public void RerollWeaponPerk(string id, Perks.Type perk, int tier, int tokens)
    {
        RemHardCurrency(tokens);
        SetWeaponPerk(id, perk, tier);
        SaveJson();
    }

    /// <summary>The notice of the weapon's perks was shown, which draws its first perk; the profile is kept.</summary>
    public void MarkWeaponPerksUnlockedSeen(Armory.CaliberType caliber, string id)
    {
        SetWeaponPerksUnlockedDisplayed(caliber, id, true);
        SaveJson();
    }

    public void ResetWeaponPerk(string id) => m_weaponPerkMap.Remove(id);
    public void ClearWeaponPerks() => m_weaponPerkMap.Clear();

    public bool IsWeaponPerksUnlockedDisplayed(string id) => m_weaponPerkMap.GetValueOrDefault(id) is { unlockedDisplayed: true };

    /// <summary>Showing the unlock notice rolls the weapon's first perk; taking the notice back removes the perk.</summary>
    public void SetWeaponPerksUnlockedDisplayed(Armory.CaliberType caliber, string id, bool value)
    {
        if (!value)
        {
            ResetWeaponPerk(id);
            MarkChanged();
        }
        else if (m_weaponPerkMap.TryGetValue(id, out var data))
        {
            Change(ref data.unlockedDisplayed, true);
        }
        else
        {
            var (perk, tier) = Perks.Instance.GetRandomWeaponPerk(caliber, Perks.Type.None);
            Put(m_weaponPerkMap, id, new WeaponPerkData { unlockedDisplayed = true, perkType = perk, perkTier = tier });
        }
    }

    public bool IsPerkTooltipSeen() => m_weaponPerksTooltipSeen;
    public void SetPerkTooltipSeen(bool value) => Change(ref m_weaponPerksTooltipSeen, value);

    /// <summary>The perks' hint was seen, the first time it closed; the profile is kept.</summary>
    public void MarkPerkTooltipSeen()
    {
        if (IsPerkTooltipSeen())
            return;
        SetPerkTooltipSeen(true);
        SaveJson();
    }

    public virtual Perks.Type GetDebugWeaponPerk(Armory.CaliberType caliberType) =>
        GetWeaponPerk(GetEquippedWeapon(caliberType), inGame: false).Perk;

    public virtual void SetDebugWeaponPerk(Armory.CaliberType caliberType, Perks.Type perk) =>
        SetWeaponPerk(GetEquippedWeapon(caliberType), perk, tier: 0);
}
