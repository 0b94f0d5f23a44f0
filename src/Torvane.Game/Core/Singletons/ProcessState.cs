namespace Torvane.Utils;

/// <summary>
/// Knows how to put the game's static state back as it was when the process started, so that tests start fresh.
/// </summary>
public static class ProcessState
{
    static readonly List<Action> s_resets = [];

    /// <summary>Call this once, from the static constructor of a type that keeps mutable static state.</summary>
    public static void OnReset(Action reset)
    {
        lock (s_resets)
            s_resets.Add(reset);
    }

    public static void Reset()
    {
        Action[] resets;
        lock (s_resets)
            resets = [.. s_resets];
        foreach (var reset in resets)
            reset();
    }
}
