namespace Torvane.Engine;

public static partial class Stage
{
    static readonly TimeSpan s_quitTimeLimit = TimeSpan.FromSeconds(8);
    static readonly List<Func<Task>> s_quitWork = [];

    /// <summary>
    /// Raised once when a quit is asked for. Frames go on until the returned tasks end, and the drawings being kept are
    /// written, or for a few seconds at most.
    /// </summary>
    public static event Func<Task> Quitting
    {
        add => s_quitWork.Add(value);
        remove => s_quitWork.Remove(value);
    }

    public static bool IsQuitting { get; private set; }

    /// <summary>The host's cue to leave its loop.</summary>
    public static bool HasQuit { get; private set; }

    public static void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        FinishWorkAndQuit().Forget();
    }

    static async Task FinishWorkAndQuit()
    {
        var timeLimit = Clock.Delay(s_quitTimeLimit);
        var work = Task.WhenAll([.. s_quitWork.ToArray().Select(async finish => await finish()), KeptDrawings.Finishing()]);
        work.Forget();
        await Task.WhenAny(work, timeLimit);
        HasQuit = true;
    }

    static void ResetQuitting()
    {
        s_quitWork.Clear();
        IsQuitting = HasQuit = false;
    }
}
