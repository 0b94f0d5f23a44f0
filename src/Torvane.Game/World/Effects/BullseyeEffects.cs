/*
 * Builds the nodes behind the bullseye effect templates, and the studio that previews a target.
 * Look makes a ring with its particle emitters, BlownApart adds flying wedges and their animation
 * to such a look, and Effect gathers the finished looks under one node with the behaviour that
 * plays them. The wedge meshes are cut once, when the type is initialised, and shared by the
 * effects that use them.
 */
using Torvane.Gameplay.Level;
using static Torvane.World.Bursts;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>The celebrations of a bullseye, in the units of a board, whose face has radius 0.5.</summary>
static class BullseyeEffects
{
    const float Seconds = CelebrationStyles.Seconds;
    /// <summary>
    /// Sets both the cut of the meshes and the directions they fly in, at 40 degrees a wedge.
    /// </summary>
    const int Wedges = 9;

    static readonly Mesh[] s_classicWedges = CutUp((mesh, from, to) => RingFace.Classic.PaintWedge(mesh, from, to));
    static readonly Mesh[] s_scoreAttackWedges = CutUp((mesh, from, to) => RingFace.ScoreAttack.PaintWedge(mesh, from, to));
    static readonly Mesh[] s_pictureWedges =
        CutUp((mesh, from, to) => mesh.Sector(0, RingFace.Radius, from, to, 0, BoardRig.OuterRadius));

    /// <summary>
    /// Two-digit names such as "07", which Collectible parses back into an index of the catalogue.
    /// </summary>
    static IEnumerable<string> Numbers => CelebrationStyles.Catalogue.Select((_, index) => $"{index:00}");

    /// <summary>
    /// The place in the catalogue decides everything: the first entry is the default and the last
    /// blows the board apart. Adding or moving entries therefore changes names and roles together.
    /// </summary>
    [Template("Effects/Effect_*", Names = nameof(Numbers))]
    static Node Collectible(string number)
    {
        int index = int.Parse(number);
        var (ring, styles) = CelebrationStyles.Catalogue[index];
        var effect = new TargetBullseyeEffect { IsDefault = index == 0, LoopInMainMenu = true, CameraZOffset = 0.8f };
        if (index < CelebrationStyles.Catalogue.Length - 1)
            return Effect(effect, Look(ring, styles));

        // The last one blows the board apart. Boards of another look get the last short-range look, which shows their picture.
        effect.ReplaceTarget = true;
        // Look is called afresh for each variant because BlownApart adds its pieces to the look's
        // own node. Only this look keeps its targetRenderers; the classic one already has its face
        // painted on the wedges.
        var pictured = BlownApart(Look(ring, styles), s_pictureWedges, Material.Unlit);
        return Effect(effect, BlownApart(Look(ring, styles), s_classicWedges, Face) with { targetRenderers = [] }, pictured);
    }

    [Template("Effects/ScoreAttackDestroy")]
    static Node ScoreAttackDestroy()
    {
        var look = Look(Pink, CelebrationStyles.Shower with { Colors = [Paper, Pink, Purple, Gold] }, Flash, Puff);
        return Effect(new TargetBullseyeEffect { ReplaceTarget = true, HideTargetFrame = true },
            BlownApart(look, s_scoreAttackWedges, Face) with { targetRenderers = [] });
    }

    [Template("Effects/HuntingBullseye")]
    static Node Hunting() => Effect(new TargetBullseyeEffect { CameraZOffset = 0.5f }, Look(Gold, CelebrationStyles.Stars()));

    /// <summary>Stands far below the ground, where no other camera looks.</summary>
    [Template("Level/RenderPreview")]
    static Node Studio()
    {
        const float fieldOfView = 30;
        // Half the view is 15 degrees, so the camera stands about 3.73 board radii away and the
        // board just fills the picture.
        float distance = BoardRig.OuterRadius * BoardRig.Scale / MathF.Tan(fieldOfView / 2 * Maths.DegToRad);
        var preview = new TargetRenderPreview { m_targetParent = new Node("Subject").Placed(0, 0, -distance) };
        // The half turn makes the camera face the subject, which lies towards -z.
        var camera = new Node("Camera").Turned(0, 180, 0)
            .With(out preview.m_camera, new Camera { FieldOfView = fieldOfView, Far = 60 });
        return new Node("RenderPreview", preview.m_targetParent, camera).Placed(0, -500, 0).With(preview);
    }

    /// <summary>
    /// One wedge's end angle is the next one's start, so the unmoved pieces close into a full disc.
    /// </summary>
    static Mesh[] CutUp(Func<MeshBuilder, float, float, MeshBuilder> paint) =>
        [.. Enumerable.Range(0, Wedges)
            .Select(i => paint(new MeshBuilder(), 360f * i / Wedges, 360f * (i + 1) / Wedges).Build())];

    static Node Effect(TargetBullseyeEffect effect, params CaliberGameObject[] looks)
    {
        effect.Duration = Seconds;
        effect.CaliberGameObjects = looks;
        return new Node("BullseyeEffect").Containing(looks.Select(look => look.gameObject)).With(effect);
    }

    static CaliberGameObject Look(Color ring, params ParticleStyle[] styles) => new(BullseyeTargetType.ShortRange,
        new Node("Look", ImpactEffects.Ring(ring, 1.1f, 0.7f, playsOnce: false))
            .Containing(styles.Select(style => Emitting(style).Placed(0, 0, 0.05f))));

    /// <summary>
    /// Changes the given look's node in place, so pass a look that nothing else uses.
    /// </summary>
    static CaliberGameObject BlownApart(CaliberGameObject look, Mesh[] wedges, Material material)
    {
        // Tumbling wedges show their backs. The copy keeps that setting off the shared material.
        var twoSided = material.Copy();
        twoSided.IsTwoSided = true;
        Node[] pieces = [.. wedges.Select(wedge => Overlay("Wedge", wedge, twoSided))];
        var clip = new MotionClip("BlowApart", Seconds);
        foreach (var (i, piece) in pieces.Index())
        {
            // Each piece leaves along the middle of its own wedge: 20 degrees for the first, 60
            // for the second.
            var outward = Polar(0.5f + 0.2f * Wave(i, 2.3f), 360 * (i + 0.5f) / Wedges).WithZ(0.2f * Wave(i, 3.1f));
            // In the plane of the board this is at right angles to the flight, so a piece flips
            // over as it goes. The 110 scales it to degrees a second.
            var tumble = new Vector3(-outward.Y, outward.X, 0.4f * Wave(i, 2.6f)) * 110;
            // The push outward fades: 63% of the way after 0.25 seconds and 86% after 0.5, while
            // the fall grows with the square of time. Over the last quarter the piece shrinks to
            // almost nothing, so it doesn't vanish at full size when the effect ends.
            clip.Move(piece, time => outward * (1 - MathF.Exp(-4 * time)) + Vector3.Down * (0.3f * time * time))
                .Turn(piece, time => tumble * time)
                .Scale(piece, (Seconds * 0.75f, 1f), (Seconds, 0.001f));
        }

        var animator = Playing(clip);
        look.gameObject.Containing(pieces).With(animator);
        return look with { animator = animator, targetRenderers = [.. pieces.Select(piece => piece.Require<MeshView>())] };
    }
}
