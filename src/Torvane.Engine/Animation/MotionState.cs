namespace Torvane.Engine;

/// <summary>A state of an <see cref="Animator"/>: a clip, the hooks it carries and the ways out of it.</summary>
public sealed class MotionState
{
    float m_speed = 1;
    string? m_speedParameter;

    internal MotionState(string name, MotionClip clip) => (Name, Clip) = (name, clip);

    public string Name { get; }

    public MotionClip Clip { get; internal set; }

    internal List<StateHook> Hooks { get; } = [];

    internal List<MotionTransition> Transitions { get; } = [];

    public MotionState With(params ReadOnlySpan<StateHook> hooks)
    {
        Hooks.AddRange(hooks);
        return this;
    }

    public MotionState AtSpeed(float speed)
    {
        m_speed = speed;
        return this;
    }

    /// <summary>Multiplies the state's speed by a float parameter.</summary>
    public MotionState AtSpeed(string parameter)
    {
        m_speedParameter = parameter;
        return this;
    }

    /// <summary>Adds a way out. They are tried in the order of their declaration.</summary>
    public MotionTransition To(MotionState target)
    {
        Transitions.Add(new MotionTransition(target));
        return Transitions[^1];
    }

    /// <summary>Adds a way out that opens when the clip has played to its end.</summary>
    public MotionTransition Then(MotionState target) => To(target).After(1);

    internal float SpeedIn(Animator animator) =>
        Math.Max(0, animator.Speed * m_speed * (m_speedParameter is null ? 1 : animator.GetFloat(m_speedParameter)));
}
