using Torvane.Economy;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>
/// What every board has: a solid face with a trigger before it, the jolt of a hit, and the places for the camera, the panel and
/// the weather. The front of the face is at z = 0.
/// </summary>
static class BoardRig
{
    /// <summary>Makes the rings two metres across.</summary>
    public const float Scale = 2;

    /// <summary>
    /// The picture's height, in world units, from which a board's paint is sketched: a twelfth of it is the board.
    /// </summary>
    const float SketchFrom = 24;

    public const float Thickness = 0.05f;

    /// <summary>The radius of a round board, rim and all.</summary>
    public const float OuterRadius = 0.55f;

    /// <summary>A zone's node is squeezed like this, so that its sphere keeps its size when the board is widened.</summary>
    static readonly Vector3 s_zoneScale = new(0.05f, 0.05f, 1);

    static readonly CollisionMesh s_roundSolid = CollisionMesh.Slab(Thickness, Polygon(32, OuterRadius));
    static readonly Mesh s_marker = new MeshBuilder().Paint(Green).Ring(default, 0.012f, 0.02f).Build();

    static readonly Mesh s_rim = new MeshBuilder()
        .Paint(Color.White).Hoop(0.526f, 0.027f, -0.008f)
        .Paint(Color.Grey).Cylinder(Vector3.UnitZ * -Thickness, Vector3.UnitZ * -0.004f, 0.535f, sides: 48)
        .Build();

    /// <summary>The rim for a board that is small in the picture.</summary>
    static readonly Mesh s_rimSketch = new MeshBuilder()
        .Paint(Color.White).Torus(Vector3.UnitZ * -0.008f, Vector3.UnitZ, 0.526f, 0.054f, sides: 32, tubeSides: 6)
        .Paint(Color.Grey).Cylinder(Vector3.UnitZ * -Thickness, Vector3.UnitZ * -0.004f, 0.535f, sides: 32)
        .Build();

    static readonly CaliberMaterial[] s_rimPaints =
    [
        new(Armory.CaliberType.BA_ShortRange, Material.Glossy.With(InfoPanels.ShortRange)),
        new(Armory.CaliberType.BA_LongRange, Material.Glossy.With(InfoPanels.LongRange)),
        new(Armory.CaliberType.BA_ExtraLongRange, Material.Glossy.With(InfoPanels.ExtraLongRange)),
    ];

    /// <summary>A board to look at, with none of a target's behaviour: for menus, under a collectible frame or effect.</summary>
    [Template("Level/DisplayBoard")]
    public static Node Display() =>
        new Node("Board").Showing(RingFace.Classic.Painted, Face).Showing(s_rim, s_rimPaints[0].material);

    /// <param name="face">The part that is jolted, for whatever else is painted on the board.</param>
    public static Node Round(BoltActionTarget target, RingFace rings, out Node face)
    {
        var root = Board(target, s_roundSolid, out face);
        target.CaliberMaterials = s_rimPaints;
        target.MainMeshRenderer = face.AddMesh(s_rim, s_rimPaints[0].material);
        target.MainMeshRenderer.Far = new StandIn(s_rimSketch, SketchFrom);
        var paint = face.AddMesh(rings.Painted, Face);
        if (rings.Sketch is { } sketch)
            paint.Far = new StandIn(sketch, SketchFrom);
        return WithRings(root, face, target, rings, s_zoneScale);
    }

    /// <summary>A board that rides on another, which lends it its trigger and its jolt.</summary>
    public static Node Passenger(BoltActionTarget target, RingFace rings)
    {
        var root = new Node("Small", target.CameraNode = new Node("Camera"), target.DecalParent = new Node("Holes"))
            .With(target, Solid(s_roundSolid)).OnLayer(LevelLayers.Targets)
            .Showing(rings.Painted, Face).Showing(s_rim, Material.Glossy.With(Red));
        return WithRings(root, root, target, rings, Vector3.One);
    }

    public static Node Board(BoltActionTarget target, CollisionMesh solid, out Node face)
    {
        var air = new Node("Air").Scaled(1 / Scale);
        target.LeftWindDummy = target.RightWindDummy = target.RainDummy = air;
        target.BullseyeConfetti = Templates.Get("Effects/Confetti");
        target.PositionOffset = new Vector3(0, 0, -2.9f);
        target.LerpDuration = 0.35f;

        face = new Node("Face", target.DecalParent = new Node("Holes"), target.TargetFrameParent = new Node("Frame"));
        var trigger = new BoxShape { IsTrigger = true, Center = new Vector3(0, 0, 0.3f), Size = new Vector3(1.3f, 1.45f, 0.1f) };
        return new Node("Board", face, air,
                target.CameraNode = new Node("Camera").Placed(0, 0, 1.65f).Turned(0, 180, 0),
                target.TargetInfoParent = new Node("Info"),
                target.DebugScorePoint = Marker())
            .With(target, Solid(solid), trigger, Jolting(face),
                new HitEffects { ParticleEffect = Templates.Get("Effects/Splinters") })
            .Scaled(Scale).OnLayer(LevelLayers.Targets);
    }

    /// <summary>Shows testers where the bot means to hit.</summary>
    public static Node Marker() => Overlay("Marker", s_marker, Material.Unlit).Placed(0, 0, 0.06f).Hidden();

    /// <summary>Rocks a node back and lets it ring out, whenever "Hit" is set.</summary>
    public static Animator Jolting(Node face)
    {
        const float seconds = 0.7f;
        var animator = new Animator();
        var rest = animator.State("Rest");
        var jolt = animator.State(new MotionClip("Jolt", seconds)
            .Move(face, time => Vector3.UnitZ * (-0.03f * MathF.Abs(Ring(time, 0.3f))))
            .Turn(face, time => new Vector3(-7 * Ring(time, 0.22f), 2.5f * Ring(time, 0.17f), 1.2f * Ring(time, 0.13f))));
        rest.To(jolt.With(new OnHitExit { Type = AnimatorType.Target })).When("Hit");
        jolt.Then(rest);
        return animator;

        static float Ring(float time, float period) => Wave(time, period) * MathF.Pow(1 - Maths.Clamp01(time / seconds), 2);
    }

    /// <summary>A flash that lightens a dark zone and gilds a light one.</summary>
    public static Node Highlight(Mesh zone, Color paint)
    {
        var overlay = Overlay("Highlight", zone, Material.Translucent).Hidden();
        overlay.Require<MeshView>().Tint = (paint == Paper ? Gold : Color.White).WithAlpha(0.62f);
        return overlay;
    }

    static MeshShape Solid(CollisionMesh mesh) => new() { Mesh = mesh, Center = Vector3.UnitZ * (-Thickness / 2) };

    static Node WithRings(Node root, Node face, Target target, RingFace rings, Vector3 zoneScale)
    {
        target.Scores = [.. rings.Rings.Select(ring => ring.Score)];
        target.ScoreZones = [.. rings.Rings.Select(ring => new SphereShape { Radius = ring.Radius })];
        target.HighlightZones = [.. rings.Bands.Zip(rings.Rings, (band, ring) => Highlight(band, ring.Color))];
        face.Containing(new Node("Highlights", target.HighlightZones).Placed(0, 0, 2 * RingFace.Coat));
        return root.Containing(new Node("Zones")
            .Containing(target.ScoreZones.Select(zone => new Node("Zone").With(zone).Scaled(zoneScale)))
            .OnLayer(LevelLayers.Zones));
    }
}
