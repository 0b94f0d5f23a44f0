/*
 * Builds the animals to shoot at and the two stands that carry them to and fro. Animal takes a
 * cached Cutout, which derives meshes, collision slabs, highlights and chips from a Species, and
 * puts a HuntingTarget on the node; Zones then fills in the target's scoring zones. Stand nests
 * trolley, hinge and pivot, and Walking animates those three nodes through named parameters.
 * HighlightZones, ScoreZones and OpponentScoreZones run in the same order, heart, ring, body,
 * head, legs, and must be changed together.
 */
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>
/// The painted cut-outs of the hunting rounds and the trolleys that walk them. From the best zone down: the heart, the ring round
/// it, the body, the head, and the legs.
/// </summary>
static class Animals
{
    const float Thickness = 0.08f, HeartRadius = 0.13f, RingRadius = 0.33f;

    /// <summary>The height of an animal's middle, and of the hinge on which it falls.</summary>
    const float Height = 1.75f, HingeHeight = 0.5f;

    /// <summary>
    /// Wrapping a species costs little here, as its meshes wait for first use. The keys also name
    /// the templates, so a new entry in Species.All yields a new animal.
    /// </summary>
    static readonly Dictionary<string,
    Cutout> s_cutouts = Species.All.ToDictionary(entry => entry.Key, entry => new Cutout(entry.Value));
    static readonly Mesh s_rails = BoardStands.Rails(4.2f), s_trolley = BoardStands.Trolley(HingeHeight + 0.05f);

    static IEnumerable<string> Names => s_cutouts.Keys;

    [Template("Level/Animal_*", Names = nameof(Names))]
    static Node Animal(string name)
    {
        var cutout = s_cutouts[name];
        var kind = cutout.Species;
        var target = new HuntingTarget
        {
            TargetType = RoundType.Hunting,
            LerpDuration = 0.35f,
            ScoresZOffset = Thickness / 2 + 0.025f,
            ScoreInfoFontSize = 0.26f,
            Scores = new int[cutout.Highlights.Length],
            HighlightZones = [.. cutout.Highlights.Select(mesh => BoardRig.Highlight(mesh, kind.Coat))],
            ScoreInfoParent = new Node("Scores"),
            DecalParent = new Node("Holes"),
            DebugScorePoint = BoardRig.Marker(),
            CameraNode = new Node("Camera").Placed(0, 0, 4.2f).Turned(0, 180, 0),
            TargetInfoParent = new Node("Info").Placed(0, -0.3f, 0.6f).Scaled(1.3f),
            CameraTrigger = new Node("Trigger")
                .With(new BoxShape { IsTrigger = true, Center = new(0, 0.2f, 0.6f), Size = new(4, 3.2f, 0.1f) }),
        };
        target.CameraNodeWrapper = new Node("Facing", target.CameraNode, target.TargetInfoParent);
        target.MainMeshParent =
            new Node("Cutout", new Node("Highlights", target.HighlightZones), target.ScoreInfoParent, target.DecalParent)
            .Showing(cutout.Mesh, Face);

        // Zones does more than return a node: it also sets ScoreZones and OpponentScoreZones on
        // the target, so the target is incomplete until this chain has run.
        return new Node(name, target.MainMeshParent, target.CameraNodeWrapper, target.CameraTrigger, target.DebugScorePoint)
            .Containing(cutout.Solids.SelectMany(zone => zone).Select(solid =>
                new Node("Part").With(new MeshShape { Mesh = solid }, new HitEffects { ParticleEffect = cutout.Chips })))
            .With(target, BoardRig.Jolting(target.MainMeshParent)).OnLayer(LevelLayers.Targets)
            .Containing(Zones(target, cutout));
    }

    [Template("Level/StandHunting")]
    static Node Stand() => Stand(isReversed: false);

    [Template("Level/StandHunting_Reversed")]
    static Node ReversedStand() => Stand(isReversed: true);

    static Node Stand(bool isReversed)
    {
        // Hinge and pivot heights add up to Height: 0.5 + 1.25 = 1.75. Two nodes are needed
        // because the pivot turns the animal about its own middle, while the hinge tips it over
        // from below.
        var pivot = new Node("Pivot").Placed(0, Height - HingeHeight, 0);
        var hinge = new Node("Hinge", pivot).Placed(0, HingeHeight, 0);
        var trolley = new Node("Trolley", hinge, new Node("Wagon").Placed(0, 0, 0.3f).Showing(s_trolley, Material.Glossy));
        var stand = new TargetStandHunting
        {
            TargetNode = pivot,
            AnimatorNode = Walking(trolley, pivot, hinge),
            ReversePlayAnimation = isReversed,
            TargetDropTimer = 0.9f,
        };
        return new Node("Stand", trolley, new Node("Rails").Placed(0, 0, 0.3f).Showing(s_rails)).With(stand, stand.AnimatorNode);
    }

    static Animator Walking(Node trolley, Node pivot, Node hinge)
    {
        const float walkSeconds = 5, turnSeconds = 0.6f, reach = 1.4f;
        var animator = new Animator();
        var waiting = animator.State("Default");
        MotionState right = Walk("MoveR", 1, yaw: 0), left = Walk("MoveL", -1, yaw: 180);
        // The stricter transition is added first, since Start by itself also fits when Direction
        // is set.
        waiting.To(left).When("Start").When("Direction");
        waiting.To(right).When("Start");
        // A flip starts at the yaw of the walk it follows: 0 to 180, then 180 to 360. As 360
        // equals 0, the next walk to the right begins without a jump.
        TurnAround(right, left, 0);
        TurnAround(left, right, 180);

        // A second layer lets the drop play while the walk goes on. They do not clash, because the
        // walk drives trolley and pivot and this layer the hinge. No transition here leads out of
        // Drop.
        var falling = animator.Layer(1);
        falling.State(new MotionClip("Init", 0).Turn(hinge, _ => Vector3.Zero))
            .To(falling.State(new MotionClip("Drop", 0.7f)
                .Turn(hinge, (0, Vector3.Zero), (0.7f, Vector3.UnitX * -90, Ease.OutBounce))).AtSpeed("DropSpeed"))
            .When("Drop");
        return animator;

        // MoveR goes from x -1.4 to 1.4 and MoveL back again, so each starts where the other
        // ended. The constant yaw turns the animal the way it walks, as the cut-outs face +x.
        MotionState Walk(string name, float direction, float yaw) => animator.State(new MotionClip(name, walkSeconds)
            .Move(trolley, (0, Vector3.UnitX * -direction * reach), (walkSeconds, Vector3.UnitX * direction * reach))
            .Turn(pivot, _ => Vector3.UnitY * yaw)).AtSpeed("MovementSpeed");

        void TurnAround(MotionState from, MotionState to, float yaw)
        {
            var turn = animator.State(new MotionClip("Flip" + from.Name, turnSeconds)
                .Turn(pivot, (0, Vector3.UnitY * yaw), (turnSeconds, Vector3.UnitY * (yaw + 180))));
            from.Then(turn.AtSpeed("FlipSpeed").With(new OnHuntingStandFlip()));
            turn.Then(to);
        }
    }

    static Node Zones(HuntingTarget target, Cutout cutout)
    {
        var kind = cutout.Species;
        var zones = new Node("Zones");
        Vector2 rump = new(-0.52f, kind.Vitals.Y), head = Middle(kind.Head[0]),
        leg = Shank(kind.Limbs[0]);
        target.ScoreZones =
        [
            Add(HuntingTargetZoneType.A, kind.Vitals, 0.62f, Ball(HeartRadius)),
            Add(HuntingTargetZoneType.B, kind.Vitals + Vector2.UnitY * 0.225f, 0.62f, Ball(RingRadius)),
            Add(HuntingTargetZoneType.C, rump, 1.2f, Slabs(cutout.Solids[0])),
            Add(HuntingTargetZoneType.D, head - new Vector2(0.2f, 0.14f), 0.8f, Slabs(cutout.Solids[1])),
            Add(HuntingTargetZoneType.E, leg, 0.8f, Slabs(cutout.Solids[2])),
        ];
        // The ring's aiming radius of 0.26 lies between the heart's 0.13 and the ring's edge at
        // 0.33, so a point on its rim is in the ring and not in the heart.
        target.OpponentScoreZones =
        [
            new([Aim(kind.Vitals, HeartRadius)]), new([Aim(kind.Vitals, RingRadius - 0.07f)], onlyEdge: true),
            new([Aim(rump, 0.24f)]), new([Aim(head, 0.13f)]), new([Aim(leg, 0.06f)]),
        ];
        return zones.OnLayer(LevelLayers.Zones);

        Node Ball(float radius) => new Node("Zone").Placed(kind.Vitals.WithZ()).With(new SphereShape { Radius = radius });

        // The first solid sits on the zone node itself, since Add asks that node for its
        // CollisionShape; the others follow as children. An empty group would throw here.
        static Node Slabs(CollisionMesh[] solids) => new Node("Zone").With(new MeshShape { Mesh = solids[0] })
            .Containing(solids.Skip(1).Select(solid => new Node("Part").With(new MeshShape { Mesh = solid })));

        CollisionShape Add(HuntingTargetZoneType type, Vector2 labelPlace, float labelSize, Node zone)
        {
            var label = new Node("Label").Placed(labelPlace.WithZ());
            zones.Containing(label, zone.With(new HuntingScoreZone
            {
                m_zoneType = type,
                m_scoreInfoLocation = label,
                m_fontSizeMultiplier = labelSize,
                m_fontColor = Color.White,
            }));
            return zone.Require<CollisionShape>();
        }

        SphereShape Aim(Vector2 place, float radius)
        {
            zones.Containing(Zone(out var sphere, new SphereShape { Radius = radius, Enabled = false }).Placed(place.WithZ()));
            return sphere;
        }
    }    /// <summary>A point on the middle line of a leg, whose outline runs hip, foot, foot, hip.</summary>
    /// <summary>
    /// Summing the two hips and the two feet and halving at the end averages each pair. For the
    /// deer's first leg the hips average (-0.72, -0.25) and the feet (-0.9, -1.2), which gives
    /// about (-0.84, -0.87).
    /// </summary>
    static Vector2 Shank(Vector2[] leg) => Vector2.Lerp(leg[0] + leg[3], leg[1] + leg[2], 0.65f) / 2;

    static Vector2 Middle(Vector2[] outline) => (outline.Aggregate(Vector2.Min) + outline.Aggregate(Vector2.Max)) / 2;

    /// <summary>The meshes of one species, made when it is first needed.</summary>
    sealed class Cutout(Species kind)
    {
        public Species Species => kind;

        /// <summary>The parts of the body, the head and the legs.</summary>
        public CollisionMesh[][] Solids =>
            field ??= [.. Groups.Select(parts => Array.ConvertAll(parts, part => CollisionMesh.Slab(Thickness, part)))];

        public Mesh Mesh => field ??= Paint();

        public Template Chips => field ??= ImpactEffects.Chips(kind.Coat, kind.Belly, Paper);

        /// <summary>
        /// The lifts put a highlight just in front of the paint it covers: the heart's paint
        /// reaches 0.052 and its highlight 0.054, the feet 0.037 and the legs' highlight 0.038. The
        /// legs' highlight thus stays behind the body's face at 0.04.
        /// </summary>
        public Mesh[] Highlights => field ??= [Overlay(0.014f, Circle(HeartRadius)), Overlay(0.009f, Circle(RingRadius)),
            Overlay(0.002f, kind.Body), Overlay(0.006f, kind.Head[0]), Overlay(-0.002f, kind.Limbs)];

        /// <summary>
        /// Zones reads Solids by these positions: 0 body, 1 head, 2 limbs.
        /// </summary>
        Vector2[][][] Groups => [[kind.Body], kind.Head, kind.Limbs];

        /// <summary>
        /// Drawn on both faces, as the stand turns the animal round.
        /// </summary>
        static Mesh Overlay(float lift, params Vector2[][] parts) =>
            parts.Aggregate(new MeshBuilder(),
                (mesh, part) => mesh.Shape(part, Thickness / 2 + lift).Shape(part, -Thickness / 2 - lift)).Build();

        Vector2[] Circle(float radius) => Array.ConvertAll(Polygon(40, radius), point => point + kind.Vitals);

        Mesh Paint()
        {
            var mesh = new MeshBuilder().Paint(DarkSteel).Box(new(0, -0.8f, 0), new(0.08f, 0.9f, 0.02f))
                .Box(new(0, -1.23f, 0), new(2.2f, 0.07f, 0.1f));
            // PaintMargin replaces a corner by two, pushed 0.035 out along the normals of its two
            // edges. The sign of the dot product points them away from the middle, so either
            // winding works. At 0.03 thick, the margin shows just where it sticks out.
            foreach (var part in Groups.SelectMany(parts => parts))
                PaintMargin(mesh, part);

            foreach (var (i, limb) in kind.Limbs.Index())
            {
                // Limbs 0 and 1 are the near legs, 2 and 3 the far ones, 4 the tail. The far legs
                // are darker and thinner, 0.05 against 0.07, so that the near ones cover them.
                var coat = (i < 4 ? kind.Skin ?? kind.Coat : kind.Coat).Shaded(i is 2 or 3 ? 0.68f : 1);
                float depth = Thickness - (i is 2 or 3 ? 0.03f : 0.01f);
                mesh.Paint(coat.Shaded(0.55f), -1.2f, coat, -0.5f).Extrude(limb, depth);
                // The tail is left out because Foot relies on the four-corner order of a leg.
                if (i < 4)
                    mesh.Paint(coat.Shaded(0.3f)).Extrude(Foot(limb, kind.Feet), depth + 0.004f);
            }

            foreach (var (i, part) in kind.Head.Index())
            {
                mesh.Paint(i == 0 && kind.Skin is { } skin ? skin : kind.Coat.Shaded(i == 0 ? 1.15f : 1.05f))
                    .Extrude(part, Thickness + (i == 0 ? 0.008f : -0.004f));
            }

            // Depth grows from body to heart, so each disc stands out from the one under it. The
            // red one is 0.02 smaller in radius, which leaves a pale rim.
            mesh.Paint(kind.Belly, kind.Vitals.Y - 0.75f, kind.Coat, kind.Vitals.Y + 0.1f).Extrude(kind.Body, Thickness)
                .Paint(Paper).Extrude(Circle(RingRadius), Thickness + 0.012f)
                .Paint(Red).Extrude(Circle(RingRadius - 0.02f), Thickness + 0.016f)
                .Paint(Gold).Extrude(Circle(HeartRadius), Thickness + 0.024f);
            kind.Details(mesh);
            return mesh.Build();
        }

        /// <summary>
        /// The lowest stretch of a leg, whose outline runs hip, foot, foot, hip, up to a height above the ground.
        /// </summary>
        static Vector2[] Foot(Vector2[] leg, float height)
        {
            // The share of the leg to colour: for the fox, 0.32 of a leg 0.95 high is about 0.34.
            float up = height / (leg[0].Y - leg[1].Y);
            return [leg[1], leg[2], Vector2.Lerp(leg[2], leg[3], up), Vector2.Lerp(leg[1], leg[0], up)];
        }

        /// <summary>The pale edge of the board from which the animal was cut.</summary>
        static void PaintMargin(MeshBuilder mesh, Vector2[] part) => mesh.Paint(Paper).Extrude(
            [.. part.SelectMany((corner, i) =>
                new[] { part[(i + part.Length - 1) % part.Length] - corner, corner - part[(i + 1) % part.Length] }
                .Select(edge => new Vector2(-edge.Y, edge.X).Normalized())
                .Select(normal => corner + 0.035f * normal * Maths.Sign(Vector2.Dot(normal, corner - Middle(part)))))], 0.03f);
    }
}
