namespace Torvane.Engine.Tests.Interface;

public class TexturePackerTests
{
    /// <summary>
    /// The drawings of the home screen, by their framed sizes: a few tall pictures among many short rows of buttons and
    /// icons, which a page of rows of like height spread over 1,700 rows of a square page.
    /// </summary>
    static readonly (int Width, int Height, int Count)[] s_homeScreen =
    [
        (420, 420, 1), (330, 372, 3), (236, 152, 3), (128, 92, 16), (56, 28, 1), (204, 44, 3), (48, 48, 2), (16, 16, 1),
        (56, 56, 5), (140, 100, 1), (168, 168, 1), (192, 192, 1), (148, 12, 1),
    ];

    [Fact]
    public void PicturesOfUnlikeSizesShareAPageWithoutOverlapping()
    {
        var packer = new TexturePacker("test", pageWidth: 2048, pageHeight: 1024);
        List<(Texture Page, Rect Room)> placed = [];
        foreach (var (width, height, count) in s_homeScreen)
        {
            for (int i = 0; i < count; i++)
            {
                var (page, x, y) = packer.Reserve(width, height);
                Assert.True(x % 4 == 0 && y % 4 == 0, $"({x}, {y}) is off the grain");
                Assert.True(x + width <= page.Width && y + height <= page.Height, $"({x}, {y}) leaves the page");
                placed.Add((page, new Rect(x, y, width, height)));
            }
        }

        Assert.Single(placed.Select(entry => entry.Page).Distinct());
        Assert.InRange(placed.Max(entry => entry.Room.Y + entry.Room.Height), 0, 1024 * 2 / 3);
        for (int a = 0; a < placed.Count; a++)
        {
            for (int b = a + 1; b < placed.Count; b++)
                Assert.False(Overlap(placed[a].Room, placed[b].Room), $"{placed[a].Room} overlaps {placed[b].Room}");
        }
    }

    [Fact]
    public void AFullPageMakesWayForANewOne()
    {
        var packer = new TexturePacker("test", pageWidth: 64, pageHeight: 32);
        var first = packer.Reserve(40, 30).Page;
        Assert.Equal((first, 40, 0), packer.Reserve(24, 20));
        Assert.Equal((first, 40, 20), packer.Reserve(24, 10));

        var (second, x, y) = packer.Reserve(30, 30);
        Assert.NotSame(first, second);
        Assert.Equal((0, 0), (x, y));
        Assert.Throws<ArgumentOutOfRangeException>(() => packer.Reserve(65, 4));
    }

    /// <summary>
    /// A large picture that the page being filled has no room for gets a texture of its own, the size of the picture, and the
    /// small pictures after it still go on that page; a small one that finds no room starts a new page.
    /// </summary>
    [Fact]
    public void ALargePictureOverAFullPageKeepsToATextureOfItsOwn()
    {
        SpritePages.Reset();
        try
        {
            var page = SpritePages.Store("a", new byte[512 * 256 * 4], 512, 256).Texture;
            for (int i = 0; i < 2; i++)
                Assert.Same(page, SpritePages.Store("b", new byte[512 * 256 * 4], 512, 256).Texture);

            var large = SpritePages.Store("large", new byte[512 * 256 * 4], 512, 256).Texture;
            Assert.NotSame(page, large);
            Assert.Equal((512, 256), (large.Width, large.Height));
            Assert.Same(page, SpritePages.Store("small", new byte[64 * 64 * 4], 64, 64).Texture);

            for (int i = 0; i < 200 && SpritePages.Store("row", new byte[480 * 60 * 4], 480, 60).Texture == page; i++)
            { }
            var next = SpritePages.Store("small", new byte[64 * 64 * 4], 64, 64).Texture;
            Assert.NotSame(page, next);
            Assert.Equal((2048, 512), (next.Width, next.Height));
        }
        finally
        {
            SpritePages.Reset();
        }
    }

    static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
