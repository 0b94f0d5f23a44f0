using Torvane.Economy;
using static Torvane.Economy.Armory;

namespace Torvane.World;

/// <summary>The build of a rifle, which gives it its outline.</summary>
enum RifleFrame
{
    Sporter,
    Thumbhole,
    Chassis,
    Carbine,
    Battle,
    Prototype,
    OverUnder,
    Pump,
}

/// <summary>What is painted on a rifle's stock and forend.</summary>
enum RifleFinish
{
    Plain,
    Wood,
    Camouflage,
    Stripes,
    Fade,
    Flames,
    Stars,
}

/// <summary>
/// What tells one rifle of the catalogue from another. Its size follows its caliber, and its ornament its rarity.
/// </summary>
sealed record RifleDesign(Armory.Weapon Weapon, RifleFrame Frame, RifleFinish Finish, Color Main, Color Second)
{
    /// <summary>The height of the bore over the grip, which is every rifle's origin. The muzzle points along +z.</summary>
    public const float Bore = 0.085f;

    /// <summary>Where the shooter's eye is: the same for every rifle, so that one pose fits them all.</summary>
    public static readonly Vector3 Eye = new(0, 0.165f, -0.15f);

    public RarityType Rarity => Weapon.rarity;

    public WeaponClass Class => GetWeaponClass(Weapon.caliber);

    /// <summary>0 for the shortest range of its class.</summary>
    public int Reach => Array.IndexOf(GetClassCalibers(Class), Weapon.caliber);

    public float ForendEnd => (Class == WeaponClass.SemiAuto ? 0.46f : 0.48f) + 0.04f * Reach + 0.015f * Pick(3, 1);

    public float BarrelEnd => ForendEnd + (Class == WeaponClass.SemiAuto ? 0.1f : 0.22f) + 0.035f * Reach + 0.02f * Pick(3, 2);

    public float BarrelRadius => 0.0135f + 0.002f * Reach;

    public Color Steel => Color.Hex(Rarity switch
    {
        RarityType.Common => 0x565E6Bu,
        RarityType.Rare => 0x4A5670u,
        RarityType.Epic => 0x8490A4u,
        RarityType.Legendary => 0x3C3F4Cu,
        _ => 0xAEB8CCu,
    });

    /// <summary>Rings, knobs and inlays.</summary>
    public Color Trim => Rarity switch
    {
        RarityType.Common => Color.Hex(0x8B94A3),
        RarityType.Rare => Color.Hex(0xC9D3E2),
        RarityType.Legendary => Color.Hex(0xFFC63D),
        _ => Second,
    };

    public bool Glows => Rarity == RarityType.Mythical || Frame == RifleFrame.Prototype;

    public Color Light => Color.Lerp(Second, Color.White, 0.3f);

    /// <summary>A choice among <paramref name="count"/> that is always the same for this rifle and this question.</summary>
    public int Pick(int count, int question) =>
        (int)(Weapon.id.Aggregate((uint)question * 2654435761, (hash, letter) => (hash ^ letter) * 16777619) >> 9) % count;
}
