/*
 * Builds the launch pad and, for each entry in the design table, a drone and the target it
 * carries. The table's keys are the template names, so Drone finds its load by asking for the
 * target template of the same kind. Colour, size, health, speed and cost come from the Design,
 * which makes its mesh and wreck on first use. The target is modelled at unit size and scaled as a
 * whole, so its picture, collision and damage zones stay aligned.
 */
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>The attackers of a survival round: the launch pads, the drones, and the targets that they carry.</summary>
static class Raiders
{
    /// <param name="Health">A factor on the wave's, as is <paramref name="Speed"/>.</param>
    /// <param name="Lives">What it costs when it lands.</param>
    sealed record Design(Color Color, float Size, float Health, float Speed, int Lives, bool IsArmoured = false)
    {
        /// <summary>
        /// Made on the first read and then shared by each target of the design. A copy made using
        /// "with" after that would carry the old mesh along, even if its colour or armour differed.
        /// </summary>
        public Mesh Mesh => field ??= Disc(this);

        public Template Wreck => field ??= ImpactEffects.Wreck(Color, Paper, Gold, DarkSteel);
    }

    /// <summary>
    /// In units of the unscaled disc: on a Heavy of size 2.3 the critical radius becomes about
    /// 0.41. The gold centre and the critical zone both use it, so what is painted is what counts.
    /// </summary>
    const float Thickness = 0.14f, CriticalRadius = 0.18f;

    /// <summary>
    /// Shared by the drawn plate and the no-damage box, so they cannot drift apart. The plate
    /// covers y -0.42 to -0.12 and so hides the lower edge of the gold centre.
    /// </summary>
    static readonly Vector3 s_armourSize = new(1.04f, 0.3f, 0.06f), s_armourCenter = new(0, -0.27f, 0.03f);
    static readonly CollisionMesh s_solid = CollisionMesh.Slab(Thickness, Polygon(16, 0.52f));

    /// <summary>
    /// A new entry gives both a drone and a target template, through Kinds. Health and speed are
    /// factors, so 1 leaves the wave's value as it is.
    /// </summary>
    static readonly Dictionary<string, Design> s_designs = new()
    {
        ["Light"] = new(Red, Size: 1.7f, Health: 1, Speed: 1.1f, Lives: 1),
        ["Heavy"] = new(Purple, Size: 2.3f, Health: 2.2f, Speed: 0.75f, Lives: 2),
        ["Armoured"] = new(Orange, Size: 2, Health: 1.4f, Speed: 0.9f, Lives: 1, IsArmoured: true),
    };

    static readonly Mesh s_pad = new MeshBuilder()
        .Paint(DarkSteel).Cylinder(default, Vector3.UnitY * 0.45f, 1.35f, 1.15f, sides: 8, smooth: false)
        .Paint(Gold).Torus(Vector3.UnitY * 0.45f, Vector3.UnitY, 1.05f, 0.09f, sides: 8, tubeSides: 4)
        .MirrorX(half => half.Paint(Steel).Beam(new(1.1f, 0.3f, -0.4f), new(1.25f, 1.9f, -0.4f), 0.14f, 0.14f)
            .Paint(Red).Sphere(new(1.25f, 2, -0.4f), 0.16f, 8))
        .Build();

    /// <summary>
    /// No burst, only a steady 14 a second for as long as it plays; the drone's emitter does not
    /// start by itself when shown.
    /// </summary>
    static readonly ParticleStyle s_exhaust = Bursts.Puff with
    {
        Loop = true,
        Burst = 0,
        Rate = 14,
        Direction = -Vector3.UnitZ,
        Size = (0.25f, 0.4f),
        Lifetime = 1,
    };

    static IEnumerable<string> Kinds => s_designs.Keys;

    [Template("Level/Launcher")]
    static Node Launcher()
    {
        // The attach point is created here but has to be added to the node below as well, or it
        // would not move with the pad.
        var launcher = new TargetLauncher
        {
            m_attachPoint = new Node("Start").Placed(0, 1.6f, 0),
            m_launchEffect = Templates.Get("Effects/Dust"),
            m_apexPointOffset = new Vector3(0, 2, 0),
            m_initialHeightOffset = 3,
            m_firstHalfSpeedMultiplier = 0.5f,
            m_perSecondTravelDistance = 4,
        };
        return new Node("Launcher", launcher.m_attachPoint).Showing(s_pad).With(launcher);
    }

    /// <summary>The drone's origin is the middle of its load, so that the load is what follows the flight path.</summary>
    [Template("Level/SurvivalDrone_*", Names = nameof(Kinds))]
    static Node Drone(string kind)
    {
        // A kind that is not in the table throws here; the names from Kinds are the table's own
        // keys.
        var design = s_designs[kind];
        var drone = new SurvivalDrone
        {
            m_targetPrefab = Templates.Get("Level/SurvivalTarget_" + kind),
            m_targetAttachPoint = new Node("Load"),
            m_exhaustEffect = new ParticleEmitter(s_exhaust) { PlaysWhenShown = false },
            m_pauseAfterTargetDetachedDuration = 1,
            m_targetFallSpeedMultiplier = 4,
            m_finalFlightSpeed = 9,
            m_finalFlightMaxHeight = 35,
            m_firstStepDuration = 0.06f,
            m_secondStepDuration = 0.12f,
            m_thirdStepDuration = 0.1f,
            m_xAngleRange = new(-16, -8),
            m_yAngleRange = new(-10, 10),
            m_zAngleRange = new(-9, 9),
        };
        // Height and scale both follow the load's size, so the frame stays over it: a Light lifts
        // it by about 1.05 and a Heavy by about 1.43. The exhaust is attached here and travels
        // with the frame, not with the load.
        var airframe = Quadcopter.Build(design.Color).Placed(0, design.Size * 0.62f, -0.1f)
            .Scaled(design.Size * 0.6f).With(drone.m_exhaustEffect);
        return new Node("Drone", drone.m_targetAttachPoint, airframe).With(drone);
    }

    [Template("Level/SurvivalTarget_*", Names = nameof(Kinds))]
    static Node Load(string kind)
    {
        var design = s_designs[kind];
        // The order matches DamageMultiplier: the small centre sphere counts double, and the
        // larger one, which reaches past the disc's edge, counts once. Change both lists together.
        CollisionShape[] zones = [new SphereShape { Radius = CriticalRadius }, new SphereShape { Radius = 0.6f }];
        // Health and speed each get a band of ten percent either way, so a Heavy has 1.98 to 2.42
        // times the wave's health. Lives sets both the cost of a landing and the strength of the
        // camera shake. Without armour the no-damage list is empty, and the Armour node then
        // carries no shapes.
        var target = new SurvivalTarget
        {
            TargetType = RoundType.SemiAutomaticSurvival,
            Owner = ActorType.Player,
            DamageZones = zones,
            DamageMultiplier = [2, 1],
            NoDamageZones = design.IsArmoured ? [new BoxShape { Center = s_armourCenter, Size = s_armourSize }] : [],
            ImpactDamage = design.Lives,
            CameraShakeMultiplier = design.Lives,
            MinHealthMultiplier = design.Health * 0.9f,
            MaxHealthMultiplier = design.Health * 1.1f,
            MinSpeedMultiplier = design.Speed * 0.9f,
            MaxSpeedMultiplier = design.Speed * 1.1f,
            DecalParent = new Node("Holes"),
            MainMeshParent = new Node("Disc").Showing(design.Mesh, Face),
            HitEffect = Templates.Get("Effects/Sparks"),
            DeathEffect = design.Wreck,
            BullseyeEffect = Templates.Get("Effects/Shockwave"),
            ObjectiveHitEffect = Templates.Get("Effects/Explosion"),
            ShieldHitEffect = ImpactEffects.Shatter(Blue, Paper),
        };
        // The collision slab is moved back by half its thickness to line up with the drawn body,
        // whose face lies at z 0. The zones go on a node of their own because they need a
        // different layer from the solid target.
        return new Node("Load", target.MainMeshParent, target.DecalParent, new Node("Armour").With(target.NoDamageZones))
            .Scaled(design.Size)
            .With(target, new MeshShape { Mesh = s_solid, Center = Vector3.UnitZ * (-Thickness / 2) })
            .OnLayer(LevelLayers.Targets)
            .Containing(new Node("Zones").With(zones).OnLayer(LevelLayers.Zones));
    }

    static Mesh Disc(Design design)
    {
        // The backing stops at z -0.004 and the painted rings lie at 0, so they do not flicker
        // against each other. Each ring starts where the next one inward ends: 0.34, 0.24, then
        // the critical radius.
        var mesh = new MeshBuilder().Paint(DarkSteel).Hoop(0.49f, 0.04f, -0.04f)
            .Cylinder(Vector3.UnitZ * -Thickness, Vector3.UnitZ * -0.004f, 0.49f, sides: 24)
            .Paint(design.Color).Ring(default, 0.34f, 0.48f).Paint(Paper).Ring(default, 0.24f, 0.34f)
            .Paint(design.Color).Ring(default, CriticalRadius, 0.24f).Paint(Gold).Disc(default, CriticalRadius);
        // Eight spikes, 45 degrees apart; Round turns each so that its y axis, and thus its tip,
        // points away from the centre.
        mesh.Paint(Steel)
            .Round(8, 0.53f, _ => mesh.Cone(Vector3.UnitZ * -0.05f, new(0, 0.08f, -0.05f), 0.045f, 6), firstAngle: 22.5f);
        if (design.IsArmoured)
        {
            // The plate is still painted in the steel set for the spikes, so it has to come before
            // the change to dark steel. The rivets sit at z 0.06, on the plate's front face.
            mesh.Box(s_armourCenter, s_armourSize, 0.02f).Paint(DarkSteel)
                .MirrorX(half => half.Sphere(s_armourCenter + new Vector3(0.42f, 0, 0.03f), 0.035f, 6)
                    .Sphere(s_armourCenter + new Vector3(0.14f, 0, 0.03f), 0.035f, 6));
        }

        return mesh.Build();
    }
}
