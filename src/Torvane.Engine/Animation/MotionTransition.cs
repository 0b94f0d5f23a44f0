namespace Torvane.Engine;

/// <summary>A way into a state, taken as soon as all its conditions hold.</summary>
public sealed class MotionTransition
{
    readonly List<Func<Animator, bool>> m_conditions = [];
    readonly List<string> m_flags = [];

    internal MotionTransition(MotionState target) => Target = target;

    internal MotionState Target { get; }

    internal float? ExitTime { get; private set; }

    internal float BlendSeconds { get; private set; }

    /// <summary>A bool is true or a trigger is set. Taking the transition uses the trigger up.</summary>
    public MotionTransition When(string flag)
    {
        m_flags.Add(flag);
        return When(animator => animator.GetBool(flag));
    }

    public MotionTransition When(string parameter, int value) => When(animator => animator.GetInt(parameter) == value);

    public MotionTransition When(Func<Animator, bool> condition)
    {
        m_conditions.Add(condition);
        return this;
    }

    public MotionTransition Unless(string flag) => When(animator => !animator.GetBool(flag));

    /// <summary>
    /// Opens once this share of the clip has played and while it is not at speed 0; in a loop, as each lap passes it.
    /// </summary>
    public MotionTransition After(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Eases positions, rotations and scales from where they are into the new clip.</summary>
    public MotionTransition Blend(float seconds)
    {
        BlendSeconds = seconds;
        return this;
    }

    internal bool TryTake(Animator animator)
    {
        foreach (var condition in m_conditions)
        {
            if (!condition(animator))
                return false;
        }
        foreach (string flag in m_flags)
            animator.ResetTrigger(flag);
        return true;
    }
}
