/*
 * Builds the particle effects and the flame mesh of a shot. MuzzleFlash and Exhaust are templates,
 * fetched by path as Rifles does for a weapon's flash, while Sparks hands out only a style. The
 * muzzle flash joins one animated mesh to three short bursts; the exhaust runs two looping
 * emitters. The static styles and the mesh are built once and shared by all flashes.
 */
using Torvane.Gameplay.Weapons;

namespace Torvane.World;

/// <summary>Fire and smoke: at a muzzle, behind a bullet and behind a rocket.</summary>
static class ShotEffects
{
    static readonly Color s_core = Color.Hex(0xFFF3C4);
    static readonly Color s_flame = Color.Hex(0xFFA22E);
    static readonly Color s_ember = Color.Hex(0xFF5A1E);

    /// <summary>
    /// The base of the three flash styles. Static fields initialise in textual order, so this and
    /// the colours must stay above the fields that read them.
    /// </summary>
    static readonly ParticleStyle s_blast = new() { Duration = 0.05f, Direction = Vector3.UnitZ };

    // A muzzle flash is made at every shot; its styles are the same every time.
    static readonly ParticleStyle s_smoke = s_blast with
    {
        Burst = 14,
        Spread = 38,
        Speed = (0.3f, 1.9f),
        Drag = 3.5f,
        Gravity = new(0, 0.25f, 0),
        Lifetime = (0.7f, 1.3f),
        Size = (0.05f, 0.1f),
        Growth = 4,
        Spin = (-60, 60),
        FadeIn = 0.14f,
        FadeOut = 0.75f,
        Colors = [Color.Hex(0xF4F1EA, 0.42f), Color.Hex(0xC9C9CE, 0.36f)],
        Material = ParticleLooks.Smoke,
    };
    static readonly ParticleStyle s_flashGlow = s_blast with
    {
        Burst = 1,
        Speed = 0.4f,
        Spread = 0,
        Lifetime = 0.22f,
        Size = 0.26f,
        Growth = 1.6f,
        Colors = [s_flame]
    };
    static readonly ParticleStyle s_embers = s_blast with
    {
        Burst = 22,
        Spread = 42,
        Speed = (1, 4),
        Drag = 2.5f,
        Lifetime = (0.2f, 0.5f),
        Size = (0.008f, 0.016f),
        Stretch = 0.025f,
        Colors = [s_core, s_flame],
    };

    /// <summary>Tongues of flame: a long one down the line of fire and a crown of short ones.</summary>
    static readonly Mesh s_flash = BuildFlash();

    public static ParticleStyle Sparks(Color color) => new()
    {
        Loop = true,
        Rate = 70,
        FollowsNode = true,
        UnscaledTime = true,
        Direction = Vector3.UnitZ,
        Spread = 16,
        Speed = (0.3f, 0.7f),
        Lifetime = (0.15f, 0.3f),
        Size = (0.012f, 0.03f),
        Colors = [color, Color.White],
        Material = ParticleLooks.Sparkle,
    };

    /// <summary>It plays in slow motion under the kill camera, and is timed for that.</summary>
    [Template("Weapons/MuzzleFlash")]
    static Node MuzzleFlash()
    {
        var flash = new Node("Flash");
        var view = flash.AddMesh(s_flash, Material.Translucent);
        var animator = new Animator();
        // The tint reaches zero alpha at 0.24 s, so hiding the mesh at 0.25 s shows no jump. The
        // tint sits on the view because the mesh is shared between flashes.
        animator.State(new MotionClip("Flash", 0.26f)
            .Scale(flash, (0, 0.35f), (0.1f, 1f, Ease.OutCubic), (0.26f, 1.2f))
            .Tint(color => view.Tint = color, (0.12f, Color.White), (0.24f, s_core.WithAlpha(0)))
            .Show(flash, (0, true), (0.25f, false)));

        // The smoke decides when the effect is done, as it lasts longest: up to 1.3 s a particle,
        // against 0.5 s for embers and 0.22 s for the glow.
        var root = new Node("MuzzleFlash", flash, Emitting(s_flashGlow), Emitting(s_embers))
            .With(animator, new ParticleEmitter(s_smoke) { DestroysWhenDone = true });
        // Comes after the children are attached, so that they get the layer too. The UI camera in
        // CameraRigs leaves this layer out.
        root.SetLayerDeep(CameraManager.ShooterLayer);
        return root;
    }

    /// <summary>
    /// Both emitters loop, so nothing here ends the plume: its user has to.
    /// </summary>
    [Template("Weapons/Exhaust")]
    static Node Exhaust()
    {
        var plume = new ParticleStyle { Loop = true, Rate = 70, Speed = (0, 0.5f), Size = (0.25f, 0.4f) };
        return new Node("Exhaust",
            Emitting(plume with
            {
                Lifetime = 0.7f,
                Growth = 3,
                Colors = [Color.White.WithAlpha(0.5f)],
                Material = ParticleLooks.Smoke
            }),
            Emitting(plume with { Lifetime = 0.12f, Size = 0.7f, Colors = [s_flame], EndColor = s_ember }));
    }

    static Node Emitting(ParticleStyle style) => new Node("Particles").With(new ParticleEmitter(style));

    static Mesh BuildFlash()
    {
        var mesh = new MeshBuilder();
        // The profile pairs radius with distance along the tongue. Radius 0 at both ends closes
        // the shape, and it is widest at 0.32 of its length. The colour reaches s_flame at two
        // thirds of the length.
        void Tongue(Vector3 way, float length, float radius)
        {
            Vector2[] profile = [new(0, 0), new(0.7f * radius, 0.12f * length), new(radius, 0.32f * length),
                new(0.5f * radius, 0.62f * length), new(0, length)];
            mesh.Paint(point => Color.Lerp(s_core, s_flame.WithAlpha(0.7f), 1.5f * point.Length() / length))
                .Lathe(Vector3.Zero, way.Normalized(), profile, sides: 8);
        }

        for (int petal = 0; petal < 7; petal++)
        {
            // Seven petals stand about 51 degrees apart, each leaning some 61 degrees off the line
            // of fire.
            var (sin, cos) = MathF.SinCos(petal * MathF.Tau / 7);
            Tongue(new Vector3(cos, sin, 0.55f), petal % 2 == 0 ? 0.17f : 0.12f, 0.018f);
        }

        // The longest tongue: it reaches z = 0.26, while the long petals end near z = 0.08.
        Tongue(Vector3.UnitZ, 0.26f, 0.036f);
        return mesh.Build();
    }
}
