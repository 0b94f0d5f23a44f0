using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>
/// The scored rings of a board, which give both its paint and its zones. The face has radius 0.5 and lies at z = 0. Its meshes
/// are made once and shared by all boards that wear it.
/// </summary>
sealed class RingFace(RingFace.Ring[] rings)
{
    /// <param name="Radius">Where the ring ends; it begins where the one before it does.</param>
    public readonly record struct Ring(int Score, float Radius, Color Color, bool IsHazard = false);

    public const float Radius = 0.5f;

    /// <summary>How far each coat of paint lies above the one below.</summary>
    public const float Coat = 0.001f;

    const float LineWidth = 0.0028f;
    const int Sides = 96;

    /// <summary>Enough for a round edge on a board a twelfth of the picture high.</summary>
    const int SketchSides = 32;

    readonly bool m_isCustom;

    public static RingFace Classic { get; } = Even(1, Gold, Gold, Red, Red, Blue, Blue, Ink, Ink, Paper, Paper);
    public static RingFace Zebra { get; } = Even(1, Red, Paper, Ink, Paper, Ink, Paper, Ink, Paper, Ink, Paper);

    public static RingFace ScoreAttack { get; } = Even(
        1, Gold, Orange, Paper, Pink, Paper, Purple, Paper, Color.Hex(0x5A3FD0), Paper, Color.Hex(0x2B2A7A));

    /// <summary>Has no red of its own, since red is what roves over it.</summary>
    public static RingFace Broad { get; } = Even(2, Gold, Paper, Blue, Paper, Color.Hex(0x1F5FC4));

    public static RingFace Bonus { get; } = new([new(10, Radius, Gold)]);

    public static RingFace RiskReward { get; } = new(
    [
        new(10, 0.075f, Gold), new(1, 0.15f, Red, IsHazard: true), new(8, 0.22f, Paper), new(6, 0.29f, Green),
        new(1, 0.36f, Red, IsHazard: true), new(4, 0.43f, Paper), new(2, Radius, Green),
    ]);

    public static RingFace Bubbles { get; } = new(
        [new(10, 0.07f, Gold), new(8, 0.17f, Red), new(6, 0.28f, Paper), new(4, 0.39f, Blue), new(2, Radius, Ink)]);

    public Ring[] Rings => rings;

    public Mesh Painted
    {
        get => field ??= Paint(Sides, numbered: true);
        init => (field, m_isCustom) = (value, true);
    }

    /// <summary>
    /// The paint with fewer sides and without the numbers, for a board that is small in the picture; none for a face that is
    /// painted otherwise.
    /// </summary>
    public Mesh? Sketch => m_isCustom ? null : field ??= Paint(SketchSides, numbered: false);

    /// <summary>Each ring alone, in white, for overlays.</summary>
    public Mesh[] Bands =>
        field ??= [.. rings.Select((ring, i) => new MeshBuilder().Ring(default, Inner(i), ring.Radius, Sides).Build())];

    /// <summary>Each ring as a whole disc, for a board whose circles slide over one another.</summary>
    public Mesh[] Discs =>
        field ??= [.. rings.Select((ring, i) => PaintRing(new MeshBuilder(), i, inner: 0, Sides, numbered: true).Build())];

    /// <summary>A wedge of the paint, without the numbers.</summary>
    public MeshBuilder PaintWedge(MeshBuilder mesh, float from, float to)
    {
        foreach (var (i, ring) in rings.Index())
            mesh.Paint(ring.Color).Sector(Inner(i), ring.Radius, from, to);
        return mesh;
    }

    static RingFace Even(int scoreStep, params Color[] colors) =>
        new([.. colors.Select((color, i) => new Ring(10 - i * scoreStep, Radius * (i + 1) / colors.Length, color))]);

    float Inner(int ring) => ring > 0 ? rings[ring - 1].Radius : 0;

    Mesh Paint(int sides, bool numbered)
    {
        var mesh = new MeshBuilder();
        for (int i = 0; i < rings.Length; i++)
            PaintRing(mesh, i, Inner(i), sides, numbered);
        return mesh.Build();
    }

    MeshBuilder PaintRing(MeshBuilder mesh, int index, float inner, int sides, bool numbered)
    {
        var ring = rings[index];
        float width = ring.Radius - Inner(index), edge = ring.Radius - LineWidth;
        mesh.Paint(ring.Color).Ring(default, inner, edge, sides)
            .Paint(ring.Color == Ink ? Steel : Ink).Ring(default, edge, ring.Radius, sides);
        if (ring.IsHazard)
            PaintStripes(mesh.Paint(Ink), inner, edge);
        if (!numbered)
            return mesh;

        mesh.Paint(Legible(ring.Color));
        if (index == 0)
            return mesh.Number(ring.Score, Vector3.UnitZ * Coat, ring.Radius * 0.7f);

        foreach (var place in Polygon(4, ring.Radius - width / 2 - LineWidth / 2))
            mesh.Number(ring.Score, place.WithZ(Coat), MathF.Min(width * 0.6f, 0.05f));
        return mesh;
    }

    /// <summary>Leaves a gap on each axis for the number.</summary>
    static void PaintStripes(MeshBuilder mesh, float inner, float outer)
    {
        int perQuarter = outer > 0.25f ? 4 : 2;
        float pitch = 90f / (perQuarter + 1);
        for (float angle = pitch; angle < 360; angle += pitch)
        {
            if (angle % 90 != 0)
                mesh.Sector(inner, outer, angle - pitch / 4, angle + pitch / 4, Coat);
        }
    }
}
