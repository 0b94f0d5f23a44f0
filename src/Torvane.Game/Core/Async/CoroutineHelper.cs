namespace Torvane.Utils;

/// <summary>Runs waits and interpolations for code that is no behaviour, or whose node may be hidden meanwhile.</summary>
public sealed class CoroutineHelper : Singleton<CoroutineHelper>
{
    public Routine ExecuteAfter(float seconds, Action callback, bool realTime = false) =>
        StartRoutine(Routine.Steps(realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds), callback));

    public Routine WaitUntil(Func<bool> until, Action callback) => StartRoutine(Routine.Steps(Wait.Until(until), callback));

    /// <summary>Reports the start value at once, a value at the end of every frame, and last the end value exactly.</summary>
    public Routine LerpValue(float startValue, float endValue, float duration, bool unscaledDeltaTime,
        Action<float>? updateCallback, Action? endCallback = null)
    {
        return StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            for (var time = 0f; time < duration; time += unscaledDeltaTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime)
            {
                updateCallback?.Invoke(Maths.Lerp(startValue, endValue, time / duration));
                yield return Wait.EndOfFrame;
            }
            updateCallback?.Invoke(endValue);
            endCallback?.Invoke();
        }
    }
}
