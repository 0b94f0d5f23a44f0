namespace Torvane.Engine;

/// <summary>
/// A picture in memory. The host uploads it when it is first drawn, and again whenever its version has moved.
/// </summary>
/// <remarks>
/// A texture either keeps its whole picture in <see cref="Pixels"/>, or keeps none and is only written, in blocks, with
/// <see cref="Write"/>: the host takes each block when it uploads it. Such a picture costs its memory once, on the graphics
/// card, and a page of many small pictures uploads only the new one's texels when it grows.
/// </remarks>
public class Texture(
    int width, int height, string name = "", TextureFormat format = TextureFormat.Rgba, bool keepsPixels = true)
{
    readonly List<TextureBlock>? m_blocks = keepsPixels ? null : [];
    byte[]? m_pixels;

    public string Name => name;

    public int Width => width;

    public int Height => height;

    public TextureFormat Format => format;

    /// <summary>Bytes in one texel: red, green, blue and alpha, or a single value.</summary>
    public int TexelSize => format == TextureFormat.Single ? 1 : 4;

    /// <summary>Whether the whole picture is in <see cref="Pixels"/>; otherwise the texture is only written.</summary>
    public bool KeepsPixels => keepsPixels;

    /// <summary>The texels, top row first. Call <see cref="Touch"/> after writing to them.</summary>
    /// <exception cref="InvalidOperationException">The texture keeps no pixels.</exception>
    public byte[] Pixels => keepsPixels
        ? m_pixels ??= new byte[width * height * TexelSize]
        : throw new InvalidOperationException($"The texture \"{name}\" is only written, and keeps no copy of its pixels.");

    public int Version { get; private set; }

    /// <summary>
    /// Whether the picture may be drawn smaller than its texels: only then does the card keep its smaller levels. A drawing
    /// painted at the size it is shown at needs none until it is shown smaller.
    /// </summary>
    public bool DrawnSmaller { get; set; } = true;

    /// <summary>Whether it holds one large drawing alone, rather than a page of drawings that many widgets share.</summary>
    internal bool IsLargeDrawing { get; init; }

    public void Touch() => Version++;

    /// <summary>
    /// Puts a block of texels, top row first, at a place in the picture. A texture that keeps its pixels copies the block in;
    /// one that doesn't holds on to the array, which must not change afterwards, until the host takes it.
    /// </summary>
    public void Write(int x, int y, int blockWidth, int blockHeight, byte[] texels)
    {
        string block = $"A block of {blockWidth} x {blockHeight}";
        if (x < 0 || y < 0 || blockWidth < 1 || blockHeight < 1 || x + blockWidth > width || y + blockHeight > height)
            throw new ArgumentOutOfRangeException(nameof(x), $"{block} at ({x}, {y}) is not inside \"{name}\".");
        if (texels.Length != blockWidth * blockHeight * TexelSize)
            throw new ArgumentException($"{block} takes {blockWidth * blockHeight * TexelSize} bytes, not {texels.Length}.",
                nameof(texels));

        if (m_blocks is null)
        {
            int row = blockWidth * TexelSize;
            for (int line = 0; line < blockHeight; line++)
                texels.AsSpan(line * row, row).CopyTo(Pixels.AsSpan(((y + line) * width + x) * TexelSize));
        }
        else
        {
            m_blocks.Add(new TextureBlock(x, y, blockWidth, blockHeight, texels));
        }

        Touch();
    }

    /// <summary>The blocks written since the host last took them, oldest first; it is to upload them.</summary>
    public TextureBlock[] TakeBlocks()
    {
        if (m_blocks is not { Count: > 0 })
            return [];
        TextureBlock[] taken = [.. m_blocks];
        m_blocks.Clear();
        m_blocks.Capacity = 0;
        return taken;
    }
}

/// <summary>How a texture lays out a texel.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and alpha bytes.</summary>
    Rgba,

    /// <summary>One byte, which a shader reads as red, such as a glyph's distance field.</summary>
    Single,
}

/// <summary>Texels written into a part of a texture, top row first, and not yet uploaded.</summary>
public readonly record struct TextureBlock(int X, int Y, int Width, int Height, byte[] Texels);
