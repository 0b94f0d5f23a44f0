using System.Runtime.InteropServices;

namespace Torvane.Economy;

// The perks in force during a match come from the booster, the weapon, the worn collectibles and survival choices. The launch
// of a match sets them; the queries run on every hit and allocate nothing.
public partial class PlayerProfile
{
    readonly List<Perks.SerializedPerk> m_ingameCollectiblePerks = [];
    readonly List<Perks.Type> m_ingameSurvivalPerks = [];
    string m_ingameCollectibleActiveBullet = "";
    string m_ingameCollectibleActiveTarget = "";
    string m_ingameCollectibleActiveEffect = "";
    string m_ingameCollectibleActiveReticle = "";

    readonly record struct WornItem(OrderedDictionary<string, int> Owned, string Id, Perks.SerializedPerk? Perk)
    {
        public bool Grants(Perks.Type type) => Perk?.Type == type && ChargesLeft(Owned, Id) > 0;
    }

    WornItem WornReticle => Worn(m_collectibleReticlesMap, m_collectibleEquippedReticle, Collectibles.Instance.GetReticlePerk);
    WornItem WornBullet => Worn(m_collectibleBulletsMap, m_collectibleEquippedBullet, Collectibles.Instance.GetBulletPerk);
    WornItem WornTarget => Worn(m_collectibleTargetsMap, m_collectibleEquippedTarget, Collectibles.Instance.GetTargetPerk);
    WornItem WornEffect => Worn(m_collectibleEffectsMap, m_collectibleEquippedEffect, Collectibles.Instance.GetEffectPerk);

    /// <summary>
    /// The booster's value wins over the weapon's, and that over a collectible's and a survival perk's, which add up.
    /// </summary>
    public float GetIngamePerkValue(Perks.Type type, string? weaponKey = null)
    {
        var perks = Perks.Instance;
        if (BoosterPerk(m_ingameEquippedBooster, type) is { } fromBooster)
            return perks.GetValue(type, fromBooster.Tier);
        if (GetIngameWeaponPerkData(weaponKey) is { } fromWeapon && fromWeapon.perkType == type)
            return perks.GetValue(type, fromWeapon.perkTier);

        float value = CollectiblePerk(type) is { } fromCollectible ? perks.GetValue(type, fromCollectible.Tier) : 0;
        return m_ingameSurvivalPerks.Contains(type) ? value + perks.GetValue(type, 0) : value;
    }

    public bool HasIngameEquippedPerk(Perks.Type type, string? weaponKey = null) =>
        GetIngameEquippedPerkCount(type, weaponKey) > 0;

    /// <summary>Only survival perks stack. No perk is in force during a tutorial.</summary>
    public int GetIngameEquippedPerkCount(Perks.Type type, string? weaponKey = null)
    {
        if (Tutorials.Driver?.IsTutorialPlaying() == true)
            return 0;

        int stacked = 0;
        foreach (var chosen in m_ingameSurvivalPerks)
            stacked += chosen == type ? 1 : 0;
        if (stacked > 0)
            return stacked;

        bool granted = GetIngameWeaponPerkData(weaponKey)?.perkType == type
            || BoosterPerk(m_ingameEquippedBooster, type) != null
            || CollectiblePerk(type) != null;
        return granted ? 1 : 0;
    }

    /// <summary>Whether a collectible of that kind would add nothing, because a source ahead of it grants the perk.</summary>
    public bool IsDuplicatePerk(Perks.Type perk, Collectibles.Type collectible) =>
        BoosterPerk(m_equippedBooster, perk) != null || collectible switch
        {
            Collectibles.Type.Reticle => false,
            Collectibles.Type.Bullet => WornReticle.Grants(perk),
            Collectibles.Type.Target => WornReticle.Grants(perk) || WornBullet.Grants(perk),
            _ => WornReticle.Grants(perk) || WornBullet.Grants(perk) || WornTarget.Grants(perk),
        };

    /// <summary>Puts the worn collectibles' perks in force. A charge is used only when its perk adds something.</summary>
    /// <param name="ignoredPerksMask">One bit for each perk type that the arena does not allow.</param>
    public void EquipIngamePerksAndDecCollectiblesOnMatchStart(long ignoredPerksMask)
    {
        ClearIngameCollectiblePerks();
        m_ingameCollectibleActiveReticle = Activate(WornReticle, ignoredPerksMask);
        m_ingameCollectibleActiveBullet = Activate(WornBullet, ignoredPerksMask);
        m_ingameCollectibleActiveTarget = Activate(WornTarget, ignoredPerksMask);
        m_ingameCollectibleActiveEffect = Activate(WornEffect, ignoredPerksMask);
    }

    public void ClearIngameCollectiblePerks()
    {
        m_ingameCollectiblePerks.Clear();
        m_ingameCollectibleActiveBullet = m_ingameCollectibleActiveTarget = "";
        m_ingameCollectibleActiveEffect = m_ingameCollectibleActiveReticle = "";
    }

    public void EquipIngameCollectiblePerk(Perks.SerializedPerk perk)
    {
        if (CollectiblePerk(perk.Type) == null)
            m_ingameCollectiblePerks.Add(perk);
    }

    public void EquipIngameSurvivalPerk(Perks.Type perk) => m_ingameSurvivalPerks.Add(perk);
    public void ClearIngameSurvivalPerks() => m_ingameSurvivalPerks.Clear();

    public string GetIngameActiveCollectibleBullet() => m_ingameCollectibleActiveBullet;
    public string GetIngameActiveCollectibleTarget() => m_ingameCollectibleActiveTarget;
    public string GetIngameActiveCollectibleEffect() => m_ingameCollectibleActiveEffect;
    public string GetIngameActiveCollectibleReticle() => m_ingameCollectibleActiveReticle;

    static WornItem Worn(OrderedDictionary<string, int> owned, string id, Func<string, Perks.SerializedPerk?> perkOf) =>
        new(owned, id, perkOf(id));

    /// <summary>The item's id when its perk came into force, else empty.</summary>
    string Activate(WornItem item, long ignoredPerksMask)
    {
        if (item.Perk is not { } perk)
            return "";

        bool ignored = (ignoredPerksMask & 1L << (int)perk.Type) != 0;
        bool granted = BoosterPerk(m_ingameEquippedBooster, perk.Type) != null || CollectiblePerk(perk.Type) != null;
        if (ignored || granted || !UseCharge(item.Owned, item.Id))
            return "";

        m_ingameCollectiblePerks.Add(perk);
        return item.Id;
    }

    Perks.SerializedPerk? CollectiblePerk(Perks.Type type) => FindPerk(CollectionsMarshal.AsSpan(m_ingameCollectiblePerks), type);

    static Perks.SerializedPerk? BoosterPerk(Boosters.BoosterType booster, Perks.Type type) =>
        FindPerk(Boosters.Instance.GetBoosterDescription(booster)?.m_perks, type);

    static Perks.SerializedPerk? FindPerk(ReadOnlySpan<Perks.SerializedPerk> perks, Perks.Type type)
    {
        foreach (var perk in perks)
        {
            if (perk.Type == type)
                return perk;
        }
        return null;
    }
}
