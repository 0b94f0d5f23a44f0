namespace Torvane.Engine;

/// <summary>A run of triangles that takes one draw call: pictures from one texture and glyphs from one page, in order.</summary>
public struct DrawBatch
{
    public int FirstIndex;
    public int IndexCount;

    /// <summary>Premultiplied alpha, best sampled with mipmaps. None when the batch holds only glyphs.</summary>
    public Texture? Picture;

    /// <summary>A distance field in the alpha channel. None when the batch holds no glyph.</summary>
    public Texture? Glyphs;

    /// <summary>Screen list only.</summary>
    public DrawClip Clip;

    /// <summary>World list only: the layer by which cameras choose the batch.</summary>
    public int Layer;
}
