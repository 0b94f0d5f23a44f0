using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>The textures that painted sprites share.</summary>
static class SpritePages
{
    /// <summary>Each picture's edge is repeated this far around it, so that filtering never reaches a neighbour.</summary>
    const int Margin = 4;

    /// <summary>
    /// Texels: a page as wide as the largest, and a quarter as high. The home's drawings, with the login's and the loading
    /// screen's that a later start paints before them, reach some 500 rows down a page as wide, so they cost a quarter of the
    /// memory of a square page, 5.6 MB with the smaller levels, where a page twice as high held them in its upper half for
    /// 11 MB. The screens that add more share another.
    /// </summary>
    const int PageWidth = TexturePacker.PageSize, PageHeight = TexturePacker.PageSize / 4;

    const int LargestShared = PageWidth * PageHeight / 8;

    /// <summary>
    /// Texels from which a picture that the page being filled has no room for gets a texture of its own rather than start a
    /// new page: a first match's hit shows one such picture over a page that the menu and the arena have filled, and a page
    /// of its own would hold eight times its texels, with the mipmaps, for a few small pictures after it.
    /// </summary>
    const int LargeShared = LargestShared / 4;

    static TexturePacker s_packer = NewPacker();
    static TextureRegion s_white;

    /// <summary>A white texel on the newest page, for shapes of plain colour.</summary>
    public static TextureRegion White
    {
        get
        {
            if (s_white.Texture is null || s_white.Texture != s_packer.Page)
                s_white = Store("White", [255, 255, 255, 255], 1, 1);
            return s_white;
        }
    }

    /// <summary>Puts a picture, in red, green, blue and alpha bytes, top row first, where it can be drawn.</summary>
    /// <param name="pixels">Taken: it must not change afterwards.</param>
    public static TextureRegion Store(string name, byte[] pixels, int width, int height)
    {
        if (HasItsOwnTexture(width, height) || (width * height >= LargeShared
            && s_packer.Page is not null && !s_packer.HasRoom(width + 2 * Margin, height + 2 * Margin)))
        {
            var own = new Texture(width, height, name, keepsPixels: false) { DrawnSmaller = false, IsLargeDrawing = true };
            own.Write(0, 0, width, height, pixels);
            return new TextureRegion(own, 0, 0, width, height);
        }

        var (page, x, y) = s_packer.Reserve(width + 2 * Margin, height + 2 * Margin);
        var source = MemoryMarshal.Cast<byte, uint>(pixels);
        var framed = new byte[4 * (width + 2 * Margin) * (height + 2 * Margin)];
        var target = MemoryMarshal.Cast<byte, uint>(framed.AsSpan());
        for (int row = 0; row < height + 2 * Margin; row++)
        {
            var from = source.Slice(Math.Clamp(row - Margin, 0, height - 1) * width, width);
            var to = target.Slice(row * (width + 2 * Margin), width + 2 * Margin);
            to[..Margin].Fill(from[0]);
            from.CopyTo(to[Margin..]);
            to[^Margin..].Fill(from[^1]);
        }

        page.Write(x, y, width + 2 * Margin, height + 2 * Margin, framed);
        return new TextureRegion(page, x + Margin, y + Margin, width, height);
    }

    /// <summary>Whether a picture of this size is too large to share a page, and gets a texture of its own.</summary>
    public static bool HasItsOwnTexture(int width, int height) =>
        width * height > LargestShared || width > PageWidth / 2 || height > PageHeight / 2;

    /// <summary>
    /// Whether a drawing of this size is painted at the size it is shown, as one too large for a page twice as high would
    /// be. The smaller of those that get a texture of their own, such as the login's emblem, the loading screen's art and
    /// the home's glow, are painted in the pages' steps all the same: a window a little smaller or larger than the one that
    /// the release's drawings were painted for then finds them among those, rather than paint them in its first frames; and
    /// one that is shown smaller than painted says so before it is first uploaded, so its smaller levels are made aside,
    /// where a software driver would make them in the frame that first drew it smaller, in tens of milliseconds.
    /// </summary>
    public static bool IsPaintedAsShown(int width, int height) =>
        width * height > 2 * LargestShared || width > PageWidth / 2 || height > PageHeight;

    /// <summary>
    /// Counts the times that the pages were started over. A picture stored in an earlier round is on a page that no longer
    /// takes pictures, and that goes once nothing shows it.
    /// </summary>
    public static int Round { get; private set; }

    /// <summary>Pages started in this round, the one being filled among them.</summary>
    public static int Pages => s_packer.PagesStarted;

    /// <summary>Starts a new round on a new page, leaving the earlier pages to those that still show their pictures.</summary>
    public static void Reset()
    {
        s_packer = NewPacker();
        Round++;
    }

    static TexturePacker NewPacker() => new("Sprites", pageWidth: PageWidth, pageHeight: PageHeight);
}
