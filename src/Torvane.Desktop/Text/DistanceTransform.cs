/*
 * Turns a shape's coverage into signed distances in pixels. Signed seeds two grids with squared
 * distances, to ink and to paper; Spread carries each across the grid in place, and the difference
 * of their roots gives the sign.
 */
namespace Torvane.Desktop;

/// <summary>Exact Euclidean distances on a grid, by the lower envelope of parabolas along each row and column.</summary>
static class DistanceTransform
{
    /// <summary>
    /// Marks a pixel with no distance yet. On a blank picture it stays, and every result is about
    /// -31623.
    /// </summary>
    const float Far = 1e9f;

    /// <summary>For each pixel of an anti-aliased shape, its distance to the outline: positive inside.</summary>
    public static float[] Signed(ReadOnlySpan<byte> coverage, int width, int height)
    {
        var toInk = new float[width * height];
        var toPaper = new float[width * height];
        for (int i = 0; i < toInk.Length; i++)
        {
            // A partly covered pixel tells how far its centre is from the outline.
            float depth = coverage[i] / 255f - 0.5f;
            // Coverage 51 gives a depth of -0.3: toInk 0.09, toPaper 0, result -0.3.
            toInk[i] = coverage[i] == 0 ? Far : depth < 0 ? depth * depth : 0;
            toPaper[i] = coverage[i] == 255 ? Far : depth > 0 ? depth * depth : 0;
        }

        Spread(toInk, width, height);
        Spread(toPaper, width, height);
        for (int i = 0; i < toInk.Length; i++)
            toPaper[i] = MathF.Sqrt(toPaper[i]) - MathF.Sqrt(toInk[i]);
        return toPaper;
    }

    static void Spread(float[] squares, int width, int height)
    {
        for (int x = 0; x < width; x++)
            SpreadLine(squares, x, width, height);
        // Adds squared horizontal offsets to the columns' squared vertical ones, so roots must
        // wait for both passes.
        for (int y = 0; y < height; y++)
            SpreadLine(squares, y * width, 1, width);
    }

    static void SpreadLine(float[] squares, int first, int stride, int length)
    {
        // A copy, since the last loop overwrites squares while later pixels still need them.
        Span<float> heights = stackalloc float[length];
        Span<int> apexes = stackalloc int[length];
        Span<float> starts = stackalloc float[length];
        int count = 0;
        for (int q = 0; q < length; q++)
        {
            heights[q] = squares[first + q * stride];
            if (heights[q] >= Far)
                continue;

            float crossing = float.NegativeInfinity;
            // Drops parabolas that the new one undercuts from their start on. The first starts at
            // minus infinity, so it stays.
            for (; count > 0; count--)
            {
                int apex = apexes[count - 1];
                crossing = (heights[q] - heights[apex] + q * q - apex * apex) / (2 * (q - apex));
                if (crossing > starts[count - 1])
                    break;
            }

            apexes[count] = q;
            starts[count++] = crossing;
        }

        // Zeros at 0 and 4 cross at 2, so pixel 3 takes the second and gets 1.
        for (int q = 0, k = 0; q < length && count > 0; q++)
        {
            while (k + 1 < count && starts[k + 1] < q)
                k++;
            squares[first + q * stride] = heights[apexes[k]] + (q - apexes[k]) * (q - apexes[k]);
        }
    }
}
