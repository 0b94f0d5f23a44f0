using Torvane.Gameplay.Weapons;

namespace Torvane.World;

/// <summary>
/// The bullets, plain and collectible, and the survival rocket. A bullet flies along -z with its camera behind it.
/// </summary>
public static class Bullets
{
    /// <summary>Bullets are drawn far larger than life, since the camera rides with them.</summary>
    const float Radius = 0.0135f;
    const float Length = 0.1f;

    /// <summary>Where the camera rides: high enough above that the bullet shows its length and not only its base.</summary>
    public static readonly Vector3 CameraOffset = new(0, 0.1f, 0.3f);

    static readonly Vector2[] s_fin = [new(-0.032f, 0.004f), new(-0.004f, 0.026f), new(0.012f, 0.026f), new(0.002f, 0.002f)];

    static readonly Skin[] s_skins =
    [
        new(0xF2B84B, 0xB9702C, Shape.Spitzer),
        new(0xE58550, 0x8E4324, Shape.Spitzer),
        new(0xC9D4E4, 0x5C687C, Shape.Spitzer),
        new(0xFFC933, 0xFF8FA3, Shape.Pencil),
        new(0xD9DEE6, 0xFF4436, Shape.Spitzer, Sparks: 0xFF5A3C),
        new(0xC9D4E4, 0x2F8FFF, Shape.Needle, Fins: 4),
        new(0xFF8A1E, 0x4FBF3A, Shape.Cone, Fins: 5),
        new(0xBDEBFF, 0xFFFFFF, Shape.Cone, Sparks: 0xBFEFFF),
        new(0xE8363C, 0xFFE9B0, Shape.Pencil, Fins: 3, Sparks: 0xFFD24A),
        new(0xA9B4C4, 0xFFB020, Shape.Cone),
        new(0xFFD43D, 0xFFF6C8, Shape.Spitzer, Sparks: 0xFFE27A),
        new(0x6B5BFF, 0x7FF0FF, Shape.Spitzer, Fins: 3, Sparks: 0x7FD8FF),
    ];

    enum Shape
    {
        Spitzer,
        Pencil,
        Needle,
        Cone,
    }

    static IEnumerable<string> SkinIds => s_skins.Select((_, index) => $"Bullet_{index:00}");

    [Template("Bullets/*", Names = nameof(SkinIds))]
    static Node Bullet(string id)
    {
        var skin = s_skins[int.Parse(id[^2..])];
        var spinner = new Node("Model");
        var animator = new Animator();
        animator.State(new MotionClip("Spin", 0.45f, loop: true).Turn(spinner, seconds => new Vector3(0, 0, 800 * seconds)));
        spinner.AddMesh(skin.Markings, Material.Glossy).CastsShadow = false;

        var bullet = new Projectile
        {
            Decal = Templates.Get("Effects/Decal"),
            ParticlesFX = Templates.Get("Effects/Splinters"),
            ParticlesFX_SA_Decor = Templates.Get("Effects/Dust"),
            CameraNode = new Node("Camera").Placed(CameraOffset).Turned(0, 180, 0),
            AnimatorNode = animator,
            MeshNode = spinner.AddMesh(skin.Jacket, skin.Material),
            Trail = new TrailView { Lifetime = 0.4f, StartWidth = 0.004f, EndWidth = 0.03f, StartColor = new(1, 1, 1, 0.3f) },
        };
        bullet.MeshNode.CastsShadow = false;

        var tail = new Node("Tail").Placed(0, 0, Length / 2).With(bullet.Trail);
        if (skin.Sparks is { } sparks)
            tail.With(new ParticleEmitter(ShotEffects.Sparks(Color.Hex(sparks))));
        return new Node(id, spinner.With(animator), tail, bullet.CameraNode).With(bullet);
    }

    /// <summary>Unlike a bullet it flies along +z, the way it looks.</summary>
    [Template("Weapons/SurvivalRocket")]
    static Node Rocket()
    {
        var nozzle = new Node("Nozzle").Placed(0, 0, -0.3f);
        var look = s_skins[8];
        var model = new Node("Model").Turned(0, 180, 0).Scaled(6).Showing(look.Jacket, look.Material).Showing(look.Markings);
        return new Node("Rocket", model, nozzle)
            .With(new SurvivalRocketProjectile { ExhaustEffect = Templates.Get("Weapons/Exhaust"), ExhaustLocation = nozzle });
    }

    /// <summary>From the base to the tip, as (share of the radius, share of the length).</summary>
    static Vector2[] Profile(Shape shape) => shape switch
    {
        Shape.Pencil => [new(0, 0), new(1, 0), new(1, 0.68f), new(0, 1)],
        Shape.Needle =>
            [new(0, 0), new(0.4f, 0), new(0.5f, 0.3f), new(0.9f, 0.45f), new(0.9f, 0.65f), new(0.2f, 0.75f), new(0, 1.1f)],
        Shape.Cone => [new(0, 0), new(0.8f, 0.02f), new(1.1f, 0.12f), new(0.75f, 0.55f), new(0, 1.05f)],
        _ => [new(0, 0), new(0.76f, 0), new(1, 0.14f), new(1, 0.48f), new(0.9f, 0.63f), new(0.66f, 0.79f), new(0.34f, 0.92f),
            new(0, 1)],
    };

    sealed record Skin(uint Main, uint Second, Shape Shape, int Fins = 0, uint? Sparks = null)
    {
        /// <summary>
        /// Metal mirrors the sky above and the ground below, which reads as a bullet even from straight behind. A glow of its
        /// own keeps its colour under a night sky, where brass would turn the olive of the light.
        /// </summary>
        public Material Material => field ??= IsPainted
            ? new Material { Color = Color.Hex(Main), Gloss = 0.85f, Sheen = 0.3f }
            : new Material { Color = Color.Hex(Main), Gloss = 0.95f, Sheen = 0.65f, Emission = Color.Hex(Main).Shaded(0.14f) };

        public Mesh Jacket => field ??= new MeshBuilder()
            .Lathe(Vector3.UnitZ * Length / 2, -Vector3.UnitZ, Outline, IsFaceted ? 6 : 20, smooth: !IsFaceted)
            .Build();

        /// <summary>Grooves, which show the spin, and fins.</summary>
        public Mesh Markings => field ??= BuildMarkings();

        /// <summary>A pencil is painted wood, with a rubber on its end; the rest are bare metal.</summary>
        bool IsPainted => Shape == Shape.Pencil;

        bool IsFaceted => Shape == Shape.Pencil;

        Vector2[] Outline => [.. Profile(Shape).Select(point => point * new Vector2(Radius, Length))];

        Mesh BuildMarkings()
        {
            var mesh = new MeshBuilder().Paint(Color.Hex(Second));
            if (IsPainted)
                mesh.Cylinder(Vector3.UnitZ * (Length / 2 + 0.0006f), Vector3.UnitZ * (Length / 2 - 0.002f), Radius * 0.75f);

            // A horn's grooves wind from its base to its tip; a bullet's are the rifling's, pressed into its straight flank.
            var (grooves, from, to, twist, steps) = Shape == Shape.Cone ? (3, 0.055f, 0.66f, 9f, 12) : (6, 0.27f, 0.46f, 0.5f, 4);
            if (Shape != Shape.Cone)
            {
                // The crimp ring round the flank, nearer the base.
                mesh.Tube([.. Enumerable.Range(0, 25).Select(step => OnSurface(0.2f, step * MathF.Tau / 24))], 0.0012f, null, 5);
            }

            for (int groove = 0; groove < grooves; groove++)
            {
                var shares = Enumerable.Range(0, steps + 1).Select(step => Maths.Lerp(from, to, step / (float)steps));
                mesh.Tube([.. shares.Select(share => OnSurface(share, (groove + 0.5f) * MathF.Tau / grooves + share * twist))],
                    0.0009f, null, 5);
            }

            for (int fin = 0; fin < Fins; fin++)
            {
                using (mesh.At(Vector3.UnitZ * Length / 2, new Vector3(0, 0, 360f * fin / Fins)))
                    mesh.ExtrudeSide(s_fin, 0.002f);
            }

            return mesh.Build();
        }

        Vector3 OnSurface(float share, float radians)
        {
            var profile = Profile(Shape);
            int next = Array.FindIndex(profile, point => point.Y > share);
            var (from, to) = (profile[next - 1], profile[next]);
            float radius = Radius * Maths.Lerp(from.X, to.X, Maths.InverseLerp(from.Y, to.Y, share)) - 0.0004f;
            return new Vector3(radius * MathF.Cos(radians), radius * MathF.Sin(radians), Length * (0.5f - share));
        }
    }
}
