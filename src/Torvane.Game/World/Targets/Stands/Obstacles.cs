/*
 * Builds two looping obstacles, a windmill and a sliding shutter, for the level's template names.
 * Each template method makes its moving parts with Part, drives them with one MotionClip, and
 * hands both to Obstacle, which adds the still frame and the MovingObstacle that holds the clip.
 * The meshes are static and shared, and their initialisers read the vectors declared above them,
 * so those vectors must stay first.
 */
using Torvane.Gameplay.Level;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>Things that keep crossing the line of fire, so that a shot has to be timed.</summary>
static class Obstacles
{
    static readonly Vector3 s_hub = new(1.9f, 3.3f, 0), s_sailSize = new(0.6f, 2.5f, 0.06f), s_sailCenter = new(0, 1.7f, 0);
    static readonly Vector3 s_shutterSize = new(1.3f, 2.6f, 0.08f);

    static readonly Mesh s_tower = new MeshBuilder()
        .Paint(DarkTimber, 0, Timber, 3)
        .Cylinder(s_hub with { Y = 0, Z = -0.5f }, s_hub with { Z = -0.5f }, 0.34f, 0.2f, sides: 6, smooth: false)
        .Paint(Red).Cone(s_hub with { Z = -0.5f }, s_hub + new Vector3(0, 0.6f, -0.5f), 0.4f, sides: 6, smooth: false)
        .Paint(Gold).Cylinder(s_hub with { Z = -0.4f }, s_hub with { Z = 0.12f }, 0.2f, bevel: 0.04f)
        .Build();

    /// <summary>
    /// Five stripes fill y 0.45 to 2.95 from the pivot; the timber arm covers 0 to 0.6, so it
    /// reaches into the lowest stripe.
    /// </summary>
    static readonly Mesh s_sail = Striped(s_sailCenter, s_sailSize, 5, Red)
        .Paint(DarkTimber).Box(new(0, 0.3f, 0), new(0.12f, 0.6f, 0.08f)).Build();
    static readonly Mesh s_gantry = BoardStands.Gantry(5.6f, 5, 0);

    static readonly Mesh s_shutter = Striped(default, s_shutterSize, 7, Orange)
        .Paint(DarkSteel).MirrorX(half => half.Box(new(0.45f, 1.75f, 0), new(0.06f, 0.9f, 0.05f))).Build();

    [Template("Level/Obstacle_Windmill")]
    static Node Windmill()
    {
        const float period = 9;
        Node[] sails = [.. Enumerable.Range(0, 3).Select(_ => Part(s_sail, s_sailCenter, s_sailSize).Placed(s_hub))];
        var turning = new MotionClip("Turn", period, loop: true);
        // The turn grows by 40 degrees a second and reaches a full 360 at 9 seconds, so the loop
        // restarts without a jump.
        foreach (var (i, sail) in sails.Index())
            turning.Turn(sail, time => Vector3.UnitZ * (360 * time / period + 120 * i));
        return Obstacle(s_tower, turning, sails);
    }

    [Template("Level/Obstacle_Shutter")]
    static Node Shutter()
    {
        const float period = 6.5f, reach = 2;
        var shutter = Part(s_shutter, default, s_shutterSize);
        return Obstacle(s_gantry, new MotionClip("Slide", period, loop: true)
            .Move(shutter, time => new Vector3(reach * Wave(time, period), BoardStands.Height + 0.1f, 0)), shutter);
    }

    static Node Obstacle(Mesh frame, MotionClip motion, params Node[] parts) =>
        new Node("Obstacle", parts).Showing(frame).With(new MovingObstacle { Motion = motion }).OnLayer(LevelLayers.Obstacles);

    /// <summary>
    /// The box takes the same centre and size as the stripes, so it covers the board but not its
    /// arm or hangers.
    /// </summary>
    static Node Part(Mesh mesh, Vector3 center, Vector3 size)
    {
        var holes = new Node("Holes").Scaled(BoardRig.Scale);
        return new Node("Part", holes).Showing(mesh, Face).With(
            new BoxShape { Center = center, Size = size },
            new HitEffects { ParticleEffect = Templates.Get("Effects/Sparks"), DecalParent = holes });
    }

    static MeshBuilder Striped(Vector3 center, Vector3 size, int stripes, Color color)
    {
        var mesh = new MeshBuilder();
        // Use an odd count: five stripes get offsets -2 to 2 and stay centred, while four would
        // get -2 to 1 and sit half a stripe low.
        var stripe = size with { Y = size.Y / stripes };
        for (int i = 0; i < stripes; i++)
            mesh.Paint(i % 2 == 0 ? color : Paper).Box(center + Vector3.UnitY * ((i - stripes / 2) * stripe.Y), stripe, 0.012f);
        return mesh;
    }
}
