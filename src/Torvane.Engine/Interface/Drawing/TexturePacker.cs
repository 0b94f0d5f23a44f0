namespace Torvane.Engine;

/// <summary>
/// Finds room for small pictures on shared pages, so that many draw in one call. Each picture goes as low on the page as
/// it can, against the skyline of those already placed, which leaves little room between pictures of unlike sizes. The
/// pages keep no pixels: each picture is written into its room as a block.
/// </summary>
sealed class TexturePacker(string name, TextureFormat format = TextureFormat.Rgba, int pageWidth = TexturePacker.PageSize,
    int pageHeight = TexturePacker.PageSize)
{
    public const int PageSize = 2048;

    /// <summary>Slots start on multiples of this, so that the first mipmaps don't mix neighbours.</summary>
    const int Grain = 4;

    /// <summary>From left to right, runs of columns and the first free row beneath everything placed over them.</summary>
    readonly List<(int X, int Width, int Y)> m_skyline = [];

    /// <summary>The page being filled.</summary>
    public Texture? Page { get; private set; }

    /// <summary>The pages started so far, the one being filled among them.</summary>
    public int PagesStarted { get; private set; }

    public int PageWidth => pageWidth;

    public int PageHeight => pageHeight;

    /// <summary>Whether the page being filled has room for a picture of this size; none has room before the first.</summary>
    public bool HasRoom(int width, int height) => Page is not null && Lowest(RoundUp(width), RoundUp(height)) is not null;

    /// <exception cref="ArgumentOutOfRangeException">The picture is larger than a page.</exception>
    public (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        width = RoundUp(width);
        height = RoundUp(height);
        if (width > pageWidth || height > pageHeight)
            throw new ArgumentOutOfRangeException(nameof(width), $"{width} x {height} is larger than a page of \"{name}\".");

        if (Page is null || Lowest(width, height) is not { } place)
        {
            Page = new Texture(pageWidth, pageHeight, name, format, keepsPixels: false);
            PagesStarted++;
            m_skyline.Clear();
            m_skyline.Add((0, pageWidth, 0));
            place = Lowest(width, height)!.Value;
        }

        Raise(place.Index, place.X, width, place.Y + height);
        return (Page, place.X, place.Y);
    }

    /// <summary>
    /// The lowest place where the picture fits, the leftmost of those, starting at a run's left edge; none when it fits
    /// nowhere on the page.
    /// </summary>
    (int Index, int X, int Y)? Lowest(int width, int height)
    {
        (int Index, int X, int Y)? best = null;
        for (int first = 0; first < m_skyline.Count; first++)
        {
            int x = m_skyline[first].X;
            if (x + width > pageWidth)
                break;
            int y = 0;
            for (int run = first, covered = x; covered < x + width; covered += m_skyline[run].Width, run++)
                y = Math.Max(y, m_skyline[run].Y);
            if (y + height <= pageHeight && (best is null || y < best.Value.Y))
                best = (first, x, y);
        }
        return best;
    }

    /// <summary>Lifts the skyline over the columns from <paramref name="x"/> on, starting in the run at the index.</summary>
    void Raise(int index, int x, int width, int top)
    {
        int end = x + width;
        while (index < m_skyline.Count && m_skyline[index].X < end)
        {
            var run = m_skyline[index];
            if (run.X + run.Width <= end)
            {
                m_skyline.RemoveAt(index);
                continue;
            }
            m_skyline[index] = (end, run.X + run.Width - end, run.Y);
            break;
        }

        m_skyline.Insert(index, (x, width, top));
        if (index + 1 < m_skyline.Count && m_skyline[index + 1].Y == top)
        {
            m_skyline[index] = (x, width + m_skyline[index + 1].Width, top);
            m_skyline.RemoveAt(index + 1);
        }
        if (index > 0 && m_skyline[index - 1].Y == top)
        {
            m_skyline[index - 1] = (m_skyline[index - 1].X, m_skyline[index - 1].Width + m_skyline[index].Width, top);
            m_skyline.RemoveAt(index);
        }
    }

    static int RoundUp(int length) => (length + Grain - 1) / Grain * Grain;
}
