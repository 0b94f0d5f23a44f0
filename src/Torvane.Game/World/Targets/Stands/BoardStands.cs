/*
 * Builds the nodes that carry a target board: a still post, three stands driven by looping clips,
 * and one flown by a drone behaviour. The frames are static meshes, made once and shared by the
 * stands that show them. Stand puts a carrier under its frame and takes the carrier's last node,
 * the hook, as the place of the board. A moving stand makes its carrier first, then a MotionClip
 * that drives that same node. Drone sets up its own behaviour and does not go through Stand.
 */
using Torvane.Gameplay.Level;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>The stands that hold a board above their place on the ground, still or in motion.</summary>
static class BoardStands
{
    /// <summary>The height of a board's centre.</summary>
    public const float Height = 2.7f;

    const float Back = Mounts.Back;

    const float PendulumPivot = 6.4f;

    /// <summary>
    /// The wheels reach down to 0.35 - 0.15 = 0.2 and the rails up to 0.205, so a change to either
    /// height must be matched in the other.
    /// </summary>
    static readonly Mesh s_trolley = Trolley(Height);
    static readonly Mesh s_rails = Rails(4.4f);
    static readonly Mesh s_mast = Gantry(1, 5, Back);
    static readonly Mesh s_gantry = Gantry(5.2f, PendulumPivot, Back);
    static readonly Mesh s_hoist = new MeshBuilder()
        .Paint(Orange).Box(new(0, 0, Back + 0.05f), new(1.35f, 0.9f, 0.3f), 0.04f).Build();

    /// <summary>
    /// Modelled about the pivot at its origin, so that turning the arm swings it. The rod ends at
    /// 2.7 - 6.4 = -3.7, where Pendulum puts the hook.
    /// </summary>
    static readonly Mesh s_pendulum = new MeshBuilder()
        .Paint(Steel).Beam(new(0, 0, -0.2f), new(0, Height - PendulumPivot, -0.2f), 0.1f, 0.08f)
        .Paint(Orange).Cylinder(new(0, 0, Back), new(0, 0, -0.1f), 0.2f, bevel: 0.03f)
        .Build();

    static readonly Mesh s_sling = new MeshBuilder()
        .Paint(DarkSteel).MirrorX(half => half.Beam(new(0.12f, 1.7f, -0.15f), new(0.55f, 0.7f, -0.15f), 0.04f, 0.04f)).Build();

    public static Mesh Rails(float length)
    {
        var mesh = new MeshBuilder().Paint(DarkTimber);
        // Sleepers start 0.2 in from the end and follow at steps of 0.5: a length of 4.4 gives
        // nine, from x -2 to 2.
        for (float x = -length / 2 + 0.2f; x < length / 2; x += 0.5f)
            mesh.Box(new(x, 0.06f, Back), new(0.2f, 0.12f, 1), 0.02f);
        return mesh.Paint(Steel).Box(new(0, 0.16f, Back + 0.3f), new(length, 0.09f, 0.07f))
            .Box(new(0, 0.16f, Back - 0.3f), new(length, 0.09f, 0.07f))
            .Paint(Red).MirrorX(half => half.Box(new(length / 2, 0.26f, Back), new(0.14f, 0.44f, 0.8f), 0.03f))
            .Build();
    }

    /// <summary>A wagon for <see cref="Rails"/>, with a pole.</summary>
    public static Mesh Trolley(float poleHeight) => new MeshBuilder()
        .Paint(Orange).Box(new(0, 0.42f, Back), new(1.1f, 0.18f, 0.6f), 0.04f)
        .Paint(DarkSteel).Box(new(0, (poleHeight + 0.4f) / 2, Back + 0.12f), new(0.16f, poleHeight - 0.4f, 0.14f), 0.02f)
        .MirrorX(half => half
            .Paint(Ink).Cylinder(new(0.36f, 0.35f, Back - 0.36f), new(0.36f, 0.35f, Back + 0.36f), 0.15f)
            .Paint(Steel).Sphere(new(0.36f, 0.35f, Back + 0.35f), 0.055f, 8))
        .Build();

    /// <summary>Two posts and a striped beam.</summary>
    public static Mesh Gantry(float width, float height, float z)
    {
        var mesh = new MeshBuilder().MirrorX(half => half
            .Paint(DarkSteel, 0, Steel, height).Box(new(width / 2, height / 2, z), new(0.16f, height, 0.16f), 0.02f)
            .Paint(Steel).Box(new(width / 2, 0.12f, z), new(0.5f, 0.24f, 0.8f), 0.05f));
        // The count is odd, so one stripe is centred and both ends are gold. A width of 1 gives 1
        // + 2 * 2 = 5 stripes of 1.4 / 5 = 0.28, from x -0.7 to 0.7, which is 0.2 past the centre
        // of each post.
        int stripes = 1 + 2 * (int)(width + 1);
        float stripe = (width + 0.4f) / stripes;
        for (int i = 0; i < stripes; i++)
            mesh.Paint(i % 2 == 0 ? Gold : Ink).Box(new((i - stripes / 2) * stripe, height, z), new(stripe, 0.24f, 0.24f));
        return mesh.Build();
    }

    /// <summary>A still board, on the mount of the arena that it stands in.</summary>
    [Template("Level/Stand_Post")]
    static Node Post() => Stand(Mounts.Easel, Hook(Height), null).With(new ArenaMount());

    [Template("Level/Stand_Slider")]
    static Node Slider()
    {
        const float period = 7, reach = 1.1f;
        var trolley = new Node("Trolley", Hook(Height)).Showing(s_trolley, Material.Glossy);
        return Stand(s_rails, trolley,
            new MotionClip("Slide", period, loop: true).Move(trolley, time => Vector3.UnitX * (reach * Wave(time, period))));
    }

    [Template("Level/Stand_Lift")]
    static Node Lift()
    {
        const float period = 6, reach = 0.7f, middle = Height + 0.3f;
        var hoist = new Node("Hoist", Hook(0)).Placed(0, middle, 0).Showing(s_hoist, Material.Glossy);
        // The clip gives whole positions, not offsets, so the middle height set by Placed has to
        // be added in here too.
        return Stand(s_mast, hoist, new MotionClip("Lift", period, loop: true)
            .Move(hoist, time => Vector3.UnitY * (middle + reach * Wave(time, period))));
    }

    [Template("Level/Stand_Pendulum")]
    static Node Pendulum()
    {
        const float period = 5.5f, degrees = 15;
        var hook = Hook(Height - PendulumPivot);
        var arm = new Node("Arm", hook).Placed(0, PendulumPivot, 0).Showing(s_pendulum, Material.Glossy);
        // The hook turns against the arm by the same angle, so the board stays upright as it
        // swings. At rest it hangs at 6.4 - 3.7 = 2.7, the common height.
        return Stand(s_gantry, arm,
            new MotionClip("Swing", period, loop: true).Turn(arm, Swing).Turn(hook, time => -Swing(time)));

        static Vector3 Swing(float time) => Vector3.UnitZ * (degrees * Wave(time, period));
    }

    [Template("Level/Stand_Drone")]
    static Node Drone()
    {
        var stand = new TargetStandDrone
        {
            TargetNode = Hook(0),
            HideOnToggledOff = true,
            MinDistanceFromGround = Height - 0.2f,
            Speed = 0.8f,
            RotationAngle = 5,
            MoveTimeMin = 1.6f,
            MoveTimeMax = 3,
            WaitTimeMin = 0.5f,
            WaitTimeMax = 1.2f,
        };
        return new Node("Drone", stand.TargetNode, Quadcopter.Build(Orange).Placed(0, 1.85f, -0.15f).Scaled(1.2f),
                Zone(out stand.Limits, new BoxShape { Size = new Vector3(2.6f, 1.4f, 1) }))
            .Showing(s_sling).With(stand);
    }

    static Node Hook(float height) => new Node("Hook").Placed(0, height, 0);

    static Node Stand(Mesh frame, Node carrier, MotionClip? motion)
    {
        // The hook must come last in the carrier's tree, or another node would take the board. For
        // a still post the carrier is itself the hook.
        var stand = new TargetStand { TargetNode = carrier.SelfAndDescendants().Last(), HideOnToggledOff = true };
        var node = new Node("Stand", carrier).Showing(frame).With(stand);
        return motion is null ? node : node.With(stand.AnimatorNode = Playing(motion));
    }
}
