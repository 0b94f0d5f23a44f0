namespace Torvane.Engine;

/// <summary>
/// Creates tweens of any value and runs them all, once a frame. <see cref="NodeTweens"/> has shortcuts for nodes.
/// </summary>
public static class Tweens
{
    static readonly List<Tween> s_tweens = [];

    public static Sequence Sequence() => new();

    /// <summary>Calls back after a time.</summary>
    public static Sequence After(float seconds, Action callback) => Sequence().Wait(seconds).OnComplete(callback);

    public static ValueTween<float> To(Func<float> read, Action<float> write, float end, float seconds) =>
        Towards(read, write, end, seconds, Maths.LerpUnclamped);

    public static ValueTween<Vector2> To(Func<Vector2> read, Action<Vector2> write, Vector2 end, float seconds) =>
        Towards(read, write, end, seconds, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<Vector3> To(Func<Vector3> read, Action<Vector3> write, Vector3 end, float seconds) =>
        Towards(read, write, end, seconds, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<Color> To(Func<Color> read, Action<Color> write, Color end, float seconds) =>
        Towards(read, write, end, seconds, Color.Lerp);

    public static ValueTween<Quaternion> To(Func<Quaternion> read, Action<Quaternion> write, Quaternion end, float seconds) =>
        Towards(read, write, end, seconds, Quaternion.Slerp);

    /// <summary>Adds to whatever the value is when the tween starts.</summary>
    public static ValueTween<Vector3> By(Func<Vector3> read, Action<Vector3> write, Vector3 change, float seconds) =>
        new(read, write, (start, progress) => start + change * progress, seconds);

    /// <summary>Runs a number between two given values.</summary>
    public static ValueTween<float> Between(float start, float end, float seconds, Action<float> write) =>
        To(() => start, write, end, seconds);

    /// <summary>Counts through whole numbers, rounding halves to even.</summary>
    public static ValueTween<int> Count(int start, int end, float seconds, Action<int> write) =>
        Towards(() => start, write, end, seconds, static (a, b, t) => (int)Math.Round(a + ((double)b - a) * t));

    /// <summary>Swings out by <paramref name="punch"/> and back, ever less, and ends on the start value.</summary>
    /// <param name="vibrato">Swings a second; there are never fewer than two, out and back.</param>
    /// <param name="elasticity">How far it swings past the start value: 0 not at all, 1 fully.</param>
    public static ValueTween<Vector3> Punch(
        Func<Vector3> read, Action<Vector3> write, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        Around(read, write, Swings.Punch(punch, vibrato * seconds, elasticity), seconds);

    /// <summary>Trembles by up to <paramref name="strength"/> on each axis, ever less, and ends on the start value.</summary>
    /// <param name="randomness">Degrees by which a swing may stray from going straight back.</param>
    public static ValueTween<Vector3> Shake(
        Func<Vector3> read, Action<Vector3> write, Vector3 strength, float seconds, int vibrato = 10, float randomness = 90) =>
        Around(read, write, Swings.Shake(strength, vibrato * seconds, randomness), seconds);

    /// <summary>Travels from the start value along cubic curves, at an even pace but for the ease.</summary>
    public static ValueTween<Vector3> Along(Func<Vector3> read, Action<Vector3> write, float seconds, params Bend[] bends)
    {
        BendPath? path = null;
        return new(read, write, (start, progress) => (path ??= new BendPath(start, bends)).At(progress), seconds);
    }

    /// <summary>Kills every tween of a target. Tweens inside a sequence are found only by the sequence's own target.</summary>
    public static void Kill(object target, bool complete = false)
    {
        for (int i = 0, count = s_tweens.Count; i < count; i++)
        {
            if (s_tweens[i].Parent is null && Equals(s_tweens[i].Target, target))
                s_tweens[i].Kill(complete);
        }
    }

    /// <summary>Kills every tween where it stands.</summary>
    public static void KillAll()
    {
        for (int i = 0, count = s_tweens.Count; i < count; i++)
            s_tweens[i].Kill();
    }

    /// <summary>Whether a tween of the target is playing.</summary>
    public static bool IsTweening(object target)
    {
        foreach (Tween tween in s_tweens)
        {
            if (tween.Parent is null && tween.IsPlaying && Equals(tween.Target, target))
                return true;
        }
        return false;
    }

    internal static void Run(Tween tween) => s_tweens.Add(tween);

    internal static void Advance(float seconds, float unscaledSeconds)
    {
        // Tweens that callbacks create during the pass start on the next one.
        for (int i = 0, count = s_tweens.Count; i < count; i++)
        {
            Tween tween = s_tweens[i];
            if (tween.Parent is null)
                tween.Advance(tween.IsUnscaled ? unscaledSeconds : seconds);
        }
        s_tweens.RemoveAll(static tween => tween.IsKilled || tween.Parent is not null);
    }

    internal static void Reset()
    {
        s_tweens.ForEach(static tween => tween.Abandon());
        s_tweens.Clear();
    }

    static ValueTween<T> Towards<T>(Func<T> read, Action<T> write, T end, float seconds, Func<T, T, float, T> blend)
        where T : struct =>
        new(read, write, (start, progress) => progress == 1 ? end : blend(start, end, progress), seconds);

    // Each swing is eased by itself, so the whole runs evenly unless the caller says otherwise.
    static ValueTween<Vector3> Around(Func<Vector3> read, Action<Vector3> write, Swings swings, float seconds) =>
        new ValueTween<Vector3>(read, write, (start, progress) => start + swings.At(progress), seconds).Eased(Ease.Linear);
}
