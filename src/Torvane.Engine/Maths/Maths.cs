namespace Torvane.Engine;

/// <summary>Single-precision scalar helpers. Angles are in degrees, and halves round to even.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>
    /// Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts crossed limits: the lower one is tested first.
    /// </summary>
    public static T Clamp<T>(T value, T min, T max) where T : INumber<T> => value < min ? min : value > max ? max : value;

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Where the value lies between the ends, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3f - 2f * t));
    }

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + Sign(target - current) * maxStep;

    /// <summary>One step of a critically damped spring that reaches its target in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        float stiffness = 2f / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-stiffness * deltaTime);
        float offset = current - target;
        float impulse = (velocity + stiffness * offset) * deltaTime;
        velocity = (velocity - stiffness * impulse) * decay;
        return target + (offset + impulse) * decay;
    }

    /// <summary>1 or -1; zero counts as positive.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>The same direction in [0, 360).</summary>
    public static float WrapAngle(float degrees) => Repeat(degrees, 360f) is var wrapped and < 360f ? wrapped : 0f;

    /// <summary>The shorter turn from one angle to the other, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float turn = Repeat(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);
}
