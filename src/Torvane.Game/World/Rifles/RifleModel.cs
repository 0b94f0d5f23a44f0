using static Torvane.World.RifleDesign;

namespace Torvane.World;

/// <summary>Models the body of a rifle, or one of its attachments, as a mesh for each kind of surface.</summary>
/// <param name="detail">The share of the sides that its round parts get: under 1 for a stand-in.</param>
sealed partial class RifleModel(RifleDesign design, float detail = 1)
{
    static readonly Color s_rubber = Color.Hex(0x23262E);
    static readonly Color s_shadow = Color.Hex(0x12141A);
    static readonly Color s_polished = Color.Hex(0xE4E8EE);
    static readonly Material s_metal = new() { Gloss = 0.75f, Sheen = 0.35f };

    readonly MeshBuilder m_painted = new() { Detail = detail };
    readonly MeshBuilder m_metal = new() { Detail = detail };
    readonly MeshBuilder m_light = new() { Detail = detail };

    MeshBuilder Steel => m_metal.Paint(design.Steel);

    MeshBuilder Trim => m_metal.Paint(design.Trim);

    MeshBuilder Rubber => m_metal.Paint(s_rubber);

    MeshBuilder Hollow => m_metal.Paint(s_shadow);

    /// <summary>Lit on the rifles that glow, and trim on the others.</summary>
    MeshBuilder Inlay => design.Glows ? m_light.Paint(design.Light) : Trim;

    /// <summary>What has been modelled, on a node.</summary>
    public Node ToNode(string name)
    {
        var node = new Node(name);
        if (!m_painted.IsEmpty)
            node.AddMesh(m_painted.Build(), RiflePaint.For(design));
        if (!m_metal.IsEmpty)
            node.AddMesh(m_metal.Build(), s_metal);
        if (!m_light.IsEmpty)
            node.AddMesh(m_light.Build(), Material.Unlit).CastsShadow = false;
        return node;
    }

    static Vector3 OnBore(float z) => new(0, Bore, z);

    /// <summary>Pairs of numbers, as points.</summary>
    static Vector2[] Points(params ReadOnlySpan<float> pairs)
    {
        var points = new Vector2[pairs.Length / 2];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(pairs[2 * i], pairs[2 * i + 1]);
        return points;
    }

    /// <summary>Rounds each corner within a radius, however long its edges are.</summary>
    static Vector2[] Soften(Vector2[] outline, float radius) =>
    [
        .. outline.SelectMany((corner, i) =>
        {
            Vector2 Towards(Vector2 other) => ((other - corner) * 0.4f).ClampedTo(radius);
            var (back, on) =
                (Towards(outline[(i + outline.Length - 1) % outline.Length]), Towards(outline[(i + 1) % outline.Length]));
            return (Vector2[])[corner + back, corner + (back + on) / 4, corner + on];
        }),
    ];

    /// <summary>A shaped piece of the stock, from a side view of (z, y) pairs.</summary>
    void Carve(float width, params ReadOnlySpan<float> side) =>
        m_painted.ExtrudeSide(Soften(Points(side), 0.022f), width, 0.009f);

    /// <summary>A piece with hard edges, from a side view of (z, y) pairs.</summary>
    static void Mill(MeshBuilder mesh, float width, params ReadOnlySpan<float> side) =>
        mesh.ExtrudeSide(Points(side), width, 0.004f);

    /// <summary>A turned piece along z, from (radius, z) pairs.</summary>
    static void Turn(MeshBuilder mesh, float height, params ReadOnlySpan<float> profile) =>
        mesh.Lathe(new Vector3(0, height, 0), Vector3.UnitZ, Points(profile), sides: 18);

    /// <summary>A row of bars that show on both sides of a piece of this width.</summary>
    static void Slots(
        MeshBuilder mesh, float width, float y, float from, float to, int count, float height = 0.012f, float lean = 0)
    {
        float pitch = (to - from) / count;
        for (int i = 0; i < count; i++)
        {
            using (mesh.At(new Vector3(0, y, from + pitch * (i + 0.5f)), new Vector3(lean, 0, 0)))
                mesh.Box(default, new(width + 0.002f, height, pitch * (lean == 0 ? 0.68f : 0.35f)), 0.002f);
        }
    }
}
