/*
 * Mixes the bullseye effects as arrays of particle styles; nothing is emitted here. Shower,
 * s_drops, s_fountain and s_glints adapt the presets of Bursts, and the private methods adapt
 * these or the presets directly, so a change to a preset reaches the styles that do not override
 * that property. Catalogue calls its methods when the class initialises, and must stay below the
 * static fields they read, which would otherwise still be unset. Its arrays are shared by all
 * readers and should not be modified.
 */
using static Torvane.World.Bursts;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>The particles of the bullseye effects. An effect lasts only as long as its first style has particles.</summary>
static class CelebrationStyles
{
    /// <summary>
    /// The longest life of a Shower piece; with the 0.1 second Duration inherited from Debris, the
    /// last is gone after about 2.1.
    /// </summary>
    public const float Seconds = 2;

    /// <summary>Big, slow pieces that fly out across the face.</summary>
    public static readonly ParticleStyle Shower = Debris with
    {
        Burst = 46,
        Spread = 88,
        Speed = (0.6f, 2.2f),
        Drag = 2,
        Gravity = new(0, -0.7f, 0),
        Lifetime = (1.3f, Seconds),
        Size = (0.05f, 0.09f),
        Spin = (-240, 240),
    };

    static readonly Color s_ice = Color.Hex(0xA8E6FF);
    /// <summary>
    /// Mesh must be cleared, because Shower inherits the shard of Debris.
    /// </summary>
    static readonly ParticleStyle s_drops = Shower with { Mesh = null, Material = ParticleLooks.Dot, Colors = Festive[..5] };
    /// <summary>
    /// The inherited Burst of 28 comes on top of the Rate: about 28 + 1.3 * 130 = 197 sparks.
    /// </summary>
    static readonly ParticleStyle s_fountain = Sparks with { Duration = 1.3f, Rate = 130, Speed = (1, 2.8f), Size = 0.03f };

    static readonly ParticleStyle s_glints =
        Shower with { Burst = 20, Mesh = null, Material = ParticleLooks.Sparkle, Size = (0.08f, 0.2f), Gravity = default };

    /// <summary>The collectible effects in their order, each with the colour of its shock wave.</summary>
    public static readonly (Color Ring, ParticleStyle[] Styles)[] Catalogue =
    [
        (Paper, Splinters()), (Gold, Sparkler()), (Green, Leaves()), (Pink, PaintSplash()), (Blue, Bubbles()), (Gold, Party()),
        (Pink, Hearts()), (s_ice, Frost()), (Orange, Flames()), (Blue, Lightning()), (Gold, Coins()), (Purple, Supernova()),
    ];

    /// <summary>
    /// Builds its star mesh anew at each call, unlike the Catalogue entries, so a frequent caller
    /// should keep the result.
    /// </summary>
    public static ParticleStyle[] Stars() =>
        [Pieces(Outlines.Star(5, 1, 0.45f), Gold) with { Speed = (1.5f, 4), Size = (0.07f, 0.13f) }, Confetti];

    static ParticleStyle Pieces(Vector2[] outline, params Color[] colors) =>
        Shower with { Mesh = new MeshBuilder().Extrude(outline, 0.15f).Build(), Colors = colors };

    static ParticleStyle[] Splinters() => [Shower with { Colors = [Timber, Paper, DarkTimber] }, Puff];

    static ParticleStyle[] Sparkler() =>
    [
        s_fountain with { Gravity = new(0, -2, 0), Lifetime = (0.4f, 0.8f), Size = 0.1f, Material = ParticleLooks.Glow },
        s_fountain with { Rate = 70, Lifetime = (0.3f, 0.6f), Size = 0.025f, Colors = [Color.White], EndColor = Gold },
        Flash,
    ];

    /// <summary>
    /// The outline is 2 high and 1.2 wide before rounding, twice the height of a shard, so a Size
    /// of 0.09 gives a leaf about 0.18 high.
    /// </summary>
    static ParticleStyle[] Leaves() =>
        [Pieces(Outlines.Rounded(Outline(0, 1, -0.6f, 0, 0, -1, 0.6f, 0)), Green, Orange, Gold, Red) with { Flutter = 0.06f }];

    static ParticleStyle[] PaintSplash() =>
    [
        s_drops with { Burst = 22, Size = (0.07f, 0.17f), Drag = 5, Speed = (0.8f, 3.4f), Gravity = new(0, -0.3f, 0) },
        s_drops with { Burst = 60, Size = (0.02f, 0.04f), Stretch = 0.08f },
    ];

    static ParticleStyle[] Bubbles() =>
    [
        s_drops with { Material = ParticleLooks.Ring, Size = (0.08f, 0.26f), Gravity = new(0, 0.5f, 0), Colors = [s_ice, Pink] },
        s_glints,
    ];

    static ParticleStyle[] Party() =>
        [Confetti with { Burst = 220, Speed = (0.5f, 2.6f), Gravity = new(0, -1, 0), Size = (0.02f, 0.035f) }, s_glints];

    static ParticleStyle[] Hearts() =>
        [Pieces(Heart(1), Red, Pink) with { Gravity = new(0, 0.4f, 0), Spin = (-70, 70) }, s_glints with { Colors = [Pink] }];

    static ParticleStyle[] Frost() =>
    [
        Pieces(Outlines.Star(6, 1, 0.35f), s_ice, Color.White) with { Material = Material.Unlit },
        Puff with { Burst = 14, Size = (0.25f, 0.4f), Lifetime = 1.6f, Colors = [s_ice.WithAlpha(0.5f)] },
        s_glints,
    ];

    /// <summary>
    /// Speed is cut to 0.2, so the flames rise mainly by the upward Gravity kept from Fire.
    /// </summary>
    static ParticleStyle[] Flames() =>
    [
        Fire with
        {
            Duration = 1.4f, Rate = 200, IsFlat = true, Radius = 0.55f, Speed = 0.2f, Size = (0.2f, 0.3f), Growth = 0.6f,
        },
        Sparks,
        Flash,
    ];

    /// <summary>
    /// Lives of at most 0.25 seconds replace Shower's 1.3 to 2, so the bolts flicker: at 36 a
    /// second, about six are visible at once.
    /// </summary>
    static ParticleStyle[] Lightning() =>
    [
        Pieces(Bolt(1), s_ice, Gold, Color.White) with
        {
            Duration = 1.4f, Burst = 6, Rate = 36, Material = Material.Unlit, Radius = (0.15f, 0.6f), Speed = 0.2f,
            Size = (0.12f, 0.26f), Lifetime = (0.1f, 0.25f),
        },
        s_fountain with { Rate = 50, Colors = [s_ice], EndColor = Blue },
    ];

    /// <summary>
    /// The star is extruded deeper than the coin, 0.28 against 0.22, so that it stands out of the
    /// face instead of being buried in it.
    /// </summary>
    static ParticleStyle[] Coins() =>
    [
        Shower with
        {
            Mesh = new MeshBuilder().Extrude(Polygon(14, 1), 0.22f, 0.06f)
                .Paint(Orange).Extrude(Outlines.Star(5, 0.6f, 0.28f), 0.28f).Build(),
            Duration = 0.8f, Rate = 50, Material = Material.Glossy, Direction = new(0, 1, 0.5f), Spread = 45, Drag = 0.3f,
            Gravity = new(0, -2.6f, 0), Size = 0.05f, Spin = (300, 700), Colors = [Gold],
        },
        s_glints with { Colors = [Gold] },
    ];

    static ParticleStyle[] Supernova() =>
    [
        s_glints with { Burst = 90, Colors = [Pink, Purple, s_ice, Gold] },
        Sparks with { Burst = 90, Stretch = 0.12f, Gravity = default, Lifetime = (0.4f, 1), Size = 0.025f, EndColor = Purple },
        Flash with { Size = 2.2f, Lifetime = 0.7f },
    ];
}
