namespace Torvane.Engine;

/// <summary>
/// State machines that play clips, after the frame's updates and before its late updates. Disabling it freezes it; hiding its
/// node returns it to its first states and declared parameters.
/// </summary>
public sealed partial class Animator : Behaviour
{
    static readonly List<Animator> s_animators = [];

    readonly List<MotionLayer> m_layers = [];
    bool m_isListed;

    /// <summary>Multiplies the speed of every state. At 0 the pose holds, but hooks and plain conditions still work.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Runs on real time, so that it also plays while the game is paused.</summary>
    public bool IsUnscaled { get; set; }

    /// <summary>The clips of all states, in the order of their declaration.</summary>
    public IReadOnlyList<MotionClip> Clips => [.. AllStates.Select(state => state.Clip).Distinct()];

    IEnumerable<MotionState> AllStates => m_layers.SelectMany(layer => layer.States);

    /// <summary>A layer, made on first use. Where two key the same thing, the higher one wins.</summary>
    public MotionLayer Layer(int index)
    {
        while (m_layers.Count <= index)
            m_layers.Add(new MotionLayer(this));
        return m_layers[index];
    }

    /// <summary>Declares a state of layer 0.</summary>
    public MotionState State(string name, MotionClip clip) => Layer(0).State(name, clip);

    /// <inheritdoc cref="MotionLayer.State(MotionClip)"/>
    public MotionState State(MotionClip clip) => Layer(0).State(clip);

    /// <inheritdoc cref="MotionLayer.State(string, float)"/>
    public MotionState State(string name, float seconds = 0) => Layer(0).State(name, seconds);

    /// <inheritdoc cref="MotionLayer.AnyStateTo"/>
    public MotionTransition AnyStateTo(MotionState target) => Layer(0).AnyStateTo(target);

    public bool IsIn(string state, int layer = 0) => Layer(layer).Current?.Name == state;

    /// <summary>
    /// Leaves the current state for another at once, or, while the animator is not live, as soon as it is. Without a time,
    /// a state that is still playing goes on. Without a layer, the first that has the state plays it.
    /// </summary>
    public void Play(string state, float? normalizedTime = null, int? layer = null)
    {
        for (int i = 0; i < m_layers.Count; i++)
        {
            if ((layer ?? i) == i && m_layers[i].TryPlay(state, normalizedTime))
                return;
        }
        Log.Error($"{this} has no state \"{state}\".");
    }

    /// <summary>Makes the states that play the named clip play another.</summary>
    public void Override(string clipName, MotionClip clip)
    {
        foreach (var state in AllStates.Where(state => state.Clip.Name == clipName))
            state.Clip = clip;
    }

    protected override void OnShown()
    {
        if (!m_isListed)
            s_animators.Add(this);
        m_isListed = true;
    }

    protected override void OnHidden()
    {
        if (Node.IsShown)
            return;
        m_layers.ForEach(static layer => layer.Rewind());
        ResetParameters();
    }

    internal static void AdvanceAll()
    {
        // The list may grow on the way: an animator that a hook shows is posed in the same frame.
        for (int i = 0; i < s_animators.Count; i++)
            Log.Guard(static animator => animator.Advance(), s_animators[i]);
        s_animators.RemoveAll(static animator => !(animator.m_isListed = animator.IsLive));
    }

    internal static void Reset() => s_animators.Clear();

    void Advance()
    {
        for (int i = 0; i < m_layers.Count && IsLive; i++)
            m_layers[i].Advance(IsUnscaled ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
    }
}
