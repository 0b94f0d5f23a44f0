/*
 * Builds the round boards that templates ask for by path. Each template method makes the target
 * component, passes it with a ring face to BoardRig.Round, and then hangs on the returned board or
 * face node whatever that kind adds. Moving reads the kind from the path and hands over to one
 * builder per kind. The static meshes are made once and shared, so they must not be altered for a
 * single board. Score and highlight zones are read only after BoardRig.Round has run, since
 * nothing here fills them before.
 */
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using static Torvane.Gameplay.Level.BoltActionDynamicTarget;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>The round boards: plain, moving, tie-breaker and score attack.</summary>
static class Boards
{
    const float Coat = RingFace.Coat;

    /// <summary>
    /// The centre, then nine points at radius 0.52, just outside the face's 0.5, from 90 degrees on
    /// in steps of an eighth of ArcWidth. It must stand above s_arcSolid and s_arc, because static
    /// fields are initialised in textual order and both read it.
    /// </summary>
    static readonly Vector2[] s_arcOutline =
        [Vector2.Zero, .. Enumerable.Range(0, 9).Select(step => Polar(0.52f, 90 + ArcWidth * step / 8))];

    static readonly CollisionMesh s_arcSolid = CollisionMesh.Slab(0.2f, s_arcOutline);

    /// <summary>
    /// The orange bands stop 2 and 5 degrees short of the wedge's sides, and the 0 sits on its
    /// middle angle.
    /// </summary>
    static readonly Mesh s_arc = new MeshBuilder()
        .Paint(DarkSteel).Slab(s_arcOutline, Vector3.UnitZ * 0.005f, 0.004f)
        .Paint(Orange).Sector(0.47f, 0.505f, 92, 88 + ArcWidth, 0.008f).Sector(0.17f, 0.19f, 95, 85 + ArcWidth, 0.008f)
        .Paint(Paper).Number(0, Polar(0.33f, 90 + ArcWidth / 2).WithZ(0.008f), 0.11f)
        .Build();

    /// <summary>Rings every 5 cm, heavier every 25, and a cross through the centre.</summary>
    static readonly RingFace s_measuringFace = new([new(1, 0.05f, Red)]) { Painted = MeasuringFace() };

    /// <summary>
    /// One unit long, so that its x scale is its length. The ink strip is 0.006 wider than the
    /// green one and so shows as a dark edge 0.003 wide on both sides.
    /// </summary>
    static readonly Mesh s_tape = new MeshBuilder()
        .Paint(Ink).Panel(Vector3.UnitZ * 0.005f, new Vector2(1, 0.014f))
        .Paint(Color.Hex(0x5CFF6A)).Panel(Vector3.UnitZ * 0.006f, new Vector2(1, 0.008f))
        .Build();

    /// <summary>
    /// These names fill the star in the template path and must parse as DynamicTargetType. Small is
    /// left out because TargetInTarget builds it as a part of its own board.
    /// </summary>
    static string[] MovingKinds => ["RiskReward", "Zebra", "MovingZone", "MovingArc", "Circles", "TargetInTarget"];

    [Template("Level/TargetBA")]
    static Node Plain() => BoardRig.Round(new BoltActionTarget { TargetType = RoundType.BoltAction }, RingFace.Classic, out _);

    [Template("Level/TargetScoreAttack")]
    static Node ScoreAttack() =>
        BoardRig.Round(new ScoreAttackTarget { TargetType = RoundType.BoltActionScoreAttack }, RingFace.ScoreAttack, out _);

    [Template("Level/TargetTieBreaker")]
    static Node TieBreaker()
    {
        var target = new TieBreakerTarget { TargetType = RoundType.TieBreaker };
        var board = BoardRig.Round(target, s_measuringFace, out _);
        // The x scale cancels a board scale of BoardRig.Scale, for the tape's length only. The
        // tape starts hidden.
        return board.Containing(
            target.DistanceIndicator = Overlay("Tape", s_tape, Material.Unlit)
                .Scaled(new Vector3(1 / BoardRig.Scale, 1, 1)).Hidden());
    }

    [Template("Level/TargetBA_*", Names = nameof(MovingKinds))]
    static Node Moving(string kind)
    {
        var target = new BoltActionDynamicTarget
        {
            TargetType = RoundType.BoltAction,
            m_type = Enum.Parse<DynamicTargetType>(kind),
        };
        // TargetInTarget has no arm of its own but takes what is left, so a kind added to
        // MovingKinds without an arm would be built as three small targets.
        return target.m_type switch
        {
            DynamicTargetType.RiskReward => RiskReward(target),
            DynamicTargetType.Zebra => Zebra(target),
            DynamicTargetType.MovingZone => MovingZone(target),
            DynamicTargetType.MovingArc => MovingArc(target),
            DynamicTargetType.Circles => Circles(target),
            _ => TargetInTarget(target),
        };
    }

    static Node Zebra(BoltActionDynamicTarget target)
    {
        target.m_BullseyeTargetType = BullseyeTargetType.BlackWhite;
        return BoardRig.Round(target, RingFace.Zebra, out _);
    }

    static Node RiskReward(BoltActionDynamicTarget target)
    {
        var rings = RingFace.RiskReward.Rings;
        var board = BoardRig.Round(target, RingFace.RiskReward, out _);
        target.m_BullseyeTargetType = BullseyeTargetType.Custom;
        // One score stands for all hazard rings, which holds because both in this face score 1.
        // First throws if a face has no hazard.
        target.m_riskAreaScore = rings.First(ring => ring.IsHazard).Score;
        // Relies on zone i belonging to ring i; here it picks zones 1 and 4.
        target.m_riskAreas = [.. target.ScoreZones.Where((_, zone) => rings[zone].IsHazard)];
        return board;
    }

    static Node MovingZone(BoltActionDynamicTarget target)
    {
        var board = BoardRig.Round(target, RingFace.Broad, out var face);
        var red = Material.Unlit.With(Color.Hex(0xF0241E));
        target.m_BullseyeTargetType = BullseyeTargetType.Custom;
        target.m_movementInterval = 1.1f;
        // One hidden overlay per ring, from the centre outwards, so an index here is also a ring
        // index. They lie at three coats, above the numbers at one.
        target.m_redZones = [.. RingFace.Broad.Bands.Select(band => Overlay("Red", band, red).Hidden())];
        face.Containing(new Node("RedZones", target.m_redZones).Placed(0, 0, 3 * Coat));
        return board;
    }

    static Node MovingArc(BoltActionDynamicTarget target)
    {
        var board = BoardRig.Round(target, RingFace.Classic, out var face);
        target.m_rotationSpeed = 70;
        face.Containing(target.m_arcMesh = Overlay("Arc", s_arc, Face));
        // The drawn arc hangs on the face and its collider on the board, so turning one node does
        // not turn the other.
        return board.Containing(Zone<CollisionShape>(out target.m_arcCollider, new MeshShape { Mesh = s_arcSolid }));
    }

    static Node Circles(BoltActionDynamicTarget target)
    {
        var discs = RingFace.Bubbles.Discs;
        var board = BoardRig.Round(target, RingFace.Bubbles, out var face);
        target.m_BullseyeTargetType = BullseyeTargetType.Custom;
        target.m_circlesMovementSpeed = 0.09f;
        target.m_minDistanceFromPrevZone = 0.04f;
        // The cast throws unless the rig made a sphere for each ring of this face.
        target.m_circleColliders = [.. target.ScoreZones.Cast<SphereShape>()];
        target.m_circles = [.. discs.Select((disc, i) => Overlay("Circle", disc, Face).Placed(0, 0, Height(i)))];
        // The highlight takes the shape of its disc and lies half a coat under it, still above the
        // numbers of the disc below.
        foreach (var (i, highlight) in target.HighlightZones.Index())
            highlight.Placed(0, 0, Height(i) - Coat / 2).Require<MeshView>().Mesh = discs[i];
        face.Containing(target.m_circles);
        return board;

        // Smaller circles lie higher: of five, circle 0 is at 10 coats and circle 4 at 2. The step
        // of two coats leaves room for the numbers one coat above their disc.
        float Height(int circle) => 2 * Coat * (discs.Length - circle);
    }

    static Node TargetInTarget(BoltActionDynamicTarget target)
    {
        var board = BoardRig.Round(target, RingFace.Classic, out var face);
        target.m_targetsMovementSpeed = 0.22f;
        // The three stand at heights 0.035, 0.047 and 0.059, so that they do not share a plane
        // when their paths cross.
        target.m_smallTargets =
            [.. Polygon(3, 0.3f, 90).Select((place, i) => Small(target).Placed(place.WithZ(0.035f + 0.012f * i)))];
        face.Containing(target.m_smallTargets);
        return board;
    }

    static Node Small(BoltActionDynamicTarget parent)
    {
        var small = new BoltActionDynamicTarget { TargetType = RoundType.BoltAction, m_type = DynamicTargetType.Small };
        small.SetSmallTargetParent(parent);
        return BoardRig.Passenger(small, RingFace.Bonus).Scaled(0.15f);
    }

    static Mesh MeasuringFace()
    {
        var mesh = new MeshBuilder().Paint(Paper).Ring(default, 0.05f, RingFace.Radius, 96).Paint(Red).Disc(default, 0.05f, 48);
        var ink = Color.Hex(0x24427F);
        for (int ring = 1; ring < 20; ring++)
        {
            // Ring 5 is heavy and spans 0.122 to 0.128; ring 4 is thin and spans 0.0992 to 0.1008.
            // The last, ring 19, is at 0.475, inside the rim.
            float radius = ring * 0.025f, width = ring % 5 == 0 ? 0.003f : 0.0008f;
            // Rings 1 and 2 lie on the red disc and its edge at 0.05, where paper shows better
            // than ink.
            mesh.Paint(ring <= 2 ? Paper : ink).Ring(Vector3.UnitZ * Coat, radius - width, radius + width, 96);
        }

        // The arms are 0.45 long about radius 0.275, so they run from the red disc at 0.05 to the
        // rim at 0.5. The triangles point inwards and lie a coat above the arms.
        return mesh.Paint(ink)
            .Round(4, 0.275f, _ => mesh.Panel(Vector3.UnitZ * Coat, new Vector2(0.005f, 0.45f)))
            .Paint(Red).Round(4, 0.44f, _ => mesh.Stamp(Polygon(3, 0.05f, -90), Vector3.UnitZ * (2 * Coat)))
            .Paint(Gold).Disc(Vector3.UnitZ * Coat, 0.008f)
            .Build();
    }
}
