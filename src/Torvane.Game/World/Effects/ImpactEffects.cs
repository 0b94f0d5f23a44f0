using Torvane.Gameplay.Level;
using static Torvane.World.Bursts;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>What a bullet leaves behind: holes, splinters, sparks, and whatever it has destroyed.</summary>
static class ImpactEffects
{
    /// <summary>The radius of a hole before the bullet scales it, which for a rifle is by 0.3.</summary>
    const float RifleHole = 0.055f;

    static readonly Mesh s_hole = Hole();

    /// <summary>Brightest a little inside its edge and fading both ways, so that it reads as a wave and not as a disc.</summary>
    static readonly Mesh s_ring = new MeshBuilder()
        .Paint(point => Color.White.WithAlpha(MathF.Abs(point.Length() - 0.86f) < 0.01f ? 1 : 0))
        .Ring(default, 0.62f, 0.86f, 48).Ring(default, 0.86f, 1, 48).Build();

    public static Node Ring(Color color, float radius, float seconds, bool playsOnce = true) =>
        new Node("Shockwave", Overlay("Ring", s_ring, Material.Glow.With(color)).Placed(0, 0, 0.1f))
            .With(new Shockwave { Duration = seconds, SpeedScale = radius, DestroyAfterPlayingOnce = playsOnce });

    /// <summary>A plate of these colours, one unit across, bursts.</summary>
    public static Template Shatter(params Color[] colors)
    {
        // Mixed once for the template: a plate bursts at every kill of a wave.
        ParticleStyle[] styles =
        [
            Debris with { Burst = 26, Radius = (0.1f, 0.4f), Spread = 130, Size = (0.12f, 0.3f), Colors = colors },
            Puff with { Size = (0.4f, 0.7f), Spread = 180 }, Flash with { Size = 1.5f },
        ];
        return new("Shatter", () => Once("Shatter", styles));
    }

    /// <summary>
    /// A raider's disc bursts: more and larger pieces than a plate's, with sparks, smoke and a flash that still read through a
    /// scope at the far end of the range.
    /// </summary>
    public static Template Wreck(params Color[] colors) => new("Wreck", () => Once("Wreck",
        Debris with
        {
            Burst = 40,
            Radius = (0.1f, 0.45f),
            Spread = 150,
            Speed = (2, 5.5f),
            Size = (0.16f, 0.36f),
            Colors = colors,
        },
        Sparks with { Burst = 36, Spread = 180, Speed = (3, 8), Size = (0.05f, 0.09f) },
        Puff with { Burst = 10, Spread = 180, Size = (0.5f, 0.9f), Colors = [DarkSteel.WithAlpha(0.5f)] },
        Flash with { Size = 2.4f, Lifetime = 0.18f }));

    /// <summary>
    /// Chips of a painted cut-out in its own colours, larger than a board's splinters: the hunting camera stands further off.
    /// </summary>
    public static Template Chips(params Color[] colors) => new("Chips", () => Once("Chips",
        Debris with { Burst = 24, Size = (0.07f, 0.16f), Speed = (1.5f, 4.2f), Colors = colors },
        Puff with { Burst = 8, Size = (0.18f, 0.3f) }, Flash with { Size = 0.7f }));

    [Template("Effects/Decal")]
    static Node Decal() => new Node("Hole", Overlay("Mesh", s_hole, Material.Translucent).Placed(0, 0, 0.012f).Scaled(RifleHole)
            .Turned(0, 0, Dice.Range(0f, 360f)).As(out var mesh))
        .With(new CircleShape { Radius = RifleHole }, new AutoDestroy(), new Decal
        {
            m_meshParent = mesh,
            m_colliderRadiusBA = RifleHole,
            m_meshZOffsetBA = 0.013f,
            m_colliderRadiusHunting = HuntingTarget.DecalRadius,
            m_meshZOffsetHunting = 0.025f,
        });

    static readonly ParticleStyle s_splinters = Debris with { Colors = [Paper, Timber, Color.Hex(0xE6C48E)] };

    [Template("Effects/Splinters")]
    static Node Splinters() => Once("Splinters", s_splinters, Puff, Flash);

    [Template("Effects/Sparks")]
    static Node Ricochet() => Once("Sparks", Sparks, Flash, Puff with { Burst = 3 });

    [Template("Effects/Dust")]
    static Node Dust() => Once("Dust",
        Puff with
        {
            Direction = Vector3.UnitY,
            Burst = 10,
            Speed = (0.6f, 2.4f),
            Size = (0.4f, 0.7f),
            Colors = [Color.Hex(0xCDB48A, 0.7f)],
        },
        Debris with { Direction = Vector3.UnitY, Spread = 35, Colors = [DarkTimber] });

    /// <summary>Bursts from a ring, which leaves the hole in view.</summary>
    [Template("Effects/Confetti")]
    static Node Celebration() => Once("Confetti",
         Confetti with { Radius = (0.5f, 0.9f), IsFlat = true, Direction = Vector3.UnitY, Spread = 180 },
        Sparks with
        {
            Burst = 14,
            Speed = (1, 2.5f),
            Lifetime = (0.6f, 1.1f),
            Stretch = 0,
            Size = (0.15f, 0.3f),
            Gravity = default,
            Material = ParticleLooks.Sparkle,
        });

    [Template("Effects/Shockwave")]
    static Node Critical() => Ring(Gold, 1.3f, 0.35f);

    [Template("Effects/Explosion")]
    static Node Explosion() => Once("Explosion",
        Fire with { Colors = [Gold, Orange, Color.Hex(0xFF6A1E)], EndColor = Color.Hex(0x6E1C0C) },
        Fire with
        {
            Burst = 9,
            Speed = (0.3f, 1.6f),
            Lifetime = (0.25f, 0.45f),
            Size = (0.5f, 0.9f),
            Colors = [Color.Hex(0xFFF1B8), Gold],
            EndColor = Orange,
            Material = ParticleLooks.Glow,
        },
        Flash with { Size = 2.4f, Lifetime = 0.3f },
        Sparks with { Spread = 180, Speed = (4, 11), Size = 0.1f },
            Puff with
            {
                Delay = 0.25f,
                Spread = 180,
                Burst = 9,
                Size = (0.8f, 1.3f),
                Lifetime = (0.9f, 1.5f),
                Gravity = new(0, 2, 0),
                Colors = [DarkSteel.WithAlpha(0.6f)],
            })
        .Containing(Ring(Orange, 3, 0.4f));

    [Template("Effects/GlassShards")]
    static Node GlassShards() => Once("Shards",
        Debris with
        {
            Burst = 44,
            Direction = -Vector3.UnitZ,
            Spread = 75,
            Radius = (0, 0.5f),
            Size = (0.06f, 0.26f),
            Colors = [Color.Hex(0xCFF3FF, 0.7f)],
            Material = Material.Translucent,
        },
        Sparks with
        {
            Spread = 180,
            Stretch = 0,
            Speed = (1, 3),
            Size = (0.1f, 0.22f),
            Colors = [Color.White],
            EndColor = Blue,
            Material = ParticleLooks.Sparkle,
        });

    /// <summary>The dark bore has radius 1; torn fibres and soot spread a little further.</summary>
    static Mesh Hole()
    {
        Vector2[] torn =
            [.. Enumerable.Range(0, 22).Select(i => Polar(i % 2 == 0 ? 1.1f : 1.5f + 0.35f * Wave(i, 4.7f), i * 360f / 22))];
        return new MeshBuilder()
            .Paint(point => Ink.WithAlpha(point.Length() < 1.5f ? 0.55f : 0)).Ring(default, 1, 2.2f, 20)
            .Paint(Color.Hex(0xF1DDB4)).Shape(torn, 0.005f)
            .Paint(point => point.Length() < 0.5f ? Color.Black : Color.Hex(0x2E2018)).Disc(Vector3.UnitZ * 0.01f, 1, 14)
            .Build();
    }
}
