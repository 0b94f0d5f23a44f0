namespace Torvane.Desktop;

/// <summary>A block of texels in one of a texture's smaller levels.</summary>
readonly record struct LevelBlock(int Level, int X, int Y, int Width, int Height, byte[] Texels);

/// <summary>
/// Makes the smaller levels of a part of a picture in red, green, blue and alpha bytes, each texel the mean of the four
/// beneath it, as a driver would make them. It touches nothing of the graphics card, so any thread may make them.
/// </summary>
static class SmallerLevels
{
    /// <summary>
    /// The block's part of every smaller level of a texture of the given size, the largest first. Where a block's edge falls
    /// inside a texel of a small level, that texel takes the block's own edge: the pages leave a margin around each drawing,
    /// so only levels too small to show any drawing whole mix neighbours anyway. A block that covers the whole texture gives
    /// every level whole.
    /// </summary>
    public static List<LevelBlock> Of(TextureBlock block, int textureWidth, int textureHeight)
    {
        var levels = new List<LevelBlock>();
        var (x, y, width, height, texels) = (block.X, block.Y, block.Width, block.Height, block.Texels);
        for (int level = 1; Math.Max(textureWidth, textureHeight) >> (level - 1) > 1; level++)
        {
            int left = x >> 1, top = y >> 1;
            int right = Math.Min((x + width - 1) >> 1, Math.Max(textureWidth >> level, 1) - 1);
            int bottom = Math.Min((y + height - 1) >> 1, Math.Max(textureHeight >> level, 1) - 1);
            var (smallWidth, smallHeight) = (right - left + 1, bottom - top + 1);
            var smaller = new byte[4 * smallWidth * smallHeight];
            for (int row = 0; row < smallHeight; row++)
            {
                int above = Math.Clamp(2 * (top + row) - y, 0, height - 1) * width;
                int below = Math.Clamp(2 * (top + row) + 1 - y, 0, height - 1) * width;
                for (int column = 0; column < smallWidth; column++)
                {
                    int near = Math.Clamp(2 * (left + column) - x, 0, width - 1);
                    int far = Math.Clamp(2 * (left + column) + 1 - x, 0, width - 1);
                    int to = 4 * (row * smallWidth + column);
                    for (int channel = 0; channel < 4; channel++)
                    {
                        int sum = texels[4 * (above + near) + channel] + texels[4 * (above + far) + channel]
                            + texels[4 * (below + near) + channel] + texels[4 * (below + far) + channel];
                        smaller[to + channel] = (byte)((sum + 2) >> 2);
                    }
                }
            }

            levels.Add(new LevelBlock(level, left, top, smallWidth, smallHeight, smaller));
            (x, y, width, height, texels) = (left, top, smallWidth, smallHeight, smaller);
        }
        return levels;
    }
}
