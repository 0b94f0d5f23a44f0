/*
 * Computes a rifle's stock texture pixel by pixel. For visits the pixels, and ColorAt blends the
 * design's two colours by a share that its finish takes from noise, waves or plain position. One
 * seed serves the whole picture, so neighbouring pixels read the same noise and patches join up.
 */
namespace Torvane.World;

/// <summary>Paints the picture that is stretched over each piece of a rifle's stock, from its rear to its front.</summary>
static class RiflePaint
{
    const int Width = 256;
    const int Height = 64;

    public static Material For(RifleDesign design)
    {
        var texture = new Texture(Width, Height, design.Weapon.id);
        float seed = design.Pick(97, 0) + 0.37f;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // Row 0 is the top, where up is about 0.99.
                float up = 1 - (y + 0.5f) / Height;
                var color = ColorAt(design, (x + 0.5f) / Width, up, seed).Shaded(0.88f + 0.16f * up);
                BitConverter.TryWriteBytes(texture.Pixels.AsSpan(4 * (y * Width + x)), color.Pack());
            }
        }

        texture.Touch();
        return Material.Glossy.With(texture);
    }

    static Color ColorAt(RifleDesign design, float along, float up, float seed)
    {
        // Larger across or down gives finer grain. Camouflage patches read 0 to 11 past the seed
        // and their shadows, shifted, 31 to 45, so the two do not line up.
        float Cloud(float across, float down, float shift = 0) => Noise.Perlin(seed + shift + along * across, seed + up * down);
        Color Mix(float share) => Color.Lerp(design.Main, design.Second, share);

        // A factor inside Edge widens its border: 0.1 makes the default finish blend from up =
        // 0.425 to 0.175, 16 of the 64 rows.
        return design.Finish switch
        {
            RifleFinish.Wood => Mix(0.35f + 0.3f * MathF.Sin(up * 26 + 16 * Cloud(3, 2)) + 0.5f * (Cloud(9, 30) - 0.5f)),
            RifleFinish.Camouflage => Mix(Edge(Cloud(11, 3) - 0.53f)).Shaded(1 - 0.36f * Edge(Cloud(14, 4, 31) - 0.6f)),
            RifleFinish.Stripes => Mix(Edge(0.2f * (MathF.Sin(along * 34 - up * 4) - 0.35f))),
            RifleFinish.Fade => Mix(Maths.SmoothStep(0, 1, 1.5f * MathF.Abs(2 * along - 1) - 0.4f)),
            RifleFinish.Flames =>
                Mix(Edge(0.3f * (MathF.Abs(along - 0.5f) - 0.36f + 0.2f * MathF.Abs(MathF.Sin(up * 11 + along * 9))))),
            RifleFinish.Stars => Color.Lerp(Mix(1.6f * Cloud(5, 1.5f) - 0.7f), Color.White, Edge(Cloud(70, 18, 7) - 0.76f)),
            _ => Mix(Edge(0.1f * (0.3f - up))),
        };
    }

    /// <summary>0 below zero and 1 above, with a texel or two between.</summary>
    static float Edge(float value) => Maths.Clamp01(0.5f + value * 40);
}
