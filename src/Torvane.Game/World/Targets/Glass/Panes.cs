/*
 * Makes the glass pane template and the stand with ten places for panes in a row. Pane holds an
 * intact overlay and three hidden broken ones, ordered from the smallest hole to the largest,
 * inside a steel frame. Stand puts the places along -z and shows a rack whose measurements come
 * from the same constants.
 */
using Torvane.Gameplay.Level;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>The panes of the glass minigame and the long rack that holds them, one behind the other, at eye level.</summary>
static class Panes
{
    const int Count = 10, Cracks = 16;
    const float HalfSize = 1.1f, Spacing = 1, Height = 3.4f;

    static readonly Color s_glass = Color.Hex(0x9FE4FF);
    static readonly Mesh s_frame = Frame(), s_intact = Intact(), s_rack = Rack();

    /// <summary>From the mark of a bullet that stuck to a pane of which only the edges are left.</summary>
    static readonly Mesh[] s_broken = [Broken(0.03f), Broken(0.3f), Broken(0.68f)];

    [Template("Level/Glass")]
    static Node Pane()
    {
        // The states follow the order of s_broken. The first, a small bullet hole, is paired with
        // sparks and the later ones with shards.
        var pane = new GlassTarget
        {
            m_intactMesh = Overlay("Intact", s_intact, Material.Translucent),
            m_targetStates = [.. s_broken.Select((mesh, i) => new GlassTarget.TargetState(
                Overlay("Broken", mesh, Material.Translucent).Hidden(),
                Templates.Get(i == 0 ? "Effects/Sparks" : "Effects/GlassShards")))],
        };
        return new Node("Pane", [pane.m_intactMesh, .. pane.m_targetStates.Select(state => state.FracturedMesh)])
            .Showing(s_frame, Material.Metal)
            .With(pane, new BoxShape { Size = new Vector3(2 * HalfSize, 2 * HalfSize, 0.04f) }).OnLayer(LevelLayers.Targets);
    }

    [Template("Level/StandGlass")]
    static Node Stand()
    {
        var stand = new TargetStandUAMinigame
        {
            TargetNodes = [.. Enumerable.Range(0, Count).Select(i => new Node("Place").Placed(0, Height, -i * Spacing))],
        };
        return new Node("Rack", stand.TargetNodes).Showing(s_rack).With(stand);
    }

    static Mesh Frame()
    {
        // A bar is longer than the pane by its own width, 2.29 against 2.2, so that the four bars
        // fill the corners.
        var mesh = new MeshBuilder().Paint(Steel);
        return mesh.Round(4, HalfSize, _ => mesh.Box(default, new(2 * HalfSize + 0.09f, 0.09f, 0.09f), 0.015f)).Build();
    }

    static Mesh Intact() => new MeshBuilder()
        .Paint(s_glass.WithAlpha(0.1f), -HalfSize, s_glass.WithAlpha(0.22f), HalfSize).Panel(default, new Vector2(2 * HalfSize))
        .Paint(Color.White.WithAlpha(0.1f)).Shape(Outline(HalfSize, 0.1f, HalfSize, 0.5f, 0.5f, HalfSize, 0.1f, HalfSize), 0.002f)
        .Paint(Red.WithAlpha(0.5f)).Ring(Vector3.UnitZ * 0.002f, 0.2f, 0.23f).Disc(Vector3.UnitZ * 0.002f, 0.04f)
        .Build();

    /// <summary>Splinters that run from a ragged hole to the frame, each catching the light differently.</summary>
    static Mesh Broken(float holeRadius)
    {
        Vector2 Inner(int crack) => Polar(holeRadius * (1 + 0.4f * Wave(crack % Cracks, 2.4f)), 360f * crack / Cracks + 7);
        Vector2 Outer(int crack)
        {
            // Dividing by the larger coordinate moves the point onto the square frame: crack 2, at
            // 45 degrees, lands on (1.1, 1.1). The corners are met because Cracks is a multiple of
            // eight; otherwise a splinter would cut across them.
            var direction = Polar(1, 360f * crack / Cracks);
            return direction * HalfSize / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        }

        var mesh = new MeshBuilder();
        for (int crack = 0; crack < Cracks; crack++)
        {
            Vector2 Along(int line, float share) => Vector2.Lerp(Inner(line), Outer(line), share);
            mesh.Paint(s_glass.WithAlpha(0.24f + 0.12f * Wave(crack, 2.7f)))
                .Shape([Inner(crack), Outer(crack), Outer(crack + 1), Inner(crack + 1)])
                .Paint(Color.White.WithAlpha(0.8f));
            // The chain above ends in white paint, and these edges are drawn with it.
            Line(Inner(crack), Outer(crack));
            Line(Inner(crack), Inner(crack + 1));
            Line(Along(crack, 0.2f + crack % 3 * 0.1f), Along(crack + 1, 0.28f + crack % 2 * 0.12f));
        }

        return mesh.Build();

        void Line(Vector2 from, Vector2 to) => mesh.Beam(from.WithZ(), to.WithZ(), 0.008f, 0.008f);
    }

    static Mesh Rack()
    {
        // The beam runs half a spacing past the first and last pane: from 0.5 to -9.5, for panes
        // at 0 to -9.
        const float top = Height - HalfSize - 0.05f, length = Count * Spacing, middle = -(length - Spacing) / 2;
        const float brace = 0.7f, far = -(Count - 1) * Spacing;
        var mesh = new MeshBuilder().Paint(Color.Hex(0x22407A)).Box(new(0, top - 0.2f, middle), new(2.6f, 0.4f, length), 0.05f);

        // Three trestles, each a pair of splayed legs tied across, joined by one stretcher along the rack.
        mesh.Paint(DarkSteel).Beam(new(0, brace, 0), new(0, brace, far), 0.12f, 0.12f, 0.02f);
        foreach (float z in (float[])[0, far / 2, far])
        {
            mesh.MirrorX(half => half.Beam(new(1.35f, 0, z), new(1.05f, top - 0.3f, z), 0.16f, 0.16f, 0.02f))
                .Beam(new(-1.24f, brace, z), new(1.24f, brace, z), 0.12f, 0.12f, 0.02f);
        }

        for (int i = 0; i < Count; i++)
        {
            float z = -i * Spacing;
            // Each pane's number is on both sides, for the camera that follows the bullet.
            foreach (float side in (float[])[-1, 1])
            {
                // The beam reaches 1.3 to either side, so 1.305 lifts the digits just clear of it.
                // The using block ends the shifted placement before the next number is drawn.
                using (mesh.At(new Vector3(side * 1.305f, top - 0.2f, z), new Vector3(0, side * 90, 0)))
                    mesh.Paint(Gold).Number(i + 1, default, 0.24f);
            }
        }

        return mesh.Build();
    }
}
