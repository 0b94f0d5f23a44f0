/*
 * Holds a vertex array with its vertex and index buffers, filled once from a Mesh or again and
 * again by a caller that streams vertices. Both kinds of upload bind the vertex array first,
 * because it records the index buffer and the attribute layout; drawing later then needs only
 * Bind.
 */
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Torvane.Desktop;

/// <summary>Vertices and indices on the graphics card.</summary>
sealed class GpuMesh(Gpu gpu) : IDisposable
{
    readonly uint m_array = gpu.Gl.GenVertexArray();
    readonly uint m_vertices = gpu.Gl.GenBuffer();
    readonly uint m_indices = gpu.Gl.GenBuffer();

    public GpuMesh(Gpu gpu, Mesh mesh) : this(gpu)
    {
        SetVertices(mesh.Vertices, once: true);
        SetIndices<int>(mesh.Indices, once: true);
        mesh.Uploaded();
    }

    public void Bind() => gpu.Gl.BindVertexArray(m_array);

    public void SetVertices(ReadOnlySpan<Vertex> vertices, bool once = false) => SetVertices(vertices, [3, 3, 2, 0, 1], once);

    public void SetVertices(ReadOnlySpan<DrawVertex> vertices) => SetVertices(vertices, [3, 2, 0, 2], once: false);

    public void SetIndices<T>(ReadOnlySpan<T> indices, bool once = false) where T : unmanaged
    {
        Bind();
        gpu.Upload(BufferTargetARB.ElementArrayBuffer, m_indices, indices, once);
    }

    public void Dispose()
    {
        gpu.Gl.DeleteVertexArray(m_array);
        gpu.Gl.DeleteBuffer(m_vertices);
        gpu.Gl.DeleteBuffer(m_indices);
    }

    /// <summary>The layout gives the number of floats in each field, 0 standing for a packed colour.</summary>
    void SetVertices<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<int> layout, bool once) where T : unmanaged
    {
        Bind();
        gpu.Upload(BufferTargetARB.ArrayBuffer, m_vertices, vertices, once);
        for (int field = 0, offset = 0; field < layout.Length; field++)
        {
            gpu.Attribute((uint)field, layout[field], Unsafe.SizeOf<T>(), offset);
            // A packed colour takes four bytes, as one float does, so [3, 3, 2, 0, 1] puts its
            // fields at bytes 0, 12, 24, 32 and 36. The layout must follow the order of the vertex
            // struct's fields.
            offset += sizeof(float) * Math.Max(layout[field], 1);
        }
    }
}
