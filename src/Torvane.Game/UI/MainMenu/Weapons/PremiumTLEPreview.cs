namespace Torvane.UI.MainMenu;

/// <summary>
/// The main menu's stage for the premium scenery of the event screens, drawn into the events texture: a golden cup turning
/// on a purple podium under a fan of light, with playing cards and targets circling it.
/// </summary>
public sealed class PremiumTLEPreview : Behaviour
{
    public const int STAGE_LAYER = WeaponPreview.STAGE_LAYER + 2;

    /// <summary>Degrees a second: the cup, the ring of cards and targets, and the fan of light behind.</summary>
    const float CUP_SPEED = 40, RING_SPEED = -14, FAN_SPEED = 6;

    /// <summary>How far the cards and targets bob up and down, and how fast, in cycles a second.</summary>
    const float BOB_HEIGHT = 0.12f, BOB_RATE = 0.35f;

    static readonly Color s_background = Color.Hex(0x2A0F55);
    static readonly Color s_gold = Color.Hex(0xFFC933);
    static readonly Color s_purple = Color.Hex(0x6A34C8);

    /// <summary>Polished gold that keeps its warmth on the shaded side.</summary>
    static readonly Material s_goldMetal = new() { Gloss = 0.75f, Sheen = 0.5f, Emission = Color.Hex(0x4A2A00) };

    static readonly Atmosphere s_stage = new()
    {
        ToSun = new Vector3(0.3f, 0.9f, 0.7f),
        SunColor = new(0.85f, 0.78f, 0.7f),
        SkyLight = new(0.62f, 0.48f, 0.9f),
        GroundLight = new(0.36f, 0.2f, 0.5f),
        ShadowStrength = 0,
    };

    /// <summary>Where the camera stands when a screen frames nothing, the cup in the middle of the picture.</summary>
    static readonly Vector3 s_eye = new(0, 2.1f, 15);

    /// <summary>The middle of the cup, from its foot to the jewel on its lid, and that height, in the stage's units.</summary>
    static readonly Vector3 s_cupMiddle = new(0, 1.45f, 0);

    /// <summary>From the cup's axis to the outer edge of a handle, in the stage's units.</summary>
    const float CUP_HEIGHT = 2.8f, CUP_REACH = 1.4f;

    /// <summary>The radii of the podium's lower and upper tiers, then the heights where they begin, meet and end.</summary>
    const float PODIUM_REACH = 1.55f, UPPER_TIER_REACH = 1.15f;

    const float PODIUM_BOTTOM = -0.9f, TIERS_MEET = -0.35f, PODIUM_TOP = 0.05f;

    /// <summary>The thickness of the golden lip round the podium's lower tier.</summary>
    const float PODIUM_LIP = 0.07f;

    /// <summary>How wide the podium stands, with its golden lip, for the cup's height.</summary>
    public const float PODIUM_BREADTH = 2 * (PODIUM_REACH + PODIUM_LIP) / CUP_HEIGHT;

    /// <summary>
    /// The radius on which the cards and targets circle, just clear of the cup's handles, and their scale. A target's face,
    /// the widest of them, reaches <see cref="FLOATER_REACH"/> from its middle at scale 1.
    /// </summary>
    const float RING_RADIUS = 1.75f, FLOATER_SCALE = 0.6f, FLOATER_REACH = 0.5f;

    /// <summary>
    /// How wide the whole scene stands, the circling cards and targets with it, for the cup's height: a screen that frames
    /// the cup in a room gives it this breadth, so that nothing circles out behind what stands round the room.
    /// </summary>
    public const float SCENE_BREADTH = 2 * (RING_RADIUS + FLOATER_REACH * FLOATER_SCALE) / CUP_HEIGHT;

    Camera m_camera = null!;
    Node m_cup = null!;
    Node m_ring = null!;
    Node m_fan = null!;
    readonly List<(Node Node, Vector3 Home)> m_floaters = [];

    public static PremiumTLEPreview? Instance { get => field.IfAlive(); private set; }

    /// <summary>None stops the drawing and hides the stage.</summary>
    public void SetRenderTexture(RenderTarget? rt)
    {
        Node.Active = rt is not null;
        m_camera.Target = rt;
    }

    /// <summary>
    /// Stands the cup with its middle at a point of the picture (0 to 1, from the bottom left) and its height a share of the
    /// picture's, the camera sliding sideways and back to get it there; none goes back to the cup in the middle.
    /// </summary>
    public void Frame(Vector2? middle, float height)
    {
        var eye = m_camera.Node;
        if (middle is not { } at || height <= 0)
        {
            eye.LocalPosition = s_eye;
            return;
        }

        var spread = m_camera.Spread;
        float distance = CUP_HEIGHT / (2 * height * spread.Y);
        var rotation = eye.LocalRotation;
        // Straight before the cup at that distance, then moved against the way that the cup should move in the picture.
        var shift = (at - new Vector2(0.5f)) * 2 * spread * distance;
        eye.LocalPosition = s_cupMiddle - Vector3.Transform(Vector3.UnitZ, rotation) * distance
            - Vector3.Transform(new Vector3(shift, 0), rotation);
    }

    /// <summary>The part of the picture that the cup covers as it turns, from 0 to 1 from the bottom left.</summary>
    public Rect CupInPicture() => InPicture(m_cup.Position, CUP_REACH, 0, CUP_HEIGHT);

    /// <summary>The part of the picture that the podium covers, from 0 to 1 from the bottom left.</summary>
    public Rect PodiumInPicture() => InPicture(Node.Position, PODIUM_REACH + PODIUM_LIP, PODIUM_BOTTOM, PODIUM_TOP);

    /// <summary>The part of the picture that the circling cards and targets cover, from 0 to 1 from the bottom left.</summary>
    public Rect RingInPicture()
    {
        const int STEPS = 48;
        const float REACH = RING_RADIUS + FLOATER_REACH * FLOATER_SCALE;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int step = 0; step < 2 * STEPS; step++)
        {
            var (sin, cos) = MathF.SinCos(step % STEPS * MathF.Tau / STEPS);
            var point = m_ring.Position + new Vector3(sin * REACH, step < STEPS ? 0.7f : 2.3f, cos * REACH);
            var seen = m_camera.WorldToViewport(point).AsVector2();
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }
        return Rect.FromCorners(min, max);
    }

    /// <summary>Where a box about the upright axis through a point falls in the picture.</summary>
    Rect InPicture(Vector3 foot, float reach, float bottom, float top)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var side = new Vector3((corner & 1) * 2 - 1, 0, ((corner >> 2) & 1) * 2 - 1) * reach;
            side.Y = ((corner >> 1) & 1) == 0 ? bottom : top;
            var seen = m_camera.WorldToViewport(foot + side).AsVector2();
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }
        return Rect.FromCorners(min, max);
    }

    protected override void OnCreated()
    {
        Instance = this;
        m_camera = new Camera
        {
            Clear = CameraClear.Color,
            Background = s_background,
            Layers = LayerMask.Of(STAGE_LAYER),
            Atmosphere = s_stage,
            FieldOfView = 34,
            Near = 0.1f,
            Far = 60,
        };
        new Node("Camera").Placed(s_eye.X, s_eye.Y, s_eye.Z).Turned(0, 180, 0).With(m_camera).Spawn(Node);

        m_fan = Part("Fan", Fan(), Material.Glow).Placed(0, 1.9f, -5);
        Part("Podium", Podium());
        m_cup = Part("Cup", Cup(), s_goldMetal).Placed(0, 0.05f, 0);
        m_ring = new Node("Ring").Spawn(Node);
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.Tau / 6;
            var floater = Part(i % 2 == 0 ? "Card" : "Target", i % 2 == 0 ? Card(i) : TargetDisc(), Material.Glossy, m_ring)
                .Placed(RING_RADIUS * MathF.Sin(angle), 1.5f + 0.35f * MathF.Cos(3 * angle), RING_RADIUS * MathF.Cos(angle))
                .Turned(-12, angle * Maths.RadToDeg, 14 * MathF.Sin(2 * angle)).Scaled(FLOATER_SCALE);
            m_floaters.Add((floater, floater.LocalPosition));
        }
        Part("Sparkles", Sparkles(), Material.Glow);
        Node.SetLayerDeep(STAGE_LAYER);
        Node.Active = false;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    Node Part(string name, MeshBuilder mesh, Material? material = null, Node? parent = null) =>
        new Node(name).With(new MeshView(mesh.Build(), material) { CastsShadow = false }).Spawn(parent ?? Node);

    protected override void OnUpdate()
    {
        float seconds = Clock.UnscaledDeltaTime;
        m_cup.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, CUP_SPEED * Maths.DegToRad * seconds);
        m_ring.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, RING_SPEED * Maths.DegToRad * seconds);
        m_fan.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, FAN_SPEED * Maths.DegToRad * seconds);
        for (int i = 0; i < m_floaters.Count; i++)
        {
            var (floater, home) = m_floaters[i];
            floater.LocalPosition =
                home + new Vector3(0, BOB_HEIGHT * MathF.Sin(MathF.Tau * BOB_RATE * Clock.UnscaledNow + i), 0);
        }
    }

    /// <summary>A round stage in two tiers with a golden lip on each.</summary>
    static MeshBuilder Podium() => new MeshBuilder()
        .Paint(Color.Hex(0x3A1A78)).Cylinder(new(0, PODIUM_BOTTOM, 0), new(0, TIERS_MEET, 0), PODIUM_REACH, sides: 40)
        .Paint(s_purple).Cylinder(new(0, TIERS_MEET, 0), new(0, PODIUM_TOP, 0), UPPER_TIER_REACH, sides: 40)
        .Paint(s_gold).Torus(new(0, TIERS_MEET, 0), Vector3.UnitY, PODIUM_REACH, PODIUM_LIP, 48, 8)
        .Paint(s_gold).Torus(new(0, PODIUM_TOP, 0), Vector3.UnitY, UPPER_TIER_REACH, 0.06f, 48, 8);

    /// <summary>A cup on a stem and a stepped foot, with two handles.</summary>
    static MeshBuilder Cup()
    {
        var mesh = new MeshBuilder().Paint(s_gold).Lathe(
            [
                new(0, 0), new(0.75f, 0), new(0.75f, 0.22f), new(0.5f, 0.3f), new(0.5f, 0.5f), new(0.16f, 0.62f),
                new(0.13f, 1.05f), new(0.32f, 1.22f), new(0.72f, 1.5f), new(0.95f, 2.1f), new(0.98f, 2.35f),
                new(0.88f, 2.35f), new(0.0f, 1.6f),
            ], 28);
        foreach (float side in (float[])[-1, 1])
            mesh.Paint(s_gold).Torus(new(side * 0.98f, 1.85f, 0), Vector3.UnitZ, 0.34f, 0.07f, 20, 8);
        return mesh.Paint(Color.Hex(0xFFF1B0)).Sphere(new(0, 2.6f, 0), 0.16f, 12);
    }

    /// <summary>A playing card: white face, coloured border and a big pip, red or dark.</summary>
    static MeshBuilder Card(int index)
    {
        var pip = index % 4 == 0 ? Color.Hex(0xE8382C) : Color.Hex(0x1C2A4A);
        return new MeshBuilder()
            .Paint(Color.Hex(0xFFC933)).Box(Vector3.Zero, new(0.74f, 1.04f, 0.03f), 0.01f)
            .Paint(Color.Hex(0xFDFBF4)).Box(new(0, 0, 0.005f), new(0.66f, 0.96f, 0.035f), 0.01f)
            .Paint(pip).Sphere(new(0, 0.06f, 0.03f), new Vector3(0.17f, 0.17f, 0.02f), 16)
            .Paint(pip).Cone(new(0, -0.2f, 0.03f), new(0, 0.02f, 0.03f), 0.17f, 16);
    }

    /// <summary>A round target face: rings from white to a gold centre.</summary>
    static MeshBuilder TargetDisc()
    {
        var mesh = new MeshBuilder();
        Color[] rings = [Color.Hex(0xFDFBF4), Color.Hex(0x1C2A4A), Color.Hex(0x3FA9FF), Color.Hex(0xE8382C), s_gold];
        for (int i = 0; i < rings.Length; i++)
            mesh.Paint(rings[i]).Cylinder(new(0, 0, 0.01f * i), new(0, 0, 0.01f * i + 0.04f), 0.5f - 0.09f * i, sides: 32);
        return mesh;
    }

    /// <summary>Rays of light, every other one brighter, fanning out from behind the cup.</summary>
    static MeshBuilder Fan()
    {
        var mesh = new MeshBuilder();
        const int rays = 16;
        for (int i = 0; i < rays; i++)
        {
            float a = i * MathF.Tau / rays, b = a + MathF.Tau / rays * 0.5f;
            var tint = i % 2 == 0 ? Color.Hex(0xB06CFF, 0.4f) : Color.Hex(0xFF7AD8, 0.22f);
            mesh.Paint(tint).Face(Vector3.UnitZ, Vector3.Zero, new(12 * MathF.Sin(a), 12 * MathF.Cos(a), 0),
                new(12 * MathF.Sin(b), 12 * MathF.Cos(b), 0));
        }
        return mesh;
    }

    /// <summary>Specks of light scattered in the air around the podium.</summary>
    static MeshBuilder Sparkles()
    {
        var mesh = new MeshBuilder();
        var random = new CRandom(7);
        for (int i = 0; i < 40; i++)
        {
            var place = new Vector3(random.Range(-4f, 4f), random.Range(-0.5f, 4.5f), random.Range(-3f, 1.5f));
            mesh.Paint(Color.Hex(0xFFE9A0, random.Range(0.3f, 0.8f))).Sphere(place, random.Range(0.02f, 0.06f), 6);
        }
        return mesh;
    }
}
