namespace Torvane.World;

/// <summary>
/// The brass case that a bolt throws out of the rifle's right side as it is drawn back: it flicks up and away, tumbling
/// and catching the light, falls and is gone before it lands.
/// </summary>
static class SpentCases
{
    static readonly Color s_brass = Color.Hex(0xE8B84A);

    static readonly Material s_polished = new() { Gloss = 0.9f, Sheen = 0.8f };

    /// <summary>A rifle case a little larger than life, so that it reads at the distance the shooter is watched from.</summary>
    static readonly Mesh s_case = new MeshBuilder()
        .Paint(s_brass.Shaded(0.9f), -0.034f, s_brass.Shaded(1.15f), 0.034f)
        .Lathe(new Vector3(0, -0.034f, 0), Vector3.UnitY,
            [new(0, 0), new(0.0085f, 0), new(0.0085f, 0.004f), new(0.0072f, 0.0055f), new(0.0085f, 0.007f),
                new(0.0085f, 0.05f), new(0.0066f, 0.056f), new(0.0047f, 0.058f), new(0.0047f, 0.068f)], 10)
        .Paint(Color.Hex(0x4A3418)).Disc(new Vector3(0, 0.0341f, 0), 0.0045f, 10)
        .Build();

    /// <summary>Out of the port, to the right, up and a little back, in the rifle's own axes.</summary>
    static readonly ParticleStyle s_flight = new()
    {
        Loop = false,
        Direction = Vector3.Normalize(new Vector3(1, 1.2f, -0.35f)),
        Spread = 10,
        Speed = (2.3f, 2.7f),
        Gravity = new Vector3(0, -9.8f, 0),
        Drag = 0.3f,
        Lifetime = (0.68f, 0.75f),
        Size = 1,
        Spin = (900, 1300),
        FadeOut = 0.2f,
        Mesh = s_case,
        Material = s_polished,
        Limit = 4,
    };

    static readonly ParticleStyle s_glint = new()
    {
        Loop = false,
        Direction = s_flight.Direction,
        Spread = 0,
        Speed = 0.6f,
        Lifetime = 0.16f,
        Size = (0.08f, 0.1f),
        Growth = 0.3f,
        FadeOut = 0.6f,
        Colors = [Color.Hex(0xFFE8A0)],
        Material = ParticleLooks.Sparkle,
        Limit = 2,
    };

    /// <summary>The ejection port, to be put on the rifle where the case leaves it.</summary>
    public static Node Port() => new Node("Port",
        new Node("Case").With(new ParticleEmitter(s_flight) { PlaysWhenShown = false }),
        new Node("Glint").With(new ParticleEmitter(s_glint) { PlaysWhenShown = false }));

    /// <summary>Throws one case out of a port made by <see cref="Port"/>.</summary>
    public static void Eject(Node port)
    {
        foreach (var child in port.Children)
            child.Require<ParticleEmitter>().Emit(1);
    }
}
