namespace Torvane.Engine;

/// <summary>Chainable settings of any tween or sequence. Setting a callback replaces the earlier one.</summary>
public static class TweenSettings
{
    /// <summary>Waits before the first loop.</summary>
    public static T Delayed<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Plays a number of times in all; with <paramref name="yoyo"/> every second loop runs backwards.</summary>
    public static T Looped<T>(this T tween, int count = Tween.Forever, bool yoyo = false) where T : Tween
    {
        (tween.Loops, tween.Yoyo) = (count == 0 ? 1 : count, yoyo);
        return tween;
    }

    /// <summary>Runs on real time, so that it also plays while the game is paused.</summary>
    public static T Unscaled<T>(this T tween) where T : Tween
    {
        tween.IsUnscaled = true;
        return tween;
    }

    /// <summary>Outlives its completion, so that it can be restarted.</summary>
    public static T Kept<T>(this T tween) where T : Tween
    {
        tween.IsKept = true;
        return tween;
    }

    /// <summary>Sets <see cref="Tween.Target"/>.</summary>
    public static T For<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Called when the delay is over.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Started = callback;
        return tween;
    }

    /// <summary>Called after every change, the last one included.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Updated = callback;
        return tween;
    }

    /// <summary>Called at the end of every loop, the last one included.</summary>
    public static T OnLoop<T>(this T tween, Action? callback) where T : Tween
    {
        tween.LoopEnded = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Completed = callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Killed = callback;
        return tween;
    }
}
