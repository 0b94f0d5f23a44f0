namespace Torvane.World;

/// <summary>A flag or windsock that points where the wind blows, lifts with its strength and hangs in a calm.</summary>
public sealed class WindFlag : Behaviour
{
    const int Links = 5;
    const float LinkLength = 1f / Links;
    const float SockTaper = 0.88f;

    /// <summary>How quickly the cloth follows a change of wind, for each second.</summary>
    const float Response = 2.5f;

    static readonly Material s_cloth = new() { IsTwoSided = true, Emission = new Color(0.08f, 0.06f, 0.05f) };

    static readonly Mesh s_sockLink = new MeshBuilder()
        .Lathe(Vector3.Zero, Vector3.UnitZ, [new(0.15f, 0), new(0.15f * SockTaper, 1.12f * LinkLength)], sides: 10).Build();

    static readonly Mesh s_bannerLink = new MeshBuilder().Face(Vector3.UnitX,
        new(0, 0.27f, 0), new(0, 0.27f * SockTaper, LinkLength), new(0, -0.27f * SockTaper, LinkLength),
            new(0, -0.27f, 0)).Build();

    readonly Node[] m_links = new Node[Links];
    Vector3 m_wind;
    float m_phase;

    /// <summary>About one unit long, fixed at the node's origin.</summary>
    public static Node Sock() => Chain("Windsock", s_sockLink, link => link % 2 == 0 ? Color.Hex(0xFF6A1E) : Color.White);

    /// <inheritdoc cref="Sock"/>
    public static Node Banner(Color color) => Chain("Flag", s_bannerLink, _ => color);

    protected override void OnShown() => (m_wind, m_phase) = (Atmosphere.Current.Wind, Node.Position.X + Node.Position.Z);

    protected override void OnUpdate()
    {
        m_wind = Vector3.Lerp(m_wind, Atmosphere.Current.Wind, Maths.Clamp01(Response * Clock.DeltaTime));
        float strength = Maths.Clamp01(m_wind.Length());
        float heading = strength > 0.01f ? MathF.Atan2(m_wind.X, m_wind.Z) * Maths.RadToDeg : 90;
        float droop = 78 * MathF.Pow(1 - strength, 1.6f);
        m_phase += (2 + 9 * strength) * Clock.DeltaTime;

        // The first link stays near level, where the pole holds it; the droop builds up along the others.
        m_links[0].LocalEuler = new Vector3(0.4f * droop, heading + 5 * MathF.Sin(m_phase), 0);
        for (int i = 1; i < Links; i++)
            m_links[i].LocalEuler = new Vector3(0.15f * droop, (4 + 13 * strength) * MathF.Sin(m_phase - 1.3f * i), 0);
    }

    static Node Chain(string name, Mesh link, Func<int, Color> color)
    {
        var flag = new WindFlag();
        var root = new Node(name).With(flag);
        for (int i = 0; i < Links; i++)
        {
            flag.m_links[i] = new Node("Link").With(new MeshView(link, s_cloth) { Tint = color(i), CastsShadow = false });
            if (i == 0)
                root.Containing(flag.m_links[i]);
            else
                flag.m_links[i - 1].Containing(flag.m_links[i].Placed(0, 0, LinkLength).Scaled(SockTaper));
        }

        return root;
    }
}
