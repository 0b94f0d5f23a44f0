using Torvane.Online;

namespace Torvane.Economy;

/// <summary>The read-only catalogue of weapons and arenas, built from the tables under "Armory/".</summary>
public sealed partial class Armory : ProcessSingleton<Armory>
{
    readonly ArmoryConfig m_armoryConfig = ConfigAsset.Require<ArmoryConfig>("Armory/ArmoryConfig");
    readonly ZoomTableConfig m_zoomTableConfig = ConfigAsset.Require<ZoomTableConfig>("Armory/ZoomTableConfig");
    readonly List<ArenaInfo> m_arenasInfo;
    readonly ArenaInfo m_hallOfFameInfo;
    readonly List<List<AttributeInterval>> m_attributeIntervals;
    readonly OrderedDictionary<string, Weapon>[] m_weaponsMap =
        [.. Calibers.Select(_ => new OrderedDictionary<string, Weapon>())];
    readonly Dictionary<WeaponTag, WeaponTagInfo> m_weaponTagsInfo = LoadWeaponTagsInfo();

    public Armory() : this(Table.Load)
    {
    }

    internal Armory(Func<string, string?, Table> loadTable)
    {
        var arenas = LoadArenas(loadTable("Armory/Arenas", "Arenas"));
        m_arenasInfo = arenas[..^1];
        m_hallOfFameInfo = arenas[^1];
        m_attributeIntervals =
            LoadAttributesIntervals(loadTable("Armory/WeaponAttributeIntervals", "WeaponAttributes_Intervals"));
        for (var weaponClass = WeaponClass.BoltAction; weaponClass < WeaponClass.Length; weaponClass++)
            LoadWeapons(weaponClass, loadTable($"Armory/Weapons_{weaponClass}", $"Weapons_{weaponClass}"));
    }

    public ArmoryConfig GetConfig() => m_armoryConfig;

    public ZoomTableConfig GetZoomTableConfig() => m_zoomTableConfig;

    /// <summary>The caliber's weapons by id, in table order.</summary>
    public IReadOnlyDictionary<string, Weapon> GetWeapons(CaliberType caliber) => m_weaponsMap[(int)caliber];

    public int GetWeaponsCount(CaliberType caliber) => GetWeapons(caliber).Count;

    public bool WeaponExists(CaliberType caliber, string? id) => id != null && GetWeapons(caliber).ContainsKey(id);

    /// <summary>The id must exist in that caliber: test ids from outside with <see cref="WeaponExists"/>.</summary>
    public Weapon GetWeapon(CaliberType caliber, string id) => GetWeapons(caliber)[id];

    public string? GetWeaponPrefab(CaliberType caliber, string id) => GetWeapon(caliber, id).prefabAddress;

    public Str GetWeaponName(CaliberType caliber, string id) => GetWeapon(caliber, id).name;

    public string? GetWeaponIcon(CaliberType caliber, string id) => GetWeapon(caliber, id).icon;

    public string? GetWeaponIconFull(CaliberType caliber, string id) => GetWeapon(caliber, id).iconFull;

    public RarityType GetWeaponRarity(CaliberType caliber, string id) => GetWeapon(caliber, id).rarity;

    public WeaponTag GetWeaponTag(CaliberType caliber, string id) => GetWeapon(caliber, id).tag;

    /// <summary>The first caliber that has the weapon; <see cref="CaliberType.Length"/> when none does.</summary>
    public CaliberType GetCaliberTypeByWeaponId(string? id) =>
        Calibers.FirstOrDefault(caliber => WeaponExists(caliber, id), CaliberType.Length);

    public WeaponTagInfo GetWeaponTagInfo(WeaponTag tag) => m_weaponTagsInfo[tag];

    /// <summary>The number of arenas, not counting the hall of fame.</summary>
    public int GetArenasCount() => m_arenasInfo.Count;

    /// <summary>An arena or the hall of fame; null when there is no such arena.</summary>
    public ArenaInfo? GetArenaInfo(int arena) =>
        arena == DesignConfig.HALL_OF_FAME_ARENA_IDX ? m_hallOfFameInfo : m_arenasInfo.ElementAtOrDefault(arena);

    /// <summary>As <see cref="GetArenaInfo"/>, for an arena that is known to exist.</summary>
    public ArenaInfo GetArena(int arena) =>
        GetArenaInfo(arena) ?? throw new ArgumentOutOfRangeException(nameof(arena), arena, "There is no such arena.");

    public float GetArenaRecommendedLevel(int arena, CaliberType caliber) =>
        GetArenaInfo(arena)?.recommendedAndCappingInfo[(int)caliber].recommendedLevel ?? 0;

    /// <summary>An index past the attribute's last row gives that row.</summary>
    public AttributeInterval GetAttributeInterval(int designCaliberIdx, AttributeType attribute)
    {
        var intervals = m_attributeIntervals[(int)attribute];
        return intervals[Math.Min(designCaliberIdx, intervals.Count - 1)];
    }

    /// <summary>Replaces the entry fees by the remote store's prices. The hall of fame keeps its fee.</summary>
    public void UpdateArenaFeeFromCorvale()
    {
        if (CorvaleManager.offlineItemsConfig is not { } store)
            return;
        for (int arena = 0; arena < m_arenasInfo.Count; arena++)
            m_arenasInfo[arena].entry_fee = store.GetArenaEntryFee(arena);
    }
}
