using static Torvane.Economy.Armory;

namespace Torvane.World;

/// <summary>
/// The brass case that a bolt throws out of the rifle's right side as it is drawn back: it flicks up and away, tumbling
/// and catching the light, falls and is gone before it lands.
/// </summary>
static class SpentCases
{
    static readonly Color s_brass = Color.Hex(0xE8B84A);

    static readonly Material s_polished = new() { Gloss = 0.9f, Sheen = 0.8f };

    /// <summary>
    /// The case of each bolt-action caliber at its real size, since the rifles are modelled at theirs: a short action's
    /// case, a belted magnum's and the long-range round's, in metres.
    /// </summary>
    static readonly Dictionary<CaliberType, Mesh> s_cases = new()
    {
        [CaliberType.BA_ShortRange] = Case(new(0.0512f, 0.0060f, 0.00577f, 0.0396f, 0.00436f, 0.0432f)),
        [CaliberType.BA_LongRange] = Case(new(0.0666f, 0.0066f, 0.00620f, 0.0550f, 0.00424f, 0.0594f)),
        [CaliberType.BA_ExtraLongRange] = Case(new(0.0692f, 0.0075f, 0.00691f, 0.0545f, 0.00473f, 0.0597f)),
    };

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

    /// <summary>The ejection port of a rifle of that caliber, to be put on the rifle where the case leaves it.</summary>
    public static Node Port(CaliberType caliber) => new Node("Port",
        new Node("Case").With(new ParticleEmitter(s_flight with { Mesh = s_cases[caliber] }) { PlaysWhenShown = false }),
        new Node("Glint").With(new ParticleEmitter(s_glint) { PlaysWhenShown = false }));

    /// <summary>Throws one case out of a port made by <see cref="Port"/>.</summary>
    public static void Eject(Node port)
    {
        foreach (var child in port.Children)
            child.Require<ParticleEmitter>().Emit(1);
    }

    /// <summary>
    /// A bottle-necked case standing on its rim about its middle: the rim and the extractor's groove, a body tapering to the
    /// shoulder, and the open neck, dark inside.
    /// </summary>
    static Mesh Case(CaseShape shape)
    {
        const float rimThickness = 0.0014f, groove = 0.0013f;
        float half = shape.Length / 2;
        return new MeshBuilder()
            .Paint(s_brass.Shaded(0.9f), -half, s_brass.Shaded(1.15f), half)
            .Lathe(new Vector3(0, -half, 0), Vector3.UnitY,
                [new(0, 0), new(shape.Rim, 0), new(shape.Rim, rimThickness), new(0.84f * shape.Rim, rimThickness + groove / 2),
                    new(shape.Rim, rimThickness + groove), new(shape.Shoulder, shape.ShoulderAt),
                    new(shape.Neck, shape.NeckAt), new(shape.Neck, shape.Length)], 10)
            .Paint(Color.Hex(0x4A3418)).Disc(new Vector3(0, half + 0.0001f, 0), 0.9f * shape.Neck, 10)
            .Build();
    }

    /// <summary>Radii and heights from the case's head, in metres.</summary>
    readonly record struct CaseShape(float Length, float Rim, float Shoulder, float ShoulderAt, float Neck, float NeckAt);
}
