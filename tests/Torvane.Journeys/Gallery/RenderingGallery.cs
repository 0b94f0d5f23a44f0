/*
 * Builds small scenes in code and shoots them, so that the renderer's features can be judged by
 * eye. The gallery method shoots the same scene twice, plain and with post effects, and then a
 * distant board that tests depth precision. Scene builds a new node tree at each call, so the
 * effects added for the second picture leave the first one's tree alone.
 */
namespace Torvane.Journeys;

/// <summary>
/// The renderer's features side by side: shapes, materials, shadows, particles, a render target and post effects.
/// </summary>
static class RenderingGallery
{
    [Gallery("rendering")]
    static async Task Show(Player player)
    {
        await player.Shot("scene", Scene());
        // Seen from the eye at z = 1, the objects at z = -4 to -6 stand about 5 to 7 units away,
        // nearer than the depth of field's Start of 8, so the blur falls on what lies behind them.
        await player.Shot("post-effects", Scene().With(new PostVolume
        {
            Bloom = new(),
            ColorLookup = new(),
            ChromaticAberration = new(),
            DepthOfField = new() { Start = 8, End = 25 },
            Vignette = new(),
        }));
        // If depth precision falls short at that distance, the white panel breaks through the red
        // ring in front of it; that is what to look for here.
        await player.Shot("far-decal", FarDecal());
    }

    static Node Scene()
    {
        // Centred at -0.5 with a height of 1, the ground has its top at y = 0. The other heights
        // count from there: the sphere of radius 0.6 at y = 0.6 just touches it.
        var ground = new MeshBuilder().Paint(Color.Hex(0x6FB040)).Box(new(0, -0.5f, 0), new(400, 1, 400));
        var metal = new MeshBuilder().Paint(Color.Hex(0x9098A8)).Box(new(1, 0.5f, -4), new(1), 0.08f)
            .Sphere(new(-1, 0.6f, -4), 0.6f, 24)
            .Paint(Color.Hex(0xE0B040)).Torus(new(0, 1.8f, -5), Vector3.UnitZ, 0.5f, 0.25f);
        var star = new MeshBuilder().Paint(Color.Hex(0xD04030)).Extrude(Outlines.Star(5, 0.7f, 0.3f), 0.2f, 0.04f);
        var line = new LineView
        {
            IsLocal = true,
            EndColor = Color.Yellow,
            Points = { new(-1, 0.3f, -2), new(0, 0.6f, -2), new(1, 0.3f, -2) }
        };
        // Shared by two nodes below: the monitor camera draws into it, and the monitor's quad
        // shows it as its picture.
        var picture = new RenderTarget(256, 256);

        return new Node("Scene",
            new Node("Ground").Showing(ground.Build(), new Material { Grain = 0.4f }),
            new Node("Metal").Showing(metal.Build(), Material.Metal).With(line),
            new Node("Star").Placed(-1.2f, 2.2f, -6).Showing(star.Build(), Material.Glossy),
            new Node("Smoke").Placed(-0.8f, 3.6f, -6)
                .With(new ParticleEmitter(new() { Rate = 40, Material = ParticleLooks.Smoke, Size = 0.6f })),
            new Node("Monitor").Placed(1, 3.2f, -5).Scaled(1.4f).Showing(Mesh.Quad, Material.Unlit.With(picture)),
            new Node("Monitor camera").Placed(0, 1.4f, -1.5f).Turned(0, 180, 0).With(new Camera { Target = picture }),
            new Node("Eye").Placed(0, 1.8f, 1).Turned(4, 180, 0).With(new Camera()));
    }

    /// <summary>Two faces a centimetre apart and a kilometre away, seen past a near plane of five centimetres.</summary>
    static Node FarDecal() => new("Far decal",
        new Node("Board").Placed(0, 0, -1000).Turned(0, 20, 0).Showing(new MeshBuilder()
            .Paint(Color.Red).Ring(new(0, 0, 0.01f), 0.4f, 0.8f).Paint(Color.White).Panel(default, new(2)).Build()),
        new Node("Eye").Turned(0, 180, 0).With(new Camera { FieldOfView = 0.35f }));
}
