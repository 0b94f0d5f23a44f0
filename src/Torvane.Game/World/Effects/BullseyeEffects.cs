using Torvane.Gameplay.Level;
using static Torvane.World.Bursts;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>The celebrations of a bullseye, in the units of a board, whose face has radius 0.5.</summary>
static class BullseyeEffects
{
    const float Seconds = 2;
    const int Wedges = 9;

    /// <summary>Big, slow pieces that fly out across the face and last as long as the effect.</summary>
    static readonly ParticleStyle s_shower = Debris with
    {
        Burst = 46,
        Spread = 88,
        Speed = (0.6f, 2.2f),
        Drag = 2,
        Gravity = new(0, -0.7f, 0),
        Lifetime = (1.3f, Seconds),
        Size = (0.05f, 0.09f),
        Spin = (-240, 240),
    };

    static readonly ParticleStyle s_glints = s_shower with
    {
        Burst = 20,
        Mesh = null,
        Material = ParticleLooks.Sparkle,
        Size = (0.08f, 0.2f),
        Gravity = default,
    };

    static readonly ParticleStyle s_drops = s_shower with { Mesh = null, Material = ParticleLooks.Dot, Colors = Festive[..5] };
    static readonly Color s_ice = Color.Hex(0xA8E6FF);

    /// <summary>In the order of the catalogue: the ring's colour and the particles.</summary>
    static readonly (Color Ring, ParticleStyle[] Styles)[] s_designs =
    [
        (Paper, [s_shower with { Colors = [Timber, Paper, DarkTimber] }, Puff]),
        (Gold, [Sparks with { Duration = 1.3f, Rate = 130, Speed = (1, 2.8f), Size = 0.025f, Gravity = new(0, -2, 0), Lifetime = (0.4f, 0.8f) }, Flash]),
        (Green, [s_shower with { Mesh = Solid(Outlines.Rounded(Outline(0, 1, -0.6f, 0, 0, -1, 0.6f, 0))), Flutter = 0.06f, Colors = [Green, Orange, Gold, Red] }]),
        (Pink, [s_drops with { Size = (0.08f, 0.22f), Drag = 5, Speed = (0.8f, 3.4f), Gravity = new(0, -0.3f, 0) }, s_drops with { Size = 0.03f, Stretch = 0.08f }]),
        (Blue, [s_drops with { Material = ParticleLooks.Ring, Size = (0.08f, 0.26f), Gravity = new(0, 0.5f, 0), Flutter = 0.04f, Colors = [s_ice, Pink, Paper] }, s_glints]),
        (Gold, [Confetti with { Burst = 220, Speed = (0.5f, 2.6f), Gravity = new(0, -1, 0), Size = (0.02f, 0.035f) }, s_glints]),
        (Pink, [s_shower with { Mesh = Solid(Heart(1)), Gravity = new(0, 0.4f, 0), Spin = (-70, 70), Colors = [Red, Pink] }, s_glints with { Colors = [Pink] }]),
        (s_ice, [s_shower with { Mesh = Solid(Outlines.Star(6, 1, 0.35f)), Colors = [s_ice, Color.White] }, s_glints,
            Puff with { Burst = 14, Size = (0.25f, 0.4f), Lifetime = 1.6f, Colors = [s_ice.WithAlpha(0.5f)] }]),
        (Orange, [Fire with { Duration = 1.4f, Rate = 110, IsFlat = true, Radius = 0.55f, Speed = 0.2f, Size = (0.14f, 0.26f), Growth = 0.6f }, Sparks, Flash]),
        (Blue, [s_shower with
            {
                Duration = 1.4f, Burst = 6, Rate = 36, Mesh = Solid(Bolt(1)), Material = Material.Unlit, Radius = (0.15f, 0.6f), Speed = 0.2f,
                Size = (0.12f, 0.26f), Lifetime = (0.1f, 0.25f), Colors = [s_ice, Gold, Color.White],
            }, Sparks with { Duration = 1.3f, Rate = 50, Speed = (1, 3), Size = 0.02f, Colors = [s_ice], EndColor = Blue }]),
        (Gold, [s_shower with
            {
                Duration = 0.8f, Rate = 50, Mesh = Coin(), Material = Material.Glossy, Direction = new(0, 1, 0.5f), Spread = 45, Drag = 0.3f,
                Gravity = new(0, -2.6f, 0), Size = 0.05f, Spin = (300, 700), Colors = [Gold],
            }, s_glints with { Colors = [Gold] }]),
        (Purple, [s_glints with { Burst = 90, Colors = [Pink, Purple, s_ice, Gold] }, Flash with { Size = 2.2f, Lifetime = 0.7f },
            Sparks with { Burst = 90, Stretch = 0.12f, Gravity = default, Lifetime = (0.4f, 1), Size = 0.025f, EndColor = Purple }]),
    ];

    static readonly Mesh[] s_classicWedges = CutUp((mesh, from, to) => RingFace.Classic.PaintWedge(mesh, from, to));
    static readonly Mesh[] s_scoreAttackWedges = CutUp((mesh, from, to) => RingFace.ScoreAttack.PaintWedge(mesh, from, to));
    static readonly Mesh[] s_pictureWedges = CutUp((mesh, from, to) => mesh.Sector(0, RingFace.Radius, from, to, 0, BoardRig.OuterRadius));

    static IEnumerable<string> Numbers => s_designs.Select((_, index) => $"{index:00}");

    [Template("Effects/Effect_*", Names = nameof(Numbers))]
    static Node Collectible(string number)
    {
        int index = int.Parse(number);
        var (ring, styles) = s_designs[index];
        var effect = new TargetBullseyeEffect { IsDefault = index == 0, LoopInMainMenu = true, CameraZOffset = 0.8f };
        if (index < s_designs.Length - 1)
            return Effect(effect, Look(ring, styles));

        // The last one blows the board apart. Boards of another look get the last short-range look, which shows their picture.
        effect.ReplaceTarget = true;
        var pictured = BlownApart(Look(ring, styles), s_pictureWedges, Material.Unlit);
        return Effect(effect, BlownApart(Look(ring, styles), s_classicWedges, Face) with { targetRenderers = [] }, pictured);
    }

    [Template("Effects/ScoreAttackDestroy")]
    static Node ScoreAttackDestroy() => Effect(
        new TargetBullseyeEffect { ReplaceTarget = true, HideTargetFrame = true },
        BlownApart(Look(Pink, s_shower with { Colors = [Paper, Pink, Purple, Gold] }, Flash, Puff), s_scoreAttackWedges, Face) with { targetRenderers = [] });

    [Template("Effects/HuntingBullseye")]
    static Node Hunting() => Effect(
        new TargetBullseyeEffect { CameraZOffset = 0.5f },
        Look(Gold, s_shower with { Mesh = Solid(Outlines.Star(5, 1, 0.45f)), Speed = (1.5f, 4), Size = (0.07f, 0.13f), Colors = [Gold] }, Confetti));

    /// <summary>Stands far below the ground, where no other camera looks.</summary>
    [Template("Level/RenderPreview")]
    static Node Studio()
    {
        const float fieldOfView = 30;
        float distance = BoardRig.OuterRadius * BoardRig.Scale / MathF.Tan(fieldOfView / 2 * Maths.DegToRad);
        var preview = new TargetRenderPreview { m_targetParent = new Node("Subject").Placed(0, 0, -distance) };
        var camera = new Node("Camera").Turned(0, 180, 0).With(out preview.m_camera, new Camera { FieldOfView = fieldOfView, Far = 60 });
        return new Node("RenderPreview", preview.m_targetParent, camera).Placed(0, -500, 0).With(preview);
    }

    static Mesh Solid(Vector2[] outline) => new MeshBuilder().Extrude(outline, 0.15f).Build();

    static Mesh Coin() => new MeshBuilder().Extrude(Polygon(14, 1), 0.22f, 0.06f).Paint(Orange).Extrude(Outlines.Star(5, 0.6f, 0.28f), 0.28f).Build();

    static Mesh[] CutUp(Func<MeshBuilder, float, float, MeshBuilder> paint) =>
        [.. Enumerable.Range(0, Wedges).Select(i => paint(new MeshBuilder(), 360f * i / Wedges, 360f * (i + 1) / Wedges).Build())];

    static Node Effect(TargetBullseyeEffect effect, params CaliberGameObject[] looks)
    {
        effect.Duration = Seconds;
        effect.CaliberGameObjects = looks;
        return new Node("BullseyeEffect").Containing(looks.Select(look => look.gameObject)).With(effect);
    }

    static CaliberGameObject Look(Color ring, params ParticleStyle[] styles) => new(BullseyeTargetType.ShortRange,
        new Node("Look", ImpactEffects.Ring(ring, 1.1f, 0.7f, playsOnce: false))
            .Containing(styles.Select(style => Emitting(style).Placed(0, 0, 0.05f))));

    static CaliberGameObject BlownApart(CaliberGameObject look, Mesh[] wedges, Material material)
    {
        var twoSided = material.Copy();
        twoSided.IsTwoSided = true;
        Node[] pieces = [.. wedges.Select(wedge => Overlay("Wedge", wedge, twoSided))];
        var clip = new MotionClip("BlowApart", Seconds);
        foreach (var (i, piece) in pieces.Index())
        {
            var outward = Polar(0.5f + 0.2f * Wave(i, 2.3f), 360 * (i + 0.5f) / Wedges).WithZ(0.2f * Wave(i, 3.1f));
            var tumble = new Vector3(-outward.Y, outward.X, 0.4f * Wave(i, 2.6f)) * 110;
            clip.Move(piece, time => outward * (1 - MathF.Exp(-4 * time)) + Vector3.Down * (0.3f * time * time))
                .Turn(piece, time => tumble * time)
                .Scale(piece, (Seconds * 0.75f, 1f), (Seconds, 0.001f));
        }

        var animator = Playing(clip);
        look.gameObject.Containing(pieces).With(animator);
        return look with { animator = animator, targetRenderers = [.. pieces.Select(piece => piece.Require<MeshView>())] };
    }
}
