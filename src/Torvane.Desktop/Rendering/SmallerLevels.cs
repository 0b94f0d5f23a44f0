using System.Runtime.InteropServices;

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
            var from = MemoryMarshal.Cast<byte, uint>(texels.AsSpan());
            var to = MemoryMarshal.Cast<byte, uint>(smaller.AsSpan());
            for (int row = 0; row < smallHeight; row++)
            {
                int above = Math.Clamp(2 * (top + row) - y, 0, height - 1) * width;
                int below = Math.Clamp(2 * (top + row) + 1 - y, 0, height - 1) * width;
                var upper = from.Slice(above, width);
                var lower = from.Slice(below, width);
                var into = to.Slice(row * smallWidth, smallWidth);
                for (int column = 0; column < smallWidth; column++)
                {
                    // Only the first column may start left of the block, and only the last end right of it.
                    int near = Math.Max(2 * (left + column) - x, 0);
                    int far = Math.Min(2 * (left + column) + 1 - x, width - 1);
                    into[column] = Mean(upper[near], upper[far], lower[near], lower[far]);
                }
            }

            levels.Add(new LevelBlock(level, left, top, smallWidth, smallHeight, smaller));
            (x, y, width, height, texels) = (left, top, smallWidth, smallHeight, smaller);
        }
        return levels;
    }

    /// <summary>
    /// The mean of four texels, each byte rounded as <c>(sum + 2) / 4</c>: two bytes at a time, each summed in a half of
    /// its own, where four bytes and the rounding's 2 cannot reach the next.
    /// </summary>
    static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Halves = 0x00FF00FF, Rounding = 0x00020002;
        uint even = (a & Halves) + (b & Halves) + (c & Halves) + (d & Halves) + Rounding;
        uint odd = ((a >> 8) & Halves) + ((b >> 8) & Halves) + ((c >> 8) & Halves) + ((d >> 8) & Halves) + Rounding;
        return ((even >> 2) & Halves) | (((odd >> 2) & Halves) << 8);
    }
}
