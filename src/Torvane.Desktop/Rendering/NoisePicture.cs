/*
 * Builds a square noise texture on the CPU by summing layers of random knots, coarse to fine. Make
 * asks Layered for two fields with fixed seeds, so the picture does not change from call to call,
 * and packs them into texels. Layered blends the four knots around each texel, which Step finds
 * for one axis at a time.
 */
namespace Torvane.Desktop;

/// <summary>
/// The tiling noise that the shaders share: clouds in red, grain in green, the clouds shifted a little in blue.
/// </summary>
static class NoisePicture
{
    const int Size = 512;
    const int CloudShift = 8;

    public static Texture Make()
    {
        float[] clouds = Layered([(7, 1f), (15, 0.55f), (31, 0.26f), (61, 0.14f), (113, 0.05f)], seed: 11);
        float[] grain = Layered([(4, 0.5f), (13, 0.5f), (41, 0.6f), (110, 0.7f), (256, 0.7f)], seed: 5);
        var pixels = new byte[4 * Size * Size];
        for (int i = 0; i < clouds.Length; i++)
        {
            // The shift is eight whole rows, and the remainder wraps the last eight round to the
            // first.
            var texel = new Color(clouds[i], grain[i], clouds[(i + CloudShift * Size) % clouds.Length]);
            BitConverter.TryWriteBytes(pixels.AsSpan(4 * i), texel.Pack());
        }

        // Nothing reads it back, so the card holds the only copy.
        var texture = new Texture(Size, Size, "noise", keepsPixels: false);
        texture.Write(0, 0, Size, Size, pixels);
        return texture;
    }

    static float[] Layered(ReadOnlySpan<(int Cells, float Weight)> layers, int seed)
    {
        var random = new Random(seed);
        var sum = new float[Size * Size];
        Array.Fill(sum, 0.5f);
        foreach (var (cells, weight) in layers)
        {
            // Knots lie within 0.31 times the weight either side of zero, so layers vary around
            // the starting 0.5.
            float[] knots = [.. Enumerable.Range(0, cells * cells).Select(_ => (random.NextSingle() - 0.5f) * weight * 0.62f)];
            var steps = Enumerable.Range(0, Size).Select(texel => Step(texel, cells)).ToArray();
            for (int i = 0; i < sum.Length; i++)
            {
                var (x, y) = (steps[i % Size], steps[i / Size]);
                float near = float.Lerp(knots[y.From * cells + x.From], knots[y.From * cells + x.To], x.Blend);
                float far = float.Lerp(knots[y.To * cells + x.From], knots[y.To * cells + x.To], x.Blend);
                sum[i] += float.Lerp(near, far, y.Blend);
            }
        }

        return sum;
    }

    static (int From, int To, float Blend) Step(int texel, int cells)
    {
        float place = texel * cells / (float)Size;
        // With 7 cells, texel 511 falls at about 6.99, between knots 6 and 0: this wrap joins
        // opposite edges.
        return ((int)place, ((int)place + 1) % cells, Maths.SmoothStep(0, 1, place % 1));
    }
}
