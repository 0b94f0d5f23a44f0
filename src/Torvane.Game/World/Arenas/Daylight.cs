/*
 * Holds the ready-made kinds of daylight, each an immutable set of sun direction, light colours,
 * haze and sky, and turns a chosen one into the Atmosphere for the scene. Shooters look towards
 * negative z, so a positive z in ToSun is what keeps the sun at their backs; a new entry must keep
 * to that. Haze density is an init property with a default, which some entries override. The
 * entries are static fields set in the order they are written, which matters where one is copied
 * from another.
 */
namespace Torvane.World;

/// <summary>
/// A time of day and its weather. The sun stays behind the shooters, so that targets are always lit from the front.
/// </summary>
sealed record Daylight(Vector3 ToSun, Color Sun, Color SkyLight, Color GroundLight, Color Haze, Sky Sky)
{
    /// <summary>
    /// ToSun points from the scene to the sun. The vectors here are near unit length but not
    /// exactly, from about 0.89 to 1.01, and ToAtmosphere hands them on as they are.
    /// </summary>
    public static readonly Daylight Noon = new(new(0.58f, 0.62f, 0.53f), Color.Hex(0xA08C66), Color.Hex(0x8C9CBC),
        Color.Hex(0x787864), Color.Hex(0xC4E2F6), new Sky { Zenith = Color.Hex(0x1E6FE0), Horizon = Color.Hex(0x9AD4FF) });

    /// <summary>
    /// The sun stands on the negative x side, opposite to Noon's, so shadows fall the other way
    /// across the range.
    /// </summary>
    public static readonly Daylight Morning = new(new(-0.7f, 0.5f, 0.5f), Color.Hex(0x9C8C70), Color.Hex(0x88A0BC),
        Color.Hex(0x68786C), Color.Hex(0xCFE8EE),
        new Sky { Zenith = Color.Hex(0x2F86C8), Horizon = Color.Hex(0xBCE8F0), CloudCover = 0.3f });

    public static readonly Daylight Blazing = new(new(0.55f, 0.72f, 0.42f), Color.Hex(0x9C8660), Color.Hex(0x9498B0),
        Color.Hex(0x94785C), Color.Hex(0xF4E0C4),
        new Sky { Zenith = Color.Hex(0x1C86D8), Horizon = Color.Hex(0xA8E0F0), CloudCover = 0.14f });

    /// <summary>
    /// The sky's light is stronger than the sun's in all three channels, so shaded sides stay
    /// bright and shadows are weak.
    /// </summary>
    public static readonly Daylight Frost = new(new(-0.6f, 0.55f, 0.55f), Color.Hex(0x686048), Color.Hex(0x9CB0D8),
        Color.Hex(0x909CB4), Color.Hex(0xDCEAFA),
        new Sky { Zenith = Color.Hex(0x2458C0), Horizon = Color.Hex(0xB4D4FA), CloudCover = 0.34f });

    /// <summary>
    /// The thickest haze of the set. With exponential fog about half of a thing's own colour is
    /// left at 1000 units, against two thirds at the default density.
    /// </summary>
    public static readonly Daylight Mist = new(new(0.5f, 0.75f, 0.45f), Color.Hex(0x988868), Color.Hex(0x98A8AC),
        Color.Hex(0x64785C), Color.Hex(0xC4E4D0), new Sky
        {
            Zenith = Color.Hex(0x48A4C4),
            Horizon = Color.Hex(0xD0F0E0),
            CloudShade = Color.Hex(0xB0CCCC),
            CloudCover = 0.52f,
        })
    { HazeDensity = 0.0007f };

    /// <summary>
    /// The lowest sun of the set, some 25 degrees up, which makes shadows about twice as long as
    /// things are high.
    /// </summary>
    public static readonly Daylight Golden = new(new(-0.75f, 0.42f, 0.5f), Color.Hex(0xBC8C50), Color.Hex(0x9090AC),
        Color.Hex(0x846C54), Color.Hex(0xFCDCAC), new Sky
        {
            Zenith = Color.Hex(0x4884CC),
            Horizon = Color.Hex(0xFFD89C),
            Cloud = Color.Hex(0xFFF0D8),
            CloudShade = Color.Hex(0xE0B4A4),
        });

    /// <summary>
    /// The sun is almost straight behind the shooters, 14 degrees off the line of the range, so
    /// shadows run mostly down the field.
    /// </summary>
    public static readonly Daylight Dusk = new(new(0.2f, 0.52f, 0.8f), Color.Hex(0xB07858), Color.Hex(0x7C78B4),
        Color.Hex(0x60546C), Color.Hex(0xE0909C), new Sky
        {
            Zenith = Color.Hex(0x28286C),
            Horizon = Color.Hex(0xF8888C),
            Cloud = Color.Hex(0xFFB0A0),
            CloudShade = Color.Hex(0x7C5494),
            CloudCover = 0.33f,
            Stars = 0.3f,
        });

    /// <summary>
    /// Haze thinner than the default: at 2300 units, where the far mountains stand, about half of
    /// their colour is left rather than 38 per cent.
    /// </summary>
    public static readonly Daylight Ash = new(new(-0.55f, 0.55f, 0.6f), Color.Hex(0xB08860), Color.Hex(0x90889C),
        Color.Hex(0x845C50), Color.Hex(0xD88C64), new Sky
        {
            Zenith = Color.Hex(0x443454),
            Horizon = Color.Hex(0xF08C50),
            Cloud = Color.Hex(0xB07C6C),
            CloudShade = Color.Hex(0x483848),
            CloudCover = 0.55f,
        })
    { HazeDensity = 0.0003f };

    /// <summary>
    /// ToSun and Sun still give a light from behind the shooters, so targets have a lit front at
    /// night too. Cloud cover is set below zero outright, as leaving it out would give the Sky's
    /// default.
    /// </summary>
    public static readonly Daylight Night = new(new(0.4f, 0.65f, 0.65f), Color.Hex(0x84847C), Color.Hex(0x587CA4),
        Color.Hex(0x48587C), Color.Hex(0x1C4064),
        new Sky { Zenith = Color.Hex(0x060C28), Horizon = Color.Hex(0x14385C), CloudCover = -1, Stars = 1 });

    /// <summary>A fresh, clean day of small high clouds under a turquoise sky.</summary>
    public static readonly Daylight Clear = new(new(0.42f, 0.78f, 0.46f), Color.Hex(0xA49474), Color.Hex(0x90ACC8),
        Color.Hex(0x7C8868), Color.Hex(0xD0F0F4), new Sky
        {
            Zenith = Color.Hex(0x1890D8),
            Horizon = Color.Hex(0xB8F0F4),
            CloudShade = Color.Hex(0xC4DCEC),
            CloudCover = 0.24f,
        });

    /// <summary>A storm gathering in a slate sky, with a last yellow band of light under it.</summary>
    public static readonly Daylight Storm = new(new(0.5f, 0.5f, 0.6f), Color.Hex(0xB89464), Color.Hex(0x8C9CB0),
        Color.Hex(0x74745C), Color.Hex(0xA4B0B0), new Sky
        {
            Zenith = Color.Hex(0x28344C),
            Horizon = Color.Hex(0xD4C08C),
            Cloud = Color.Hex(0x9CA4AC),
            CloudShade = Color.Hex(0x3C4458),
            CloudCover = 0.66f,
        })
    { HazeDensity = 0.0006f };

    /// <summary>The first pink light of the day, low over still water.</summary>
    public static readonly Daylight Dawn = new(new(-0.5f, 0.4f, 0.62f), Color.Hex(0xBC8C7C), Color.Hex(0x9C94C4),
        Color.Hex(0x8C7C88), Color.Hex(0xF4D8E0), new Sky
        {
            Zenith = Color.Hex(0x5468C4),
            Horizon = Color.Hex(0xFFCCC4),
            Cloud = Color.Hex(0xFFE8E4),
            CloudShade = Color.Hex(0xC8A0C8),
            CloudCover = 0.26f,
            Stars = 0.1f,
        });

    /// <summary>
    /// Takes everything but the two lights from Night, so a change to Night's sky, haze or sun
    /// direction shows here too. It must stay below Night: placed above, it would copy a null and
    /// the type would fail to load.
    /// </summary>
    public static readonly Daylight Floodlit = Night with { Sun = Color.Hex(0x9C9884), SkyLight = Color.Hex(0x8490B0) };

    /// <summary>
    /// Used as the exponential fog's density per world unit, so small changes tell over long
    /// distances: doubling it squares the share of colour left.
    /// </summary>
    public float HazeDensity { get; init; } = 0.00042f;

    /// <summary>
    /// Makes a new Atmosphere at each call. The shadow area comes from the range's layout, not from
    /// the daylight, so it is the same for all of them.
    /// </summary>
    public Atmosphere ToAtmosphere() => new()
    {
        ToSun = ToSun,
        SunColor = Sun,
        SkyLight = SkyLight,
        GroundLight = GroundLight,
        Sky = Sky,
        FogMode = FogMode.Exponential,
        FogColor = Haze,
        FogDensity = HazeDensity,
        ShadowArea = RangeLayout.ShadowArea,
    };
}
