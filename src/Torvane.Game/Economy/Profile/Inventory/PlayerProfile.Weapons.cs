using Newtonsoft.Json.Linq;
using static Torvane.Economy.Armory;

namespace Torvane.Economy;

public partial class PlayerProfile
{
    const int CaliberCount = (int)CaliberType.Length;

    /// <summary>The owned weapons of each caliber, in the order they were obtained.</summary>
    readonly OrderedDictionary<string, WeaponData>[] m_weaponsMap = Fresh<OrderedDictionary<string, WeaponData>>(CaliberCount);

    readonly string[] m_weaponsEquipment = [.. Enumerable.Repeat("", CaliberCount)];
    readonly Dictionary<CaliberType, GameplayWeaponData> m_ingameWeapons = [];
    int m_playedCaliberTypes;
    long m_underpoweredPopupReminderTimer;

    public bool ExistsWeaponInInventory(CaliberType caliber, string id) => WeaponsOf(caliber).ContainsKey(id);
    public WeaponData? GetWeaponDataFromInventory(CaliberType caliber, string id) => WeaponsOf(caliber).GetValueOrDefault(id);
    public int GetInventoryWeaponsCount(CaliberType caliber) => WeaponsOf(caliber).Count;
    public IReadOnlyDictionary<string, WeaponData> GetInventoryWeapons(CaliberType caliber) => WeaponsOf(caliber);

    /// <summary>The id of the caliber's equipped weapon; empty when there is none.</summary>
    public string GetEquippedWeapon(CaliberType caliber) => m_weaponsEquipment[(int)caliber];

    /// <summary>The caliber must have an owned weapon equipped.</summary>
    public WeaponData GetEquippedWeaponData(CaliberType caliber) => WeaponsOf(caliber)[GetEquippedWeapon(caliber)];

    /// <summary>The player's choice of weapon for the caliber; the profile is kept.</summary>
    public void ChooseWeapon(CaliberType caliber, string id)
    {
        EquipWeapon(caliber, id);
        SaveJson();
    }

    /// <summary>Equips a weapon that is owned and built; refuses any other.</summary>
    public bool EquipWeapon(CaliberType caliber, string id)
    {
        if (GetWeaponDataFromInventory(caliber, id) is not { level: >= 1 })
            return false;

        Store(ref m_weaponsEquipment[(int)caliber], id);
        return true;
    }

    /// <summary>Equips a weapon that is owned and built, refusing any other, and keeps the profile.</summary>
    public void Weapon_Equip(CaliberType caliber, string id)
    {
        EquipWeapon(caliber, id);
        SaveJson();
    }

    public bool IsCaliberLocked(CaliberType caliber) => caliber switch
    {
        CaliberType.BA_ShortRange => false,
        CaliberType.SG_ShortRange => !m_huntingModeUnlocked,
        _ => m_unlockedArenas < RoundsConfigManager.Get().GetCaliberUnlockArena(caliber),
    };

    /// <summary>The equipped bolt-action weapon of the longest range that is unlocked.</summary>
    public string GetLastEquippedBAWeapon() => LongestRangeWeapon(WeaponClass.BoltAction);
    public string GetLastEquippedSAWeapon() => LongestRangeWeapon(WeaponClass.SemiAuto);

    /// <summary>The bolt-action weapon that stands for the player's loadout: the rarest one equipped.</summary>
    public string GetHighestRarityBAWeapon() => RarestWeapon(WeaponClass.BoltAction);
    public string GetHighestRaritySAWeapon() => RarestWeapon(WeaponClass.SemiAuto);
    public string GetHighestRaritySGWeapon() => RarestWeapon(WeaponClass.Shotgun);

    /// <summary>The equipped weapon's power figure, which arenas compare with their recommendation; 0 without a weapon.</summary>
    public float GetEquippedRecommendedAttribute(CaliberType caliberType)
    {
        if (FindEquippedWeaponData(caliberType) is not { } data)
            return 0;

        var weapon = Armory.Instance.GetWeapon(caliberType, GetEquippedWeapon(caliberType));
        int main = Array.FindIndex(weapon.attr_type,
            type => type is AttributeType.BA_Zoom or AttributeType.SA_Damage or AttributeType.SG_Gain);
        return main < 0 ? 0 : weapon.design_attr[main][Math.Max(data.attr_level[main] - 1, 0)];
    }

    /// <summary>The summary of owned weapons that is stored beside the profile.</summary>
    public string GetLedrithInventory()
    {
        var inventory = new JObject();
        foreach (string id in m_weaponsMap.SelectMany(weapons => weapons.Keys))
            inventory[id] = 1;
        return inventory.ToString();
    }

    public bool IsPlayedCaliberType(CaliberType caliberType) => (m_playedCaliberTypes & 1 << (int)caliberType) != 0;

    public void SetPlayedCaliberType(CaliberType caliberType) =>
        Change(ref m_playedCaliberTypes, m_playedCaliberTypes | 1 << (int)caliberType);

    public GameplayWeaponData? GetGameplayWeapon(CaliberType caliberType) => m_ingameWeapons.GetValueOrDefault(caliberType);
    public void ClearGameplayWeapons() => m_ingameWeapons.Clear();

    public void SetGameplayWeapon(CaliberType caliberType, string weaponKey, WeaponData weaponData, bool isCustomWeapon) =>
        m_ingameWeapons[caliberType] = new() { weaponKey = weaponKey, weaponData = weaponData, isCustomWeapon = isCustomWeapon };

    public long GetUnderpoweredPopupReminderTimer() => m_underpoweredPopupReminderTimer;
    public bool HasUnderpoweredPopupCooldown() => m_underpoweredPopupReminderTimer > 0;
    public bool CanShowUnderpoweredPopupReminder() => IsOver(m_underpoweredPopupReminderTimer);

    public void SetUnderpoweredPopupReminderTimer() =>
        Store(ref m_underpoweredPopupReminderTimer, ProfileSeconds + SecondsPerDay);

    public void ResetUnderpoweredPopupReminderTimer() => Change(ref m_underpoweredPopupReminderTimer, 0);

    /// <summary>
    /// The player's answer to the underpowered weapons' warning: silenced for a day, or shown again from now on; kept.
    /// </summary>
    public void ChooseUnderpoweredReminder(bool silenced)
    {
        if (silenced)
            SetUnderpoweredPopupReminderTimer();
        else
            ResetUnderpoweredPopupReminderTimer();
        SaveJson();
    }

    OrderedDictionary<string, WeaponData> WeaponsOf(CaliberType caliber) => m_weaponsMap[(int)caliber];

    WeaponData? FindEquippedWeaponData(CaliberType caliber) => GetWeaponDataFromInventory(caliber, GetEquippedWeapon(caliber));

    /// <summary>The class's calibers that are unlocked and have a weapon equipped, shortest range first.</summary>
    IEnumerable<CaliberType> ArmedCalibers(WeaponClass weaponClass) =>
        GetClassCalibers(weaponClass).Where(caliber => GetEquippedWeapon(caliber) != "" && !IsCaliberLocked(caliber));

    string LongestRangeWeapon(WeaponClass weaponClass) => ArmedCalibers(weaponClass).Select(GetEquippedWeapon).LastOrDefault("");

    /// <summary>Among weapons of one rarity the higher level wins, and then the longer range.</summary>
    string RarestWeapon(WeaponClass weaponClass) => ArmedCalibers(weaponClass)
        .Select(caliber => (
            Id: GetEquippedWeapon(caliber),
            Rarity: Armory.Instance.GetWeaponRarity(caliber, GetEquippedWeapon(caliber)),
            Level: FindEquippedWeaponData(caliber)?.level ?? -1))
        .Where(weapon => weapon.Rarity != RarityType.Length)
        .OrderBy(weapon => (weapon.Rarity, weapon.Level))
        .Select(weapon => weapon.Id)
        .LastOrDefault("");
}
