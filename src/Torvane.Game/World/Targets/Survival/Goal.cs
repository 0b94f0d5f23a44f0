using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>What the player defends in a survival round: a low, glowing depot with its shield and its turret.</summary>
static class Goal
{
    const float HalfWidth = 4.5f, DeckHeight = 1.1f, DropHeight = 9;

    static readonly Color s_glow = Color.Hex(0x4FE3FF);
    static readonly Mesh s_depot = Depot();

    static readonly Mesh s_lights = new MeshBuilder()
        .Box(new(0, DeckHeight - 0.2f, 1.52f), new(2 * HalfWidth - 0.5f, 0.12f, 0.06f))
        .Slab(Heart(0.62f), new Vector3(0, 0.85f, 1.72f), 0.1f)
        .MirrorX(half => half.Sphere(new(HalfWidth, 2.5f, 0), 0.34f, 10))
        .Build();

    static readonly Mesh s_dome = Dome();

    [Template("Level/SurvivalGoal")]
    static Node Build()
    {
        var lights = new MeshView(s_lights, Material.Unlit) { Tint = s_glow };
        var glow = new Animator();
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
        return new Node("Goal", goal.m_shield, goal.m_turret, new Node("Lights").With(lights, glow, goal.m_goalEffect))
            .Showing(s_depot, Material.Glossy)
            .With(goal, new BoxShape { Center = Vector3.UnitY * (DeckHeight + 0.6f), Size = new Vector3(2 * HalfWidth, 1, 3) })
            .OnLayer(LevelLayers.Goal)
            .Containing(Zone(out goal.m_missileEndpointSurface, new SphereShape { Radius = HalfWidth - 1 })
                .Placed(0, DropHeight, 0));
    }

    static Node Shield()
    {
        var dome = Overlay("Dome", s_dome, Material.Glow.With(s_glow));
        var flat = new Vector3(1, 0.01f, 1);
        var animator = new Animator();
        var closing = animator.State(new MotionClip("Close", 1).Scale(dome, (0, flat), (1, Vector3.One, Ease.OutBack)))
            .With(new OnShieldCloseEnd());
        var closed = animator.State("Closed");
        var opening = animator.State(new MotionClip("Open", 1).Scale(dome, (0, Vector3.One), (1, flat)))
            .With(new OnShieldOpenEnd());
        closing.Then(closed);
        closed.To(opening).When("open");
        opening.Then(closing);
        return new Node("Shield", dome).With(animator).Hidden();
    }

    static Node Turret()
    {
        var muzzle = new Node("Muzzle").Placed(0, -0.3f, -0.5f);
        var flight = new TargetStandDrone { MinDistanceFromGround = 3.5f, Speed = 1.2f, MoveTimeMin = 1, MoveTimeMax = 2 };
        return new Node("Turret", muzzle, Quadcopter.Build(Blue).Turned(0, 180, 0),
            Zone(out flight.Limits, new BoxShape { Size = new Vector3(2, 1.5f, 1) }))
            .Placed(HalfWidth - 0.5f, 0, 0)
            .With(flight, new SurvivalTurret { m_dronePosition = muzzle, m_shootingInterval = 3, m_rocketTravelTime = 0.8f })
            .Hidden();
    }

    static Mesh Depot()
    {
        var mesh = new MeshBuilder()
            .Paint(Color.Hex(0x16305F), 0, Color.Hex(0x2E62B8), DeckHeight)
            .Box(new(0, DeckHeight / 2, 0), new(2 * HalfWidth, DeckHeight, 3), 0.12f)
            .Paint(Steel).Box(new(0, DeckHeight, 0), new(2 * HalfWidth - 0.6f, 0.1f, 2.4f), 0.03f)
            .Paint(Ink).Cylinder(new(0, 0.85f, 1.4f), new(0, 0.85f, 1.68f), 0.82f, sides: 24, bevel: 0.05f)
            .MirrorX(half => half.Paint(DarkSteel, 0, Steel, 2.2f)
                .Cylinder(new(HalfWidth, 0, 0), new(HalfWidth, 2.25f, 0), 0.5f, 0.26f, sides: 6, smooth: false));
        for (float x = 1.3f; x < HalfWidth - 0.4f; x += 0.55f)
            mesh.Paint(Gold).MirrorX(half =>
                half.Stamp(Outline(-0.2f, -0.2f, 0.05f, -0.2f, 0.3f, 0.2f, 0.05f, 0.2f), new Vector3(x, 0.42f, 1.51f)));
        return mesh.Build();
    }

    /// <summary>Faint in the middle and bright towards the top, so that the player can shoot through it.</summary>
    static Mesh Dome()
    {
        float height = SurvivalObjective.DomeHeight + DeckHeight;
        Vector2[] profile = [.. Enumerable.Range(0, 9).Select(step => Polar(1, step * 90f / 8))
            .Select(p => new Vector2(6 * MathF.Sqrt(MathF.Max(p.X, 0)), height * p.Y))];
        var mesh = new MeshBuilder()
            .Paint(Color.White.WithAlpha(0.02f), 0, Color.White.WithAlpha(0.09f), height).Lathe(profile, 24)
            .Paint(Color.White.WithAlpha(0.3f));
        foreach (var ring in profile[1..^1])
            mesh.Torus(Vector3.UnitY * ring.Y, Vector3.UnitY, ring.X, 0.025f, sides: 24, tubeSides: 4);
        return mesh.Build();
    }
}
