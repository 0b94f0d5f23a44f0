/*
 * Builds four fairground stands as node trees, registered under level template names. A template
 * method lays out its place nodes, adds a looping motion clip where the stand moves, and hands
 * both to Stand. Stand hangs a sprung stalk from every place, deals the spawn points out by index
 * parity, and attaches spawn data and animator to the root. The order of the places therefore
 * decides which side gets which spot.
 */
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using static Torvane.Gameplay.Level.SemiAutomaticNewTarget;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>
/// The fairground stands of the semi-automatic duel, each under 4.6 wide. Their places go to the two sides in turn, and every
/// plate sits on a sprung stalk that gives when it is hit.
/// </summary>
static class GalleryStands
{
    const float StalkLength = 0.65f, Back = -0.45f, BoothWidth = 4.2f, BoothHeight = 4.9f;
    const float WheelRadius = 1.45f, WheelHeight = 2.8f;

    /// <summary>
    /// Static fields are set in textual order and Booth reads this array, so it has to stay above
    /// the booth meshes.
    /// </summary>
    static readonly float[] s_shelves = [1.05f, 2.65f];

    static readonly Mesh s_stalk = new MeshBuilder()
        .Paint(DarkSteel).Box(new(0, StalkLength / 2, -0.13f), new(0.07f, StalkLength, 0.05f))
        .Paint(Steel).Cylinder(new(-0.14f, 0, -0.13f), new(0.14f, 0, -0.13f), 0.07f, sides: 8)
        .Build();

    static readonly Mesh s_booth = Booth(Green, hasShelves: true), s_slidingBooth = Booth(Purple, hasShelves: true);
    static readonly Mesh s_openBooth = Booth(Orange, hasShelves: false);
    static readonly Mesh s_wheel = Wheel();
    /// <summary>
    /// One unit long and hanging down from its origin, so that Swing can scale Y to the length it
    /// wants.
    /// </summary>
    static readonly Mesh s_rod = new MeshBuilder().Paint(Steel).Box(new(0, -0.5f, -0.2f), new(0.05f, 1, 0.05f)).Build();

    static readonly Mesh s_wheelLegs = new MeshBuilder().Paint(DarkTimber, 0, Timber, 2.5f)
        .MirrorX(half => half.Beam(new(1.2f, 0, Back - 0.2f), new(0, WheelHeight, Back - 0.2f), 0.18f, 0.16f, 0.02f))
        .Box(new(0, 0.1f, Back - 0.2f), new(3, 0.2f, 0.6f), 0.03f).Build();

    [Template("Level/StandSA_Rack")]
    static Node Rack()
    {
        // A place marks the plate's middle, one stalk length above its shelf. With two rows of
        // three the parity deal comes out chequered: indices 0, 2 and 4 are the outer two below
        // and the middle one above.
        Node[] places =
            [.. s_shelves.SelectMany(y => new[] { -1.3f, 0, 1.3f }.Select(x => new Node("Place").Placed(x, y + StalkLength, 0)))];
        return Stand(new Node("Rack", places).Showing(s_booth), places, SATargetType.Circular, null);
    }

    [Template("Level/StandSA_Slider")]
    static Node Slider()
    {
        const float period = 6;
        var slide = new MotionClip("Slide", period, loop: true);
        Node[] places = [.. Enumerable.Range(0, 4).Select(_ => new Node("Place"))];
        foreach (var (i, place) in places.Index())
        {
            // Direction mirrors both the resting order and the travel of the upper shelf. Places 0
            // to 3 rest at x -0.65, 0.65, 0.65 and -0.65, so one side holds lower left and upper
            // right.
            float direction = i < 2 ? 1 : -1;
            var rest = new Vector3(direction * (i % 2 - 0.5f) * 1.3f, s_shelves[i / 2] + StalkLength, 0);
            slide.Move(place.Placed(rest), time => rest + Vector3.UnitX * (0.8f * direction * Wave(time, period)));
        }

        return Stand(new Node("Slider", places).Showing(s_slidingBooth), places, SATargetType.Square, slide);
    }

    [Template("Level/StandSA_Swing")]
    static Node Swing()
    {
        const float period = 4;
        var swing = new MotionClip("Swing", period, loop: true);
        var booth = new Node("Swing").Showing(s_openBooth);
        (float X, float Length)[] pendulums = [(-1.15f, 1.3f), (1.15f, 1.3f), (0.65f, 2.8f), (-0.65f, 2.8f)];
        // Turned upside down, so that the stalk, which Stalk hangs below a place, points up
        // towards the pivot. Its foot then lies where the scaled rod ends: 2.8 - 0.65 = 2.15 for a
        // long pendulum.
        Node[] places = [.. pendulums.Select(pendulum => new Node("Place").Placed(0, -pendulum.Length, 0).Turned(0, 0, 180))];
        foreach (var ((x, length), place) in pendulums.Zip(places))
        {
            var arm = new Node("Arm", place, new Node("Rod").Showing(s_rod).Scaled(new Vector3(1, length - StalkLength, 1)));
            swing.Turn(arm, time => Vector3.UnitZ * (length > 2 ? 14 : -14) * Wave(time, period));
            booth.Containing(arm.Placed(x, BoothHeight - 0.4f, 0));
        }

        return Stand(booth, places, SATargetType.Hexagonal, swing);
    }

    [Template("Level/StandSA_Wheel")]
    static Node FerrisWheel()
    {
        const float period = 16;
        // Turning by 60 degrees a step points each place's up direction away from the hub. The
        // stalks run inward and end at 1.45 - 0.65 = 0.8, the rim radius that Wheel draws.
        Node[] places = [.. Enumerable.Range(0, 6)
            .Select(i => new Node("Place").Placed(Polar(WheelRadius, 90 + 60 * i).WithZ()).Turned(0, 0, 60 * i))];
        var wheel = new Node("Wheel", places).Placed(0, WheelHeight, 0).Showing(s_wheel, Material.Glossy);
        return Stand(new Node("Wheel", wheel).Showing(s_wheelLegs), places, SATargetType.Circular,
            new MotionClip("Turn", period, loop: true).Turn(wheel, time => Vector3.UnitZ * (360 * time / period)));
    }

    static Node Stand(Node root, Node[] places, SATargetType shape, MotionClip? motion)
    {
        // Made into an array because Stalk adds nodes to the place: a lazy sequence would run it
        // again for the second owner.
        TargetSpawnData[] points = [.. places.Select(Stalk)];
        // The parity of the index is matched with the owner's numeric value, so this relies on the
        // two owners being 0 and 1.
        TargetSpawnPointsArray Share(ActorType owner) => new()
        {
            TargetPrefab = Plates.Of(shape, owner),
            TargetSpawnPoints = [.. points.Where((_, i) => i % 2 == (int)owner)],
        };

        var stand = new TargetStand();
        root.With(stand, new SemiAutomaticSpawn
        {
            PlayerConfig = Share(ActorType.Player),
            OpponentConfig = Share(ActorType.Opponent),
        });
        return motion is null ? root : root.With(stand.AnimatorNode = Playing(motion));
    }

    static TargetSpawnData Stalk(Node place)
    {
        var top = new Node("Top").Placed(0, StalkLength, 0);
        var body = new Body { Mass = 12, AngularDrag = 5, UsesGravity = false };
        place.Containing(new Node("Stalk", top).Placed(0, -StalkLength, 0).Showing(s_stalk)
            .With(body, new HingeJoint { Spring = 140, Limits = (-22, 22) }));
        return new TargetSpawnData(top) { ConnectedRigidbody = body };
    }

    static Mesh Booth(Color awning, bool hasShelves)
    {
        const int stripes = 9;
        // 4.5 / 9 = 0.5, so the whole-number offsets -4 to 4 centre the stripes from -2 to 2. The
        // odd count keeps the row symmetrical, with the awning colour at both ends.
        const float stripe = (BoothWidth + 0.3f) / stripes;
        var mesh = new MeshBuilder().Paint(DarkTimber, 0, Timber, 3).MirrorX(half => half
            .Box(new(BoothWidth / 2, BoothHeight / 2, Back), new(0.16f, BoothHeight, 0.16f), 0.02f)
            .Box(new(BoothWidth / 2, 0.08f, Back), new(0.3f, 0.16f, 1.2f), 0.03f));
        foreach (float y in hasShelves ? s_shelves : [])
            mesh.Box(new(0, y - 0.12f, Back / 2), new(BoothWidth, 0.14f, 0.6f), 0.02f);

        for (int i = 0; i < stripes; i++)
        {
            var center = new Vector3((i - stripes / 2) * stripe, BoothHeight - 0.1f, -0.1f);
            mesh.Paint(i % 2 == 0 ? awning : Paper).Box(center, new(stripe, 0.45f, 0.9f))
                .Cylinder(center + new Vector3(0, -0.22f, 0.4f), center + new Vector3(0, -0.22f, 0.448f), stripe / 2);
        }

        return mesh.Build();
    }

    static Mesh Wheel()
    {
        var mesh = new MeshBuilder();
        float rim = WheelRadius - StalkLength;
        // The spokes are as long as the rim radius and centred at half of it, so they reach from
        // hub to rim.
        return mesh.Paint(Purple).Hoop(rim, 0.07f, -0.25f)
            .Paint(Paper).Round(6, rim / 2, _ => mesh.Box(Vector3.UnitZ * -0.25f, new(0.08f, rim, 0.06f)))
            .Paint(Gold).Round(12, rim, _ => mesh.Sphere(Vector3.UnitZ * -0.19f, 0.055f, 8), firstAngle: 15)
            .Slab(Outlines.Star(5, 0.38f, 0.18f), Vector3.UnitZ * -0.15f, 0.1f, 0.02f)
            .Paint(DarkSteel).Cylinder(Vector3.UnitZ * (Back - 0.3f), Vector3.UnitZ * -0.2f, 0.12f)
            .Build();
    }
}
