namespace Torvane.World;

/// <summary>Pieces that several landmarks are made of. Each stands on the origin and faces the shooters.</summary>
static class Buildings
{
    static readonly Color s_glass = Color.Hex(0x38547C);

    /// <summary>Models something on the land at a point, larger than life so that it reads from the deck.</summary>
    public static void Raise(this Site site, float x, float z, float scale, float turn, Action<MeshBuilder> model)
    {
        var foot = site.OnLand(x, z);
        var mesh = site.Near(foot);
        using (mesh.At(foot with { Y = MathF.Max(foot.Y, -1) }, new Vector3(0, turn, 0), new Vector3(scale)))
            model(mesh);
    }

    /// <summary>A gabled house, six units wide, with its gable to the front.</summary>
    public static void House(this MeshBuilder mesh, uint wall, uint roof, float length = 9)
    {
        mesh.Paint(Color.Hex(wall)).Extrude([new(-3, -3), new(3, -3), new(3, 3.4f), new(0, 5.8f), new(-3, 3.4f)], length)
            .Paint(Color.Hex(roof))
            .Extrude([new(-3.6f, 2.9f), new(0, 5.8f), new(3.6f, 2.9f), new(3.6f, 3.3f), new(0, 6.25f), new(-3.6f, 3.3f)],
                length + 0.9f)
            .Paint(Color.Hex(wall).Shaded(0.75f)).Box(new(1.4f, 5.6f, -1), new(0.7f, 1.8f, 0.7f))
            .Paint(Color.Hex(0x6C4428)).Box(new(0, 1.1f, length / 2), new(1.2f, 2.2f, 0.15f));
        mesh.Window(new Vector3(0, 4, length / 2));
        mesh.MirrorX(half =>
        {
            half.Window(new Vector3(1.85f, 1.8f, length / 2));
            using var side = half.At(Vector3.Zero, new Vector3(0, 90, 0));
            for (float along = 1.5f - length / 2; along < length / 2 - 1; along += 2)
                half.Window(new Vector3(along, 1.8f, 3));
        });
    }

    public static void Window(this MeshBuilder mesh, Vector3 center) => mesh
        .Paint(Color.White).Box(center, new(1.05f, 1.15f, 0.14f))
        .Paint(s_glass).Panel(center + new Vector3(0, 0, 0.08f), new(0.8f, 0.9f));

    /// <summary>A round tower in bands of two colours.</summary>
    public static MeshBuilder BandedTower(this MeshBuilder mesh, uint first, uint second, float height, float foot, float top)
    {
        const int bands = 5;
        for (int band = 0; band < bands; band++)
        {
            float from = band / (float)bands, to = (band + 1f) / bands;
            mesh.Paint(Color.Hex(band % 2 == 0 ? first : second)).Cylinder(new(0, band == 0 ? -3 : from * height, 0),
                new(0, to * height, 0), float.Lerp(foot, top, from), float.Lerp(foot, top, to), 12);
        }

        return mesh;
    }

    /// <summary>A square block that narrows upward.</summary>
    public static MeshBuilder Taper(this MeshBuilder mesh, float bottom, float top, float bottomWidth, float topWidth)
    {
        using (mesh.At(Vector3.Zero, new Vector3(0, 45, 0)))
            return mesh.Cylinder(new(0, bottom, 0), new(0, top, 0), 0.707f * bottomWidth, 0.707f * topWidth, 4, smooth: false);
    }
}
