namespace Torvane.Engine;

/// <summary>
/// A tween of one value. The start value is read once, when the delay is over, and reused by loops and restarts.
/// </summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> m_read;
    readonly Action<T> m_write;
    readonly Func<T, float, T> m_valueAt;
    T? m_start;
    Ease m_ease = Ease.OutQuad;

    /// <param name="valueAt">The value for a start value and an eased progress, which may overshoot 0 to 1.</param>
    internal ValueTween(Func<T> read, Action<T> write, Func<T, float, T> valueAt, float seconds)
    {
        m_read = read;
        m_write = write;
        m_valueAt = valueAt;
        Duration = Math.Max(0, seconds);
    }

    public override float Duration { get; }

    /// <summary>Replaces the default ease, which is <see cref="Ease.OutQuad"/>.</summary>
    public ValueTween<T> Eased(Ease ease)
    {
        m_ease = ease;
        return this;
    }

    /// <summary>Starts from this value in place of the current one. It is applied when the delay is over.</summary>
    public ValueTween<T> From(T start)
    {
        m_start = start;
        return this;
    }

    private protected override void Show(float seconds, bool notify) =>
        Write(seconds >= Duration ? 1 : m_ease.At(seconds / Duration));

    private protected override void ShowStart() => Write(0);

    void Write(float progress)
    {
        if (IsOrphan)
            return;
        try
        {
            m_start ??= m_read();
            m_write(m_valueAt(m_start.Value, progress));
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Kill();
        }
    }
}
