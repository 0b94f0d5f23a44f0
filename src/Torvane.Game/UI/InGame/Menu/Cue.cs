namespace Torvane.UI.InGame;

/// <summary>A message that comes in, stays and leaves again. Its two poses take the progress of each move, from 0 to 1.</summary>
/// <param name="holdSeconds">Infinite for a message that stays until it is told to leave.</param>
sealed class Cue(Widget widget, float moveSeconds, float holdSeconds, Action<float> poseIn, Action<float> poseOut)
{
    enum State { None, FadeIn, Wait, FadeOut }

    State m_state;
    float m_timer;

    /// <summary>The time that a leave sent early takes; none for the usual move.</summary>
    float? m_leaveSeconds;

    public Widget Widget => widget;

    /// <summary>Asking for what is already under way changes nothing.</summary>
    public void Show(bool show)
    {
        if (show == m_state is State.FadeIn or State.Wait)
            return;

        widget.Active |= show;
        Enter(show ? State.FadeIn : State.FadeOut);
        (show ? poseIn : poseOut)(0);
    }

    /// <summary>Sends a message that is in or coming in off in the given time, shorter than its usual move.</summary>
    public void Dismiss(float seconds)
    {
        if (m_state is not (State.FadeIn or State.Wait))
            return;

        Enter(State.FadeOut);
        m_leaveSeconds = seconds;
        poseOut(0);
    }

    public void HideAtOnce()
    {
        widget.Active = false;
        Enter(State.None);
    }

    public void Advance(float seconds)
    {
        m_timer += seconds;
        float progress = Math.Min(m_timer / (m_leaveSeconds ?? moveSeconds), 1);
        switch (m_state)
        {
            case State.FadeIn:
                poseIn(progress);
                if (progress >= 1)
                    Enter(State.Wait);
                break;
            case State.Wait when m_timer >= holdSeconds:
                Show(false);
                break;
            case State.FadeOut when progress >= 1:
                HideAtOnce();
                break;
            case State.FadeOut:
                poseOut(progress);
                break;
        }
    }

    void Enter(State state) => (m_state, m_timer, m_leaveSeconds) = (state, 0, null);
}
