namespace Torvane.Engine;

/// <summary>What a <see cref="Routine"/> yields to say when it goes on.</summary>
public readonly struct Wait
{
    internal enum Kind { NextFrame, EndOfFrame, FixedStep, Seconds, RealSeconds, Until, Nested }

    Wait(Kind what, float duration = 0f, object? subject = null) => (What, Duration, Subject) = (what, duration, subject);

    public static Wait NextFrame => default;

    /// <summary>After the late updates and the layout of this frame.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    public static Wait FixedStep => new(Kind.FixedStep);

    internal Kind What { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Goes on at once when the condition already holds; otherwise it is asked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs other steps as a part of this routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(Kind.Nested, subject: steps);

    public static Wait For(Routine routine) => Until(() => routine.IsDone);

    public static Wait For(Task task) => Until(() => task.IsCompleted);
}
