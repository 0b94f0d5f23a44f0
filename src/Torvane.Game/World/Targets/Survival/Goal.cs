/*
 * Builds the survival goal as one node tree around a SurvivalObjective, which holds references to
 * the shield, the turret, the glow animator and the spark emitter. Build creates the objective
 * first, because the landing zone writes its shape into one of the objective's fields while the
 * tree is put together. Shield and Turret return hidden nodes with their own behaviour attached.
 * Depot and Dome only make meshes, once, from the dimensions that the collision shapes also use.
 */
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>
/// What the player defends in a survival round: an armoured supply depot of the outpost, with its shield and its turret.
/// It is kept below the shooter's eye, so that nothing of it stands between the scope and a target that is about to land.
/// </summary>
static class Goal
{
    /// <summary>
    /// The armour, lights, hull, sparks and drop zone derive from these, so a change moves them
    /// together. The dome's radius of 6 and the crate offsets are separate numbers and need
    /// checking by hand.
    /// </summary>
    const float HalfWidth = 4.5f, HalfDepth = 1.5f, DeckHeight = 1.1f, FootHeight = 0.3f, DropHeight = 9;
    /// <summary>The beacons stand just clear of the widest target that lands at an end of the goal.</summary>
    const float BeaconX = HalfWidth + 0.55f, BeaconHeight = 1.75f, LampHeight = BeaconHeight + 0.16f;

    static readonly Color s_glow = Color.Hex(0x4FE3FF);
    static readonly Color s_concrete = Color.Hex(0xB0ACA0), s_armour = Color.Hex(0x4C5A30), s_armourLit = Color.Hex(0x6E7C44);
    static readonly Color s_hazard = Color.Hex(0xFFB81C), s_band = Color.Hex(0x24262C), s_crate = Color.Hex(0x7C6A44);
    /// <summary>
    /// Depot reads the colours above while the type initialises, so this field must stay below
    /// them.
    /// </summary>
    static readonly Mesh s_depot = Depot();

    /// <summary>
    /// Kept apart from the depot's mesh so that an unlit material and an animated tint can recolour
    /// the strip and both lamps at once.
    /// </summary>
    static readonly Mesh s_lights = new MeshBuilder()
        .Box(new(0, FootHeight + 0.06f, HalfDepth + 0.02f), new(2 * HalfWidth - 1.4f, 0.07f, 0.05f))
        .MirrorX(half => half.Sphere(new(BeaconX, LampHeight, 0), 0.2f, 12))
        .Build();

    static readonly Mesh s_dome = Dome();

    [Template("Level/SurvivalGoal")]
    static Node Build()
    {
        var lights = new MeshView(s_lights, Material.Unlit) { Tint = s_glow };
        var glow = new Animator();
        // The flash ends on the same colour that the view starts with, so the lights come back to
        // rest without a jump. The state's name is the objective's constant, which keeps the two
        // in step.
        glow.State(new MotionClip(SurvivalObjective.GlowAnimation, 1)
            .Tint(color => lights.Tint = color, (0, Red), (0.15f, Paper), (0.3f, Red), (1, s_glow)));

        var goal = new SurvivalObjective
        {
            TargetType = RoundType.SemiAutomaticSurvival,
            Owner = ActorType.None,
            m_shield = Shield(),
            m_turret = Turret(),
            m_goalAnimator = glow,
            m_goalEffect = new ParticleEmitter(Bursts.Sparks with
            {
                Burst = 70,
                Area = new(2 * HalfWidth, 0, 2),
                Direction = Vector3.UnitY,
                Spread = 30,
                Speed = (5, 11),
                Size = 0.14f,
                EndColor = Red,
            })
            { PlaysWhenShown = false },
        };
        // The box spans y 1.2 to 2.2, just above the deck at 1.1, over the full width and depth.
        // It therefore stands for the space over the depot and not for the armour below.
        var hull = new BoxShape { Center = Vector3.UnitY * (DeckHeight + 0.6f), Size = new(2 * HalfWidth, 1, 2 * HalfDepth) };
        // The shield and turret must be the very nodes stored in the objective, so they are read
        // back from its fields. The drop zone is a sphere of radius 3.5 centred 9 up, which keeps
        // it one unit inside each end of the goal.
        return new Node("Goal", goal.m_shield, goal.m_turret, new Node("Lights").With(lights, glow, goal.m_goalEffect))
            .Showing(s_depot, Material.Glossy)
            .With(goal, hull)
            .OnLayer(LevelLayers.Goal)
            .Containing(Zone(out goal.m_missileEndpointSurface, new SphereShape { Radius = HalfWidth - 1 })
                .Placed(0, DropHeight, 0));
    }

    /// <summary>
    /// Close raises the dome from flat to full size, and Open presses it flat again. The flat scale
    /// keeps a hundredth of the height, so the transform never collapses to zero.
    /// </summary>
    static Node Shield()
    {
        var dome = Overlay("Dome", s_dome, Material.Glow.With(s_glow));
        var flat = new Vector3(1, 0.01f, 1);
        var animator = new Animator();
        // OutBack carries the dome a little past full size before it settles. The behaviour
        // attached here belongs to this state alone, as the one on Open does to that.
        var closing = animator.State(new MotionClip("Close", 1).Scale(dome, (0, flat), (1, Vector3.One, Ease.OutBack)))
            .With(new OnShieldCloseEnd());
        // Has no clip: the dome holds its full size here until the "open" trigger arrives.
        var closed = animator.State("Closed");
        var opening = animator.State(new MotionClip("Open", 1).Scale(dome, (0, Vector3.One), (1, flat)))
            .With(new OnShieldOpenEnd());
        closing.Then(closed);
        closed.To(opening).When("open");
        // Leads back to the start of the cycle, where the dome is flat as well, so the two states
        // join without a jump in scale.
        opening.Then(closing);
        return new Node("Shield", dome).With(animator).Hidden();
    }

    static Node Turret()
    {
        var muzzle = new Node("Muzzle").Placed(0, -0.3f, -0.5f);
        // Must exist before the tree below, since Zone writes the box that bounds the flight into
        // its Limits field.
        var flight = new TargetStandDrone { MinDistanceFromGround = 3.5f, Speed = 1.2f, MoveTimeMin = 1, MoveTimeMax = 2 };
        // The model's nose points along +z, so the half turn makes it face -z, the side on which
        // the muzzle sits.
        return new Node("Turret", muzzle, Quadcopter.Build(Blue).Turned(0, 180, 0),
            Zone(out flight.Limits, new BoxShape { Size = new Vector3(2, 1.5f, 1) }))
            .Placed(HalfWidth - 0.5f, 0, 0)
            .With(flight, new SurvivalTurret { m_dronePosition = muzzle, m_shootingInterval = 3, m_rocketTravelTime = 0.8f })
            .Hidden();
    }

    /// <summary>
    /// A concrete footing, olive armour with ribs and a hazard band, a steel deck, the heart of the lives on its front and a
    /// beacon at each end; a few crates stand beside it.
    /// </summary>
    static Mesh Depot()
    {
        // The armour runs from y 0.3 to 1.0 and the deck fills the last 0.1. Front lies 0.01 ahead
        // of the armour's face, so trim centred on it stands out instead of sharing a plane with
        // it.
        const float Front = HalfDepth + 0.01f, ArmourTop = DeckHeight - 0.1f;
        var mesh = new MeshBuilder()
            .Paint(s_concrete.Shaded(0.82f), 0, s_concrete, FootHeight)
            .Box(new(0, FootHeight / 2, 0), new(2 * HalfWidth + 0.3f, FootHeight, 2 * HalfDepth + 0.3f), 0.06f)
            .Paint(s_armour, FootHeight, s_armourLit, ArmourTop)
            .Box(new(0, (FootHeight + ArmourTop) / 2, 0), new(2 * HalfWidth, ArmourTop - FootHeight, 2 * HalfDepth), 0.08f)
            .Paint(DarkSteel).Box(new(0, DeckHeight - 0.05f, 0), new(2 * HalfWidth - 0.1f, 0.1f, 2 * HalfDepth - 0.1f), 0.03f)
            .Paint(s_band).Box(new(0, ArmourTop - 0.12f, Front), new(2 * HalfWidth - 0.2f, 0.16f, 0.04f));

        // Steps from -4.15 in strides of 0.34 and stops at about 4.01, which gives 25 slanted
        // marks that all stay on the 8.8 wide band.
        for (float x = -HalfWidth + 0.35f; x < HalfWidth - 0.2f; x += 0.34f)
        {
            // The band's face is at Front + 0.02, so the flat marks lie a thousandth ahead of it
            // and do not flicker against it.
            mesh.Paint(s_hazard).Stamp(Outline(-0.13f, -0.07f, 0.01f, -0.07f, 0.13f, 0.07f, -0.01f, 0.07f),
                new Vector3(x, ArmourTop - 0.12f, Front + 0.021f));
        }

        var rib = new Vector3(0.1f, ArmourTop - FootHeight - 0.3f, 0.06f);
        // Ribs stand at 0.9, 1.75, 2.6 and 3.45 on each side, which leaves the middle free for the
        // heart's plate. Each spans y 0.35 to 0.75 and so ends below the hazard band, which starts
        // at 0.8.
        for (float x = 0.9f; x < HalfWidth - 0.3f; x += 0.85f)
        {
            mesh.Paint(s_armour.Shaded(0.8f))
                .MirrorX(half => half.Box(new(x, (FootHeight + ArmourTop - 0.2f) / 2, Front), rib, 0.02f));
        }

        mesh.Paint(Ink).Cylinder(new(0, 0.6f, HalfDepth - 0.02f), new(0, 0.6f, HalfDepth + 0.08f), 0.5f, sides: 28, bevel: 0.03f)
            .Paint(s_hazard).Torus(new(0, 0.6f, HalfDepth + 0.06f), Vector3.UnitZ, 0.5f, 0.07f, sides: 28, tubeSides: 6)
            .Paint(Red).Slab(Heart(0.46f), new Vector3(0, 0.58f, HalfDepth + 0.1f), 0.05f, 0.015f);

        // The same point as the lamp spheres in the lights mesh; here only the post, the ring and
        // the cap round it are drawn.
        var lamp = new Vector3(BeaconX, LampHeight, 0);
        mesh.MirrorX(half =>
        {
            half.Paint(DarkSteel, 0, Steel, BeaconHeight)
                .Cylinder(new(BeaconX, 0, 0), new(BeaconX, BeaconHeight, 0), 0.2f, 0.14f, sides: 6, smooth: false)
                .Paint(Steel).Torus(lamp, Vector3.UnitY, 0.24f, 0.05f, sides: 12, tubeSides: 4)
                .Paint(DarkSteel).Cylinder(lamp + Vector3.UnitY * 0.18f, lamp + Vector3.UnitY * 0.24f, 0.16f, sides: 8);
            // Each crate's centre is half its height above the ground, so it rests on y 0. The
            // strap's centre is 0.01 ahead of the larger crate's front at z 0.95.
            half.Paint(s_crate).Box(new(BeaconX + 0.9f, 0.35f, 0.55f), new(1, 0.7f, 0.8f), 0.05f)
                .Box(new(BeaconX + 0.75f, 0.3f, -0.65f), new(0.8f, 0.6f, 0.7f), 0.05f)
                .Paint(s_band).Box(new(BeaconX + 0.9f, 0.35f, 0.96f), new(1.02f, 0.1f, 0.02f));
        });
        return mesh.Build();
    }

    /// <summary>Faint in the middle and bright towards the top, so that the player can shoot through it.</summary>
    static Mesh Dome()
    {
        float height = SurvivalObjective.DomeHeight + DeckHeight;
        // Nine points climb from the rim to the top in steps of 11.25 degrees. The root of the
        // cosine steepens the sides: at 45 degrees the radius is about 5.05, where a plain ellipse
        // would have 4.24. The cosine of 90 degrees can round to just below zero, and without the
        // Max its root would be NaN.
        Vector2[] profile = [.. Enumerable.Range(0, 9).Select(step => Polar(1, step * 90f / 8))
            .Select(p => new Vector2(6 * MathF.Sqrt(MathF.Max(p.X, 0)), height * p.Y))];
        var mesh = new MeshBuilder()
            .Paint(Color.White.WithAlpha(0.02f), 0, Color.White.WithAlpha(0.09f), height).Lathe(profile, 24)
            .Paint(Color.White.WithAlpha(0.3f));
        // Leaves out the first point, on the ground, and the last, where the radius is about zero
        // and a ring would shrink to a dot.
        foreach (var ring in profile[1..^1])
            mesh.Torus(Vector3.UnitY * ring.Y, Vector3.UnitY, ring.X, 0.025f, sides: 24, tubeSides: 4);
        return mesh.Build();
    }
}
