/*
 * Moves a tween along its timeline: Seek takes an absolute time, fires the start, closes each due
 * loop through EndLoop, then either finishes or shows the point inside the current loop. Callbacks
 * run in the middle of this and may pause, rewind or kill the tween, so Seek notes Epoch first and
 * stops once it differs. The loop count only rises here; going back needs Unwind first.
 */
namespace Torvane.Engine;

public abstract partial class Tween
{
    double m_time;
    int m_loopsDone;
    bool m_started;
    int m_interruptions;

    /// <summary>Changes whenever a callback pauses, moves or kills this tween or a sequence around it.</summary>
    private protected int Epoch => m_interruptions + (Parent?.Epoch ?? 0);

    bool IsBackwards => Yoyo && m_loopsDone % 2 == 1;

    /// <summary>Applies the state at a time within one loop.</summary>
    private protected abstract void Show(float seconds, bool notify);

    /// <summary>Puts the start values back.</summary>
    private protected abstract void ShowStart();

    /// <summary>Moves forward to a time that counts the delay and all loops.</summary>
    internal void Seek(double time, bool notify)
    {
        if (IsComplete || m_killed)
            return;
        m_time = time;
        if (time < Delay)
            return;

        // Taken before Started runs, so an interruption by that callback already keeps the loops
        // below from running.
        int epoch = Epoch;
        if (!m_started)
        {
            m_started = true;
            Notify(Started, notify);
        }

        int loopsDue = LoopsDueAt(time);
        while (Epoch == epoch && m_loopsDone < loopsDue)
            EndLoop(notify, epoch);

        if (Epoch != epoch)
            return;
        if (m_loopsDone == Loops)
        {
            Finish(notify);
        }
        else if (Duration > 0)
        {
            Show(IsBackwards ? Duration - Elapsed : Elapsed, notify);
            Notify(Updated, notify && Epoch == epoch);
        }
    }

    internal void Unwind()
    {
        if (m_started && !m_killed)
            ShowStart();
        m_time = 0;
        m_loopsDone = 0;
        m_started = false;
        IsComplete = false;
    }

    /// <summary>
    /// With a delay of 1 and five loops of 2 seconds, time 6 gives (6 - 1) / 2 = 2 loops. A
    /// zero-length tween passes the first test only when endless, and then ends one loop per Seek.
    /// </summary>
    int LoopsDueAt(double time)
    {
        if (time >= Span)
            return Loops;
        return Duration > 0 ? (int)((time - Delay) / Duration) : m_loopsDone + 1;
    }

    void EndLoop(bool notify, int epoch)
    {
        Show(IsBackwards ? 0 : Duration, notify);
        if (Epoch != epoch)
            return;

        bool isLast = ++m_loopsDone == Loops;
        Notify(Updated, notify && isLast);
        int loopsDone = m_loopsDone;
        Notify(LoopEnded, notify && Epoch == epoch);
        // IsBackwards now speaks of the next loop: a forward one begins from the start values,
        // unless LoopEnded killed or rewound the tween.
        if (!isLast && !IsBackwards && !m_killed && m_loopsDone == loopsDone)
            ShowStart();
    }

    void Finish(bool notify)
    {
        IsComplete = true;
        Notify(Completed, notify);

        // The callback may have restarted the tween.
        if (!IsComplete)
            return;
        if (!IsKept && Parent is null)
            Kill();
        ReleaseWaiters();
    }

    void Interrupt() => m_interruptions++;

    private protected static void Notify(Action? callback, bool notify)
    {
        if (notify)
            Log.Guard(callback);
    }
}
