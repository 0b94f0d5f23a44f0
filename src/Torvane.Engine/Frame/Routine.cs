/*
 * Runs iterator methods that yield a Wait wherever they want to pause. Start runs the steps at
 * once up to their first wait, and only a routine that is still going joins the shared list. Stage
 * then calls ResumeAll at each moment of the frame, which moves on the routines whose wait is due.
 * An exception is logged and ends that routine alone.
 */
namespace Torvane.Engine;

/// <summary>A procedure that runs over several frames, started by <see cref="Behaviour.StartRoutine"/>.</summary>
public sealed class Routine
{
    static readonly List<Routine> s_running = [];

    readonly Stack<IEnumerator<Wait>> m_calls = [];
    Wait m_wait;
    int m_waitFrame;
    double m_due;

    internal Routine(IEnumerable<Wait> steps) => m_calls.Push(steps.GetEnumerator());

    /// <summary>It ran to its end, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The steps of a routine that waits once and then acts.</summary>
    public static IEnumerable<Wait> Steps(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    public void Stop() => IsDone = true;

    /// <param name="moment">The next frame, a fixed step, or the end of the frame.</param>
    internal static void ResumeAll(Wait.Kind moment)
    {
        // The count is taken first, so routines started during this pass wait for a later one.
        // Finished ones leave after the loop, which keeps the indices valid.
        for (int i = 0, count = s_running.Count; i < count; i++)
            s_running[i].Resume(moment);
        s_running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Reset() => s_running.Clear();

    internal void Start()
    {
        Resume(moment: null);
        if (!IsDone)
            s_running.Add(this);
    }

    void Resume(Wait.Kind? moment)
    {
        try
        {
            if (!IsDone && (moment is null || IsDue(moment.Value)))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// Timed and conditional waits are looked at once a frame, and not in the frame that set them:
    /// half a second begun at 2.0 is due from 2.5.
    /// </summary>
    bool IsDue(Wait.Kind moment) => m_wait.What switch
    {
        Wait.Kind.EndOfFrame or Wait.Kind.FixedStep => moment == m_wait.What,
        _ when moment != Wait.Kind.NextFrame || Clock.Frame == m_waitFrame => false,
        Wait.Kind.Seconds => Clock.Now >= m_due,
        Wait.Kind.RealSeconds => Clock.RealTime >= m_due,
        _ => m_wait.Subject is not Func<bool> condition || condition(),
    };

    void RunToNextWait()
    {
        // A nested sequence that ends hands back to its caller in the same frame, and a condition
        // that already holds does not pause.
        while (!IsDone && m_calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
                m_calls.Pop();
            else if (call.Current.Subject is IEnumerable<Wait> nested)
                m_calls.Push(nested.GetEnumerator());
            else if (call.Current.Subject is not Func<bool> condition || !condition())
            {
                (m_wait, m_waitFrame) = (call.Current, Clock.Frame);
                m_due = (m_wait.What == Wait.Kind.Seconds ? Clock.Now : Clock.RealTime) + m_wait.Duration;
                return;
            }
        }
        Stop();
    }
}
