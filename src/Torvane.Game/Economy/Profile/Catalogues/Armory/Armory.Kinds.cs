namespace Torvane.Economy;

public sealed partial class Armory
{
    public const int WEAPONS_LEVEL_COUNT = 3;
    public const int ATTRIBUTES_LEVEL_COUNT = 10;
    public const int ATTRIBUTES_PER_WEAPON = 4;

    /// <summary>How a weapon is played; each class has its own calibers and four attributes.</summary>
    public enum WeaponClass { BoltAction, SemiAuto, Shotgun, Length }

    /// <summary>A slot of the player's loadout, and the kind of a round.</summary>
    public enum CaliberType { BA_ShortRange, BA_LongRange, BA_ExtraLongRange, SA_ShortRange, SA_LongRange, SG_ShortRange, Length }

    /// <summary>A set of calibers.</summary>
    [Flags]
    public enum CaliberTypeFlags
    {
        BA_ShortRange = 1 << CaliberType.BA_ShortRange,
        BA_LongRange = 1 << CaliberType.BA_LongRange,
        BA_ExtraLongRange = 1 << CaliberType.BA_ExtraLongRange,
        SA_ShortRange = 1 << CaliberType.SA_ShortRange,
        SA_LongRange = 1 << CaliberType.SA_LongRange,
        SG_ShortRange = 1 << CaliberType.SG_ShortRange,
    }

    /// <summary>What parts upgrade on a weapon.</summary>
    public enum AttributeType
    {
        BA_Zoom, BA_WindResistance, BA_Stability, BA_Control,
        SA_Damage, SA_Recoil, SA_MagazineSize, SA_ReloadTime,
        SG_Gain, SG_Impact, SG_Stability, SG_WindResistance,
        Length,
    }

    /// <summary>How a weapon is obtained.</summary>
    public enum SourceType { Normal, Hidden, TLE, IAP, TLE_Hidden, Length }

    /// <summary>The rarity of a weapon, a part or a booster.</summary>
    public enum RarityType { Common, Rare, Epic, Legendary, Mythical, Length }

    /// <summary>A weapon's maker.</summary>
    public enum WeaponTag { Dryan, Glind, Myatt, Frey, Surmeir, Manx, Koil, Klaus, Hexx, Omnia, Length }

    static readonly CaliberType[][] s_weaponCalibers =
    [
        [CaliberType.BA_ShortRange, CaliberType.BA_LongRange, CaliberType.BA_ExtraLongRange],
        [CaliberType.SA_ShortRange, CaliberType.SA_LongRange],
        [CaliberType.SG_ShortRange],
    ];

    static readonly WeaponClass[] s_weaponClasses =
    [
        WeaponClass.BoltAction, WeaponClass.BoltAction, WeaponClass.BoltAction,
        WeaponClass.SemiAuto, WeaponClass.SemiAuto,
        WeaponClass.Shotgun,
    ];

    static readonly AttributeType[][] s_weaponAttributes =
    [
        [AttributeType.BA_Zoom, AttributeType.BA_WindResistance, AttributeType.BA_Stability, AttributeType.BA_Control],
        [AttributeType.SA_Damage, AttributeType.SA_Recoil, AttributeType.SA_MagazineSize, AttributeType.SA_ReloadTime],
        [AttributeType.SG_Gain, AttributeType.SG_Impact, AttributeType.SG_Stability, AttributeType.SG_WindResistance],
    ];

    /// <summary>The six real calibers, in order.</summary>
    public static IReadOnlyList<CaliberType> Calibers { get; } = [.. s_weaponCalibers.SelectMany(calibers => calibers)];

    public static WeaponClass GetWeaponClass(CaliberType caliber) => s_weaponClasses[(int)caliber];

    public static WeaponClass GetAttributeClass(AttributeType attribute) => (WeaponClass)((int)attribute / ATTRIBUTES_PER_WEAPON);

    public static CaliberType[] GetClassCalibers(WeaponClass weaponClass) => s_weaponCalibers[(int)weaponClass];

    public static AttributeType[] GetClassAttributes(WeaponClass weaponClass) => s_weaponAttributes[(int)weaponClass];

    /// <summary>The caliber's position among those of its class, by which the tables name it.</summary>
    public static int GetDesignCaliberIdx(CaliberType caliber) =>
        s_weaponCalibers.Max(calibers => Math.Max(0, Array.IndexOf(calibers, caliber)));
}
