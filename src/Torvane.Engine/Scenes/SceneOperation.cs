namespace Torvane.Engine;

/// <summary>A load or unload that happens at the start of a later frame.</summary>
public sealed class SceneOperation
{
    readonly Action m_work;
    readonly TaskCompletionSource m_completion = new();

    internal SceneOperation(Action work) => m_work = work;

    /// <summary>Raised when the work is over, whether it succeeded or not.</summary>
    public event Action<SceneOperation>? Completed;

    /// <summary>0 while it is queued, 0.9 in the frame before the work is done, and then 1.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    public Task Task => m_completion.Task;

    /// <summary>The first call only announces the work, so that a loading screen is drawn once more before it blocks.</summary>
    internal void Advance()
    {
        if (Progress == 0f)
        {
            Progress = 0.9f;
            return;
        }

        Log.Guard(() =>
        {
            m_work();
            Succeeded = true;
        });
        (Progress, IsDone) = (1f, true);
        Log.Guard(Completed, this);
        m_completion.SetResult();
    }
}
