namespace Torvane.Engine;

/// <summary>One thing that a clip changes over its time.</summary>
interface IMotionTrack
{
    /// <summary>Notes the present value, which a blend starts from.</summary>
    void Capture();

    /// <param name="weight">0 leaves the captured value, 1 gives the clip's own.</param>
    void Apply(float time, float weight);
}

/// <param name="read">Without it the track takes no part in blends.</param>
/// <param name="owner">Once it is destroyed the track does nothing.</param>
sealed class MotionTrack<T>(Func<float, T> valueAt, Action<T> write, Func<T>? read, Func<T, T, float, T> blend, Node? owner)
    : IMotionTrack where T : struct
{
    T m_captured;

    public void Capture() => m_captured = read?.Invoke() ?? default;

    public void Apply(float time, float weight)
    {
        if (owner is not { IsDestroyed: true })
            write(weight < 1 && read is not null ? blend(m_captured, valueAt(time), weight) : valueAt(time));
    }
}
