/*
 * Builds fading offsets with a zero at both ends, then eases from one to the next as progress runs
 * from 0 to 1.
 */
namespace Torvane.Engine;

/// <summary>The offsets that a punch or shake visits, from zero back to zero.</summary>
readonly struct Swings(Vector3[] offsets)
{
    /// <summary>
    /// Four swings at elasticity 1 visit 0, punch, -0.75 punch, 0.5 punch, 0; elasticity 0 never
    /// swings behind zero.
    /// </summary>
    public static Swings Punch(Vector3 punch, float count, float elasticity) =>
        Fading(count, swing => swing % 2 == 0 ? punch : -punch * Math.Clamp(elasticity, 0, 1));

    public static Swings Shake(Vector3 strength, float count, float randomness)
    {
        float degrees = Dice.Range(0f, 360f);
        return Fading(count, _ =>
        {
            // The angle carries over between calls, so each swing heads roughly opposite to the
            // last, give or take randomness.
            degrees += 180 + Dice.Range(-randomness, randomness);
            (float y, float x) = MathF.SinCos(float.DegreesToRadians(degrees));
            return strength * new Vector3(x, y, Dice.Range(-1f, 1f));
        });
    }

    public Vector3 At(float progress)
    {
        if (progress <= 0 || progress >= 1)
            return Vector3.Zero;

        // The square root makes the first swings the quickest.
        float place = MathF.Sqrt(progress) * (offsets.Length - 1);
        // Keeps swing + 1 inside the array should the root round up to 1.
        int swing = Math.Min((int)place, offsets.Length - 2);
        return Vector3.Lerp(offsets[swing], offsets[swing + 1], Ease.OutQuad.At(place - swing));
    }

    static Swings Fading(float count, Func<int, Vector3> offsetOf)
    {
        // Two is the least that leaves an offset between the zeros.
        int swings = Math.Max(2, (int)count);
        var offsets = new Vector3[swings + 1];
        for (int swing = 0; swing < swings - 1; swing++)
            offsets[swing + 1] = offsetOf(swing) * (1 - swing / (float)swings);
        return new Swings(offsets);
    }
}
