namespace Torvane.Engine;

/// <summary>
/// Finds room for small pictures on shared pages, in rows of similar height, so that many draw in one call. The pages keep no
/// pixels: each picture is written into its room as a block.
/// </summary>
sealed class TexturePacker(string name, TextureFormat format = TextureFormat.Rgba)
{
    public const int PageSize = 2048;

    /// <summary>Slots start on multiples of this, so that the first mipmaps don't mix neighbours.</summary>
    const int Grain = 4;

    readonly List<(int Y, int Height, int Used)> m_shelves = [];
    int m_bottom;

    /// <summary>The page being filled.</summary>
    public Texture? Page { get; private set; }

    public (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        width = RoundUp(width);
        height = RoundUp(height);
        int index = m_shelves.FindIndex(s => s.Height >= height && s.Height <= height * 3 / 2 && s.Used + width <= PageSize);
        if (Page is null || (index < 0 && m_bottom + height > PageSize))
        {
            Page = new Texture(PageSize, PageSize, name, format, keepsPixels: false);
            m_shelves.Clear();
            m_bottom = 0;
        }

        if (index < 0)
        {
            index = m_shelves.Count;
            m_shelves.Add((m_bottom, height, 0));
            m_bottom += height;
        }

        var shelf = m_shelves[index];
        m_shelves[index] = shelf with { Used = shelf.Used + width };
        return (Page, shelf.Used, shelf.Y);
    }

    static int RoundUp(int length) => (length + Grain - 1) / Grain * Grain;
}
