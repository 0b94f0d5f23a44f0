/*
 * Builds the balloons, one template per perk, and the explosive barrel. Balloon parses the perk
 * from the path, takes its Design for colour, value and badge, and wires the component to its
 * nodes: the skin that is seen and sways, the hull that is solid and the sphere that scores.
 * Collision hulls are static and shared, and have fewer sides than what is drawn.
 */
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using static Torvane.Gameplay.Level.SemiAutomaticBalloon;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>What either side may shoot for an advantage: the balloons and the barrel.</summary>
static class Bonuses
{
    /// <param name="Badge">Paints what the balloon gives, about the origin.</param>
    sealed record Design(Color Color, int Value, Action<MeshBuilder> Badge)
    {
        /// <summary>
        /// Built by Inflated at first use and kept, so balloons with the same perk share one mesh.
        /// </summary>
        public Mesh Mesh => field ??= Inflated(this);
    }

    /// <summary>
    /// Radius and height from the bottom up. Both ends have radius 0, which closes the turned
    /// solid.
    /// </summary>
    static readonly Vector2[] s_profile = Outline(
        0, -0.62f, 0.14f, -0.55f, 0.33f, -0.35f, 0.46f, -0.12f, 0.5f, 0.08f, 0.46f, 0.28f, 0.35f, 0.45f, 0.19f, 0.55f, 0, 0.58f);

    /// <summary>
    /// Must stay below s_profile, which has to be initialised first.
    /// </summary>
    static readonly CollisionMesh s_balloonSolid = CollisionMesh.Hull(new MeshBuilder().Lathe(s_profile, 8).Build());

    /// <summary>
    /// Needs an entry for each value of BalloonPerks, as Perks lists them all and a missing one
    /// makes the lookup throw. The star of the multiplier becomes a times sign: (x - y, x + y)
    /// turns it by 45 degrees and lengthens it 1.414 times, which the 0.8 brings back to about
    /// 1.13.
    /// </summary>
    static readonly Dictionary<BalloonPerks, Design> s_designs = new()
    {
        [BalloonPerks.Score] = new(Orange, 20, mesh => mesh.Number(20, default, 0.26f)),
        [BalloonPerks.HC] =
            new(Green, 1, mesh => mesh.Shape(Outline(-0.2f, 0.06f, 0, -0.2f, 0.2f, 0.06f, 0.11f, 0.17f, -0.11f, 0.17f))),
        [BalloonPerks.NextTargetScoreMultiplier] = new(Purple, 2, mesh => mesh.Number(2, new Vector3(-0.09f, 0, 0), 0.28f)
            .Stamp([.. Outlines.Star(4, 0.11f, 0.035f).Select(point => new Vector2(point.X - point.Y, point.X + point.Y) * 0.8f)],
                new(0.13f, -0.03f, 0))),
        [BalloonPerks.Flashbang] = new(DarkSteel, 1, mesh => mesh.Shape(Bolt(0.24f))),
        [BalloonPerks.SurvivalExtraLife] = new(Pink, 1, mesh => mesh.Paint(Red).Shape(Heart(0.21f))),
    };

    static readonly Mesh s_barrel = new MeshBuilder()
        .Paint(Red).Cylinder(default, Vector3.UnitY * 1.2f, 0.42f, bevel: 0.04f)
        .Paint(DarkSteel).Torus(Vector3.UnitY * 0.25f, Vector3.UnitY, 0.42f, 0.03f)
        .Torus(Vector3.UnitY * 0.95f, Vector3.UnitY, 0.42f, 0.03f)
        .Paint(Gold).Slab(Polygon(4, 0.27f), new Vector3(0, 0.6f, 0.38f), 0.1f)
        .Paint(Ink).Stamp(Outlines.Star(8, 0.16f, 0.07f), new Vector3(0, 0.6f, 0.435f))
        .Build();

    /// <summary>
    /// With eight sides the corners stand 0.02 outside the drawn radius of 0.42, while the flats
    /// fall about 0.014 inside it.
    /// </summary>
    static readonly CollisionMesh s_barrelSolid =
        CollisionMesh.Hull(new MeshBuilder().Cylinder(default, Vector3.UnitY * 1.2f, 0.44f, sides: 8).Build());

    static string[] Perks => Enum.GetNames<BalloonPerks>();

    [Template("Level/Balloon_*", Names = nameof(Perks))]
    static Node Balloon(string name)
    {
        // Both the time on screen and the length of the clip. It holds whole waves of 3 and of 2
        // seconds, so the skin ends the clip as it began.
        const float swaySeconds = 6;
        var perk = Enum.Parse<BalloonPerks>(name);
        var design = s_designs[perk];
        var skin = new Node("Skin").Showing(design.Mesh, Material.Glossy);
        var balloon = perk == BalloonPerks.SurvivalExtraLife ? new SurvivalBalloon() : new SemiAutomaticBalloon();
        balloon.TargetType = RoundType.SemiAutomaticNew;
        balloon.Owner = ActorType.None;
        (balloon.Perk, balloon.PerkValue) = (perk, design.Value);
        (balloon.Speed, balloon.TimeOnScreen) = (1.1f, swaySeconds);
        balloon.Scores = [design.Value];
        // One array serves both uses, so a change to it changes scoring and damage alike. Scores
        // and DamageMultiplier have one entry each to match its single zone. The sphere is wider
        // than the balloon's 0.5.
        balloon.ScoreZones = balloon.DamageZones = [new SphereShape { Radius = 0.7f }];
        balloon.DamageMultiplier = [1];
        balloon.MainMeshParent = skin;
        balloon.DecalParent = new Node("Holes").Hidden();
        balloon.DeathEffect = ImpactEffects.Shatter(design.Color, Paper);
        // Turns the skin alone; the hull, the zone and the holes are not under it and do not sway.
        balloon.AnimatorNode = Playing(new MotionClip("Float", swaySeconds)
            .Turn(skin, time => new Vector3(0, 12 * Wave(time, 3), 7 * Wave(time, 2))));

        var drift = new SineWave { Amplitude = new(0.3f, 0.7f), Frequency = new(70, 120), StartDistance = new(0, 1) };
        // The hull goes on the targets layer and the scoring sphere on a child in the zones layer.
        // The scale of 1.2 applies to both, so the sphere's 0.7 becomes 0.84.
        return new Node("Balloon", skin, balloon.DecalParent).Scaled(1.2f)
            .With(balloon, balloon.AnimatorNode, drift, new MeshShape { Mesh = s_balloonSolid }).OnLayer(LevelLayers.Targets)
            .Containing(new Node("Zone").With(balloon.ScoreZones[0]).OnLayer(LevelLayers.Zones));
    }

    [Template("Level/Barrel")]
    static Node Barrel()
    {
        var barrel = new ExplosiveBarrel
        {
            TargetType = RoundType.SemiAutomaticNew,
            Owner = ActorType.None,
            Score = 5,
            DamageAoE = 100,
            DecalParent = new Node("Holes"),
            HitEffect = Templates.Get("Effects/Sparks"),
            ParticlesFXExplosion = Templates.Get("Effects/Explosion"),
            ParticlesFXForAoETargets = Templates.Get("Effects/Sparks"),
        };
        barrel.SetHealth(40);
        // Zone hands the sphere back through SphereAoE. It is centred at half the barrel's height
        // of 1.2.
        return new Node("Barrel", barrel.DecalParent).Showing(s_barrel, Material.Glossy)
            .With(barrel, new MeshShape { Mesh = s_barrelSolid }).OnLayer(LevelLayers.Targets)
            .Containing(Zone(out barrel.SphereAoE, new SphereShape { Center = Vector3.UnitY * 0.6f, Radius = 3 }));
    }

    static Mesh Inflated(Design design)
    {
        // The body darkens towards the knot. The string has eight points, from -0.68 down to
        // -1.52, and the last cylinder is the plate for the badge.
        var mesh = new MeshBuilder()
            .Paint(design.Color.Shaded(0.75f), -0.6f, design.Color, 0.1f).Lathe(s_profile, 20)
            .Cone(Vector3.UnitY * -0.7f, Vector3.UnitY * -0.56f, 0.07f, 8)
            .Paint(Paper).Tube([.. Enumerable.Range(0, 8).Select(i => new Vector3(0.04f * Wave(i, 4), -0.68f - 0.12f * i, 0))],
                0.012f, sides: 4)
            .Cylinder(new(0, 0.05f, 0.3f), new(0, 0.05f, 0.505f), 0.29f, sides: 24);
        // Moves the origin to just in front of the plate, which ends at 0.505, so a badge can be
        // drawn about zero. The shade is set beforehand; a badge that wants another colour, like
        // the heart, paints its own.
        using (mesh.At(new Vector3(0, 0.05f, 0.51f)))
            design.Badge(mesh.Paint(design.Color.Shaded(0.8f)));
        return mesh.Build();
    }
}
