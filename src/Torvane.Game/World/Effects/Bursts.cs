/*
 * Holds base particle presets, which effects copy and adjust through with-expressions, and turns
 * styles into nodes. Emitting wraps one style in a node; Once gathers a node per style under a
 * parent and times its removal by the style that ends last. For instance, a Delay of 0.25, a
 * Duration of 0.1 and a Lifetime up to 1.5 need 1.85 seconds. Once needs at least one style, since
 * Max throws on an empty sequence. Static fields initialise from top to bottom, so Festive must
 * stay above Confetti and Shard above Debris.
 */
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>The particle styles that the effects are mixed from. They fly towards +z, out of a target's face.</summary>
static class Bursts
{
    /// <summary>
    /// CelebrationStyles takes the first five of these for its paint drops, which leaves out Paper,
    /// so the order and count matter.
    /// </summary>
    public static readonly Color[] Festive = [Gold, Red, Blue, Green, Pink, Paper];

    /// <summary>
    /// Roughly one unit across, x from -0.5 to 0.5 and y from -0.4 to 0.6, so a Size of 0.1 gives a
    /// piece about 0.1 wide.
    /// </summary>
    public static readonly Mesh Shard = new MeshBuilder().Extrude(Outline(-0.5f, -0.3f, 0.5f, -0.4f, 0.1f, 0.6f), 0.12f).Build();

    public static readonly ParticleStyle Debris = new()
    {
        Duration = 0.1f,
        Burst = 16,
        Direction = Vector3.UnitZ,
        Spread = 70,
        Speed = (1.2f, 3.6f),
        Gravity = new(0, -6, 0),
        Lifetime = (0.6f, 1.1f),
        Size = (0.04f, 0.1f),
        Spin = (-700, 700),
        Mesh = Shard,
        Material = Face,
        FadeOut = 0.3f,
    };

    public static readonly ParticleStyle Puff = new()
    {
        Duration = 0.1f,
        Burst = 6,
        Direction = Vector3.UnitZ,
        Spread = 70,
        Speed = (0.3f, 1.1f),
        Drag = 3,
        Lifetime = (0.4f, 0.8f),
        Size = (0.12f, 0.22f),
        Growth = 2.6f,
        Colors = [Paper.WithAlpha(0.5f)],
        Material = ParticleLooks.Smoke,
        FadeOut = 0.8f,
    };

    public static readonly ParticleStyle Sparks = new()
    {
        Duration = 0.1f,
        Burst = 28,
        Direction = Vector3.UnitZ,
        Spread = 85,
        Speed = (2, 6),
        Gravity = new(0, -5, 0),
        Drag = 2,
        Lifetime = (0.2f, 0.55f),
        Size = (0.03f, 0.06f),
        Stretch = 0.04f,
        Colors = [Gold, Orange],
        EndColor = Red,
        Material = ParticleLooks.Dot,
    };

    public static readonly ParticleStyle Flash = new()
    {
        Duration = 0.1f,
        Burst = 1,
        Speed = 0,
        Lifetime = 0.14f,
        Size = 0.5f,
        Growth = 1.8f,
        Colors = [Color.Hex(0xFFE9B0)],
        FadeOut = 0.9f,
    };

    public static readonly ParticleStyle Confetti = new()
    {
        Duration = 0.1f,
        Burst = 110,
        Direction = Vector3.UnitZ,
        Spread = 100,
        Speed = (1, 4.5f),
        Drag = 2.6f,
        Gravity = new(0, -2, 0),
        Flutter = 0.08f,
        Lifetime = (1.5f, 2.4f),
        Size = (0.035f, 0.06f),
        Aspect = 1.7f,
        Spin = (-500, 500),
        Colors = Festive,
        Material = ParticleLooks.Chip,
        FadeOut = 0.25f,
    };

    public static readonly ParticleStyle Fire = new()
    {
        Duration = 0.15f,
        Burst = 18,
        Speed = (0.6f, 3),
        Drag = 3,
        Gravity = new(0, 2, 0),
        Lifetime = (0.35f, 0.7f),
        Size = (0.8f, 1.4f),
        Growth = 1.8f,
        Colors = [Gold, Orange],
        EndColor = Color.Hex(0xB3200E),
        Material = ParticleLooks.Smoke,
    };

    /// <summary>
    /// Adds no timer, so a looping style such as the rain runs until something else removes its
    /// node.
    /// </summary>
    public static Node Emitting(ParticleStyle style) => new Node("Particles").With(new ParticleEmitter(style));

    /// <summary>An effect that plays once and removes itself.</summary>
    public static Node Once(string name, params ParticleStyle[] styles) => new Node(name).Containing(styles.Select(Emitting))
        .With(new Gameplay.Level.AutoDestroy
        {
            autoDestroyTimer = styles.Max(style => style.Delay + style.Duration + style.Lifetime.Max),
        });
}
