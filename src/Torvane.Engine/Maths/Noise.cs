/*
 * Blends the slopes of the four lattice corners around a point, each slope coming from a hash of
 * the corner's whole coordinates, so there is no table or seed to keep.
 */
namespace Torvane.Engine;

/// <summary>Smooth pseudo-random fields that are the same on every machine.</summary>
public static class Noise
{
    /// <summary>Perlin noise in [0, 1]; 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        // Floor, not truncation, keeps u and v from 0 up for negative input: x = -0.25 gives
        // column -1 and u = 0.75.
        int column = Maths.FloorToInt(x), row = Maths.FloorToInt(y);
        float u = x - column, v = y - row;
        float below = Maths.LerpUnclamped(Slope(column, row, u, v), Slope(column + 1, row, u - 1f, v), Fade(u));
        float above = Maths.LerpUnclamped(Slope(column, row + 1, u, v - 1f), Slope(column + 1, row + 1, u - 1f, v - 1f), Fade(u));
        return Maths.Clamp01(0.5f + 0.5f * Maths.LerpUnclamped(below, above, Fade(v)));
    }

    /// <summary>
    /// Flat at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    static float Slope(int column, int row, float x, float y)
    {
        const float Axial = 1.4142135f;
        uint hash = (uint)column * 0x9E3779B1u ^ (uint)row * 0x85EBCA77u;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6Du;
        hash = (hash ^ hash >> 12) * 0x297A2D39u;
        // The top three bits pick one of eight gradients, all of length √2.
        return (hash >> 29) switch
        {
            0 => x + y,
            1 => x - y,
            2 => y - x,
            3 => -x - y,
            4 => Axial * x,
            5 => Axial * -x,
            6 => Axial * y,
            _ => Axial * -y,
        };
    }
}
