using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>A corner of a mesh, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color, float sway = 0)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;

    /// <summary>Texture coordinates, with (0, 0) at the picture's top left.</summary>
    public Vector2 Uv = uv;

    /// <summary>Red in the lowest byte, alpha in the highest.</summary>
    public uint Rgba = color.Pack();

    /// <summary>How far, in world units, a full <see cref="Atmosphere.Wind"/> moves this corner.</summary>
    public float Sway = sway;

    public Color Color
    {
        readonly get => Color.FromBytes((byte)Rgba, (byte)(Rgba >> 8), (byte)(Rgba >> 16), (byte)(Rgba >> 24));
        set => Rgba = value.Pack();
    }
}
