namespace Torvane.Engine;

/// <summary>A function drawn through keys, level before the first and after the last.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    /// <summary>A point of the curve, with the slopes at which the curve arrives and leaves.</summary>
    public readonly record struct Key(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);

    /// <summary>In ascending time.</summary>
    public IReadOnlyList<Key> Keys => keys;

    public static Curve Constant(float value) => new(new Key(0f, value));

    /// <summary>Straight lines from point to point.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new([.. points.Select((point, i) => new Key(point.Time, point.Value, Slope(points, i - 1, i), Slope(points, i, i + 1)))]);

    /// <summary>Comes to rest at every point.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new Key(point.Time, point.Value))]);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Interpolate(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    static float Interpolate(Key from, Key to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span, rest = 1f - t;
        return Maths.SmoothStep(from.Value, to.Value, t) + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }

    static float Slope((float Time, float Value)[] points, int from, int to) =>
        from < 0 || to >= points.Length || points[to].Time == points[from].Time
            ? 0f
            : (points[to].Value - points[from].Value) / (points[to].Time - points[from].Time);
}
