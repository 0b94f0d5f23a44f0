namespace Torvane.Engine;

/// <summary>
/// A change over time. It starts by itself on the next tween pass, so settings can be chained first, and is killed when it
/// completes (unless kept) or when its target is destroyed. Controlling a killed tween does nothing.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Forever = -1;

    bool m_killed;
    bool m_paused;
    TaskCompletionSource? m_finished;

    private protected Tween() => Tweens.Run(this);

    /// <summary>The length of one loop in seconds, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds into the current loop.</summary>
    public float Elapsed => IsComplete ? Duration : (float)Math.Max(0, m_time - Delay - m_loopsDone * (double)Duration);

    public int LoopsDone => m_loopsDone;
    public bool IsComplete { get; private set; }
    public bool IsKilled => m_killed;
    public bool IsPlaying => !m_killed && !m_paused && !IsComplete;

    /// <summary>
    /// What <see cref="Tweens.Kill"/> finds this tween by. A node or behaviour takes the tween with it when destroyed.
    /// </summary>
    public object? Target { get; internal set; }

    /// <summary>Finishes when the tween completes or is killed.</summary>
    public Task Finished => m_killed || IsComplete ? Task.CompletedTask : (m_finished ??= new()).Task;

    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal bool Yoyo { get; set; }
    internal bool IsUnscaled { get; set; }
    internal bool IsKept { get; set; }
    internal Sequence? Parent { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? LoopEnded { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    /// <summary>Seconds from creation to completion.</summary>
    internal float Span => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal virtual bool IsOrphan => Target is SceneObject { IsDestroyed: true };

    public void Play() => m_paused = false;

    public void Pause()
    {
        m_paused = true;
        Interrupt();
    }

    /// <summary>Puts the start values back and pauses.</summary>
    public void Rewind()
    {
        if (m_killed)
            return;
        Pause();
        Unwind();
    }

    /// <summary>Puts the start values back and plays again, delay included.</summary>
    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Jumps to a time after the delay without firing callbacks, then plays or pauses.</summary>
    public void GoTo(float seconds, bool play = false)
    {
        if (m_killed)
            return;
        Rewind();
        m_paused = !play;
        Seek(Delay + (double)Math.Max(0, seconds), notify: false);
    }

    /// <summary>Jumps to the end and fires the callbacks on the way. An endless tween has no end and is left alone.</summary>
    public void Complete()
    {
        if (m_killed || Loops < 0)
            return;
        Interrupt();
        Seek(Span, notify: true);
    }

    /// <summary>Ends the tween for good, where it stands or, with <paramref name="complete"/>, at its end.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (m_killed)
            return;
        m_killed = true;
        Interrupt();
        Log.Guard(Killed);
        ReleaseWaiters();
    }

    internal void Advance(float seconds)
    {
        if (IsOrphan)
            Kill();
        else if (IsPlaying)
            Seek(m_time + seconds, notify: true);
    }

    /// <summary>Kills without telling anybody, for a stage that is being cleared.</summary>
    internal void Abandon() => m_killed = true;

    void ReleaseWaiters()
    {
        TaskCompletionSource? finished = m_finished;
        m_finished = null;
        finished?.SetResult();
    }
}
