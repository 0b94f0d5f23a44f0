namespace Torvane.Engine;

/// <summary>The shared source for draws that nobody has to reproduce. Tests may seed it.</summary>
public static class Dice
{
    const int FloatSteps = 1 << 24;

    static Random s_source = new();

    public static void Seed(int seed) => s_source = new Random(seed);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => s_source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static Vector2 InCircle => OnCircle * MathF.Sqrt(Value);

    public static Vector2 OnCircle => Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(Value * MathF.Tau));

    public static Vector3 InSphere => OnSphere * MathF.Cbrt(Value);

    public static Vector3 OnSphere
    {
        get
        {
            float height = Range(-1f, 1f);
            return new(OnCircle * MathF.Sqrt(1f - height * height), height);
        }
    }

    /// <summary>The upper bound is excluded; an empty range gives the minimum.</summary>
    public static int Range(int min, int max) => max <= min ? min : (int)s_source.NextInt64(min, max);

    /// <summary>Both ends are included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
