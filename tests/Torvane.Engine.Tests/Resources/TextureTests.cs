/*
 * Checks how written blocks of texels reach a texture and how small pictures are packed onto
 * shared pages. A texture that keeps its pixels copies a block into them; one that does not queues
 * the block until TakeBlocks hands it over and empties the queue.
 */
namespace Torvane.Engine.Tests.Resources;

public class TextureTests
{
    [Fact]
    public void AKeptTextureTakesABlockIntoItsPixelsRowByRow()
    {
        var texture = new Texture(4, 3, "kept");
        int version = texture.Version;
        texture.Write(1, 1, 3, 2, [.. Enumerable.Range(1, 3 * 2 * 4).Select(i => (byte)i)]);

        Assert.True(texture.Version > version);
        Assert.Empty(texture.TakeBlocks());
        // A row is 4 texels of 4 bytes, 16 in all. The block starts at column 1 of row 1, so its
        // bytes begin at 16 + 4 = 20 and its second row at 36.
        Assert.Equal(new byte[16], texture.Pixels[..16]);
        Assert.Equal([0, 0, 0, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12], texture.Pixels[16..32]);
        Assert.Equal([0, 0, 0, 0, 13, 14, 15, 16], texture.Pixels[32..40]);
    }

    [Fact]
    public void AWrittenOnlyTextureHandsItsBlocksOverOnceAndKeepsNoPixels()
    {
        var texture = new Texture(8, 8, "page", TextureFormat.Single, keepsPixels: false);
        byte[] first = [1, 2, 3, 4], second = [5, 6];
        texture.Write(0, 0, 2, 2, first);
        texture.Write(6, 7, 2, 1, second);

        var blocks = texture.TakeBlocks();
        Assert.Equal([new TextureBlock(0, 0, 2, 2, first), new TextureBlock(6, 7, 2, 1, second)], blocks);
        Assert.Empty(texture.TakeBlocks());
        Assert.False(texture.KeepsPixels);
        Assert.Throws<InvalidOperationException>(() => texture.Pixels);
    }

    /// <summary>
    /// In turn: a negative column, a block past the right edge (3 + 2 &gt; 4), one past the bottom,
    /// an empty one, and 12 bytes where 2 * 2 * 4 = 16 are needed. A refused block must not be
    /// queued.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 2, 2, 16)]
    [InlineData(3, 0, 2, 2, 16)]
    [InlineData(0, 3, 2, 2, 16)]
    [InlineData(0, 0, 0, 2, 0)]
    [InlineData(0, 0, 2, 2, 12)]
    public void ABlockMustFitTheTextureAndItsOwnSize(int x, int y, int width, int height, int bytes)
    {
        var texture = new Texture(4, 4, "small", keepsPixels: false);
        Assert.ThrowsAny<ArgumentException>(() => texture.Write(x, y, width, height, new byte[bytes]));
        Assert.Empty(texture.TakeBlocks());
    }

    [Fact]
    public void ASmallPictureGoesOntoAPageFramedByItsOwnEdges()
    {
        byte[] picture = [.. Enumerable.Range(0, 3 * 2).SelectMany(i => new byte[] { (byte)(10 * i), 1, 2, 255 })];
        var region = SpritePages.Store("two rows", picture, 3, 2);
        var page = region.Texture;

        // Pages are shared between pictures, so the last block is the one just stored.
        var block = page.TakeBlocks()[^1];
        Assert.Equal((3 + 8, 2 + 8), (block.Width, block.Height));
        Assert.Equal(new Rect((block.X + 4f) / page.Width, (block.Y + 4f) / page.Height, 3f / page.Width, 2f / page.Height),
            region.Uv);
        byte Red(int column, int row) => block.Texels[4 * (row * block.Width + column)];
        Assert.Equal(0, Red(0, 0));
        Assert.Equal(20, Red(block.Width - 1, 0));
        Assert.Equal(30, Red(0, block.Height - 1));
        Assert.Equal(50, Red(block.Width - 1, block.Height - 1));
        // The frame is 4 texels wide, so (5, 5) is the picture's (1, 1), its fifth texel, with red
        // 40. The corners checked above repeat the picture's nearest corner.
        Assert.Equal(40, Red(5, 5));
    }
}
