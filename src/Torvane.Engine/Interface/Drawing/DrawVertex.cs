using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>One corner of an interface triangle, laid out as the host uploads it (32 bytes).</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawVertex
{
    /// <summary>Screen units with y up in the screen list (ignore z), world units in the world list.</summary>
    public Vector3 Position;

    /// <summary>(0, 0) is the first texel of the texture's first row, the picture's top left.</summary>
    public Vector2 Uv;

    /// <summary>Bytes R, G, B, A with the alpha premultiplied. Alpha 0 with a colour adds light.</summary>
    public uint Color;

    /// <summary>
    /// 0: the texel of the batch's picture times the colour. Above 0: a glyph, whose coverage is
    /// <c>smoothstep(Edge - w, Edge + w, d)</c>, d being the alpha of the batch's glyph page and w
    /// <c>max(Effect, half a pixel's change of d)</c>.
    /// </summary>
    public float Edge;

    /// <summary>For a glyph, the softness of its edge. For a picture, how far it is turned to grey (0 to 1).</summary>
    public float Effect;
}
