namespace Torvane.Engine;

/// <summary>
/// One state machine of an <see cref="Animator"/>. It starts in the state declared first and changes at most once a frame.
/// </summary>
public sealed class MotionLayer
{
    readonly Animator m_animator;
    readonly List<MotionState> m_states = [];
    readonly List<MotionTransition> m_fromAnyState = [];
    MotionState? m_current;
    bool m_isEntered;
    bool m_hasAdvanced;
    double m_time;
    float m_blendSeconds;
    float m_blendLeft;

    /// <summary>Counts the changes of state, by which a step notices that a hook or event has overtaken it.</summary>
    int m_changes;

    internal MotionLayer(Animator animator) => m_animator = animator;

    public IReadOnlyList<MotionState> States => m_states;

    public MotionState? Current => m_current ?? (m_states.Count > 0 ? m_states[0] : null);

    /// <summary>Clip lengths played in the current state. It goes on past 1, also when the clip does not loop.</summary>
    public float NormalizedTime => (float)m_time;

    public MotionState State(string name, MotionClip clip)
    {
        m_states.Add(new MotionState(name, clip));
        return m_states[^1];
    }

    /// <summary>A state named after its clip.</summary>
    public MotionState State(MotionClip clip) => State(clip.Name, clip);

    /// <summary>A state that moves nothing and only takes time.</summary>
    public MotionState State(string name, float seconds = 0) => State(new MotionClip(name, seconds));

    /// <summary>A way into a state from all the others, tried before their own.</summary>
    public MotionTransition AnyStateTo(MotionState target)
    {
        m_fromAnyState.Add(new MotionTransition(target));
        return m_fromAnyState[^1];
    }

    internal bool TryPlay(string name, float? normalizedTime)
    {
        foreach (var state in m_states)
        {
            if (state.Name != name)
                continue;
            if (normalizedTime is not null || state != m_current || !state.Clip.Loops && m_time >= 1)
                Play(state, normalizedTime ?? 0);
            return true;
        }
        return false;
    }

    internal void Rewind() => Become(null, 0, 0);

    internal void Advance(float seconds)
    {
        if (Current is not { } state || !m_isEntered && !Enter(state))
            return;

        double before = m_time;
        if (!Run(state, seconds) || !Notify(state, static (hook, animator) => hook.OnUpdate(animator)))
            return;

        if (!TryLeave(m_fromAnyState, state, before, seconds))
            TryLeave(state.Transitions, state, before, seconds);
    }

    void Play(MotionState state, float normalizedTime)
    {
        if (!Exit())
            return;
        Become(state, normalizedTime, 0);
        if (m_animator.IsLive && Enter(state))
            Apply(state.Clip);
    }

    bool TryLeave(List<MotionTransition> transitions, MotionState state, double before, float seconds)
    {
        foreach (var transition in transitions)
        {
            if (transitions == m_fromAnyState && transition.Target == state)
                continue;
            if (ShareOfFrameLeft(transition, state.Clip, before) is not { } share || !transition.TryTake(m_animator))
                continue;
            if (!Exit())
                return true;

            // Handing on what is left of the frame keeps a chain of states in step at every frame rate.
            Become(transition.Target, 0, transition.BlendSeconds);
            if (Enter(transition.Target))
                Run(transition.Target, seconds * share);
            return true;
        }
        return false;
    }

    /// <summary>How much of the frame came after the transition opened; none while it is shut.</summary>
    float? ShareOfFrameLeft(MotionTransition transition, MotionClip clip, double before)
    {
        if (transition.ExitTime is not { } exitTime)
            return 0;
        if (m_time == before)
            return null;

        bool eachLap = clip.Loops && exitTime <= 1;
        double opensAt = eachLap ? exitTime + Math.Max(0, Math.Floor(before - exitTime) + 1) : exitTime;
        if (m_time < opensAt)
            return null;
        return opensAt > before ? (float)((m_time - opensAt) / (m_time - before)) : 0;
    }

    void Become(MotionState? state, float normalizedTime, float blendSeconds)
    {
        m_changes++;
        (m_current, m_time, m_isEntered, m_hasAdvanced) = (state, normalizedTime, false, false);
        m_blendSeconds = m_blendLeft = blendSeconds;
        if (blendSeconds > 0)
            state?.Clip.Capture();
    }

    // Enter, Exit, Run and Notify return false when the code they called has changed the state.
    bool Enter(MotionState state)
    {
        (m_current, m_isEntered) = (state, true);
        return Notify(state, static (hook, animator) => hook.OnEnter(animator));
    }

    bool Exit()
    {
        if (!m_isEntered || m_current is null)
            return true;
        m_isEntered = false;
        return Notify(m_current, static (hook, animator) => hook.OnExit(animator));
    }

    bool Run(MotionState state, float seconds)
    {
        var clip = state.Clip;
        double played = (double)seconds * state.SpeedIn(m_animator);
        double before = m_hasAdvanced ? m_time : m_time - 1e-9;
        m_time += clip.Length > 0 ? played / clip.Length : Math.Sign(played);
        m_blendLeft -= seconds * m_animator.Speed;
        m_hasAdvanced = true;

        int changes = m_changes;
        Apply(clip);
        for (int i = 0; i < clip.Events.Count && m_changes == changes; i++)
        {
            double at = clip.Length > 0 ? clip.Events[i].Time / clip.Length : 0;
            double due = clip.Loops ? at + Math.Max(0, Math.Floor(before - at) + 1) : at;
            if (before < due && due <= m_time)
                Log.Guard(clip.Events[i].Raise);
        }
        return m_changes == changes;
    }

    void Apply(MotionClip clip)
    {
        float weight = m_blendLeft > 0 ? Ease.InOutSine.At(1 - m_blendLeft / m_blendSeconds) : 1;
        clip.Apply((float)(clip.Loops ? m_time % 1 : Math.Min(m_time, 1)) * clip.Length, weight);
    }

    bool Notify(MotionState state, Action<StateHook, Animator> call)
    {
        int changes = m_changes;
        for (int i = 0; i < state.Hooks.Count && m_changes == changes; i++)
            Log.Guard(static job => job.call(job.hook, job.animator), (call, hook: state.Hooks[i], animator: m_animator));
        return m_changes == changes;
    }
}
