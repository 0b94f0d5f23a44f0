using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Torvane.Desktop;

/// <summary>Sends draw items to the card, each run of equal items as one instanced call.</summary>
[SuppressMessage("Design", "CA1001",
    Justification = "It lives as long as the window's renderer: its buffers go with the graphics context.")]
sealed class ItemPainter(Gpu gpu)
{
    const uint FirstPlacementLocation = 5;

    readonly Mirror<Mesh, GpuMesh> m_meshes = new(mesh => new GpuMesh(gpu, mesh));

    readonly GpuMesh m_quads = new(gpu);
    readonly uint m_placementBuffer = gpu.Gl.GenBuffer();
    Matrix4x4[] m_placements = [];
    int m_indexedQuads;

    public void Upload(QuadBuffer quads)
    {
        if (quads.Count == 0)
            return;
        m_quads.SetVertices(quads.Vertices);
        if (quads.Count <= m_indexedQuads)
            return;
        m_indexedQuads = 2 * quads.Count;
        int[] corners = [0, 1, 2, 0, 2, 3];
        m_quads.SetIndices<int>([.. Enumerable.Range(0, 6 * m_indexedQuads).Select(i => i / 6 * 4 + corners[i % 6])], once: true);
    }

    /// <summary>
    /// Readies the items' placements, each followed by <paramref name="then"/>, for calls of <see cref="DrawRun"/>.
    /// </summary>
    public void Place(ReadOnlySpan<DrawItem> items, in Matrix4x4 then)
    {
        if (items.Length > m_placements.Length)
            m_placements = new Matrix4x4[2 * items.Length];

        // The last column of a placement is always the same, so the tint travels there.
        for (int i = 0; i < items.Length; i++)
            m_placements[i] = Matrix4x4.Transpose(items[i].World * then) with { W = items[i].Tint.ToVector() };
        gpu.Upload<Matrix4x4>(BufferTargetARB.ArrayBuffer, m_placementBuffer, m_placements.AsSpan(0, items.Length));
    }

    /// <summary>Draws the item at <paramref name="first"/> with all like it that follow, and returns how many that was.</summary>
    public int DrawRun(ReadOnlySpan<DrawItem> items, int first)
    {
        ref readonly var item = ref items[first];
        int count = 1;
        while (item.Mesh is not null && first + count < items.Length && items[first + count] is var next
            && next.Mesh == item.Mesh && next.Material == item.Material && next.IsMirrored == item.IsMirrored)
            count++;

        (item.Mesh is null ? m_quads : m_meshes.Of(item.Mesh)).Bind();
        gpu.Gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_placementBuffer);
        int stride = Unsafe.SizeOf<Matrix4x4>();
        for (uint row = 0; row < 4; row++)
        {
            gpu.Attribute(FirstPlacementLocation + row, 4, stride, first * stride + (int)row * stride / 4);
            gpu.Gl.VertexAttribDivisor(FirstPlacementLocation + row, 1);
        }

        gpu.DrawTriangles(6 * item.FirstQuad, item.Mesh?.IndexCount ?? 6 * item.QuadCount, count);
        return count;
    }

    public void Sweep() => m_meshes.Sweep();
}
