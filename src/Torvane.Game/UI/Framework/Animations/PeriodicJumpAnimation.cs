/*
 * Alternates between Idle and Jump on a timer, posing the widget as an offset from the position
 * and scale captured in OnCreated. Because each pose starts from those values, bounces don't add
 * up to drift. State None matches no branch of OnUpdate, so the widget rests until SetState, Reset
 * or the next showing.
 */
namespace Torvane.UI;

/// <summary>Lets a floating widget rest for a while, then bounce.</summary>
public sealed class PeriodicJumpAnimation : WidgetBehaviour
{
    public enum State { None, Idle, Jump }

    State m_state = State.Idle;
    Vector2 m_initialPosition;
    Vector3 m_initialScale;
    float m_stateTimer;

    public bool AnimateScale { get; init; }
    public bool AnimateScaleOnlyY { get; init; }
    public bool AnimateY { get; init; } = true;

    /// <summary>Shortens each rest by up to a third, so that neighbours don't jump as one.</summary>
    public bool RandomizeTime { get; init; }

    public float IdleWaitTime { get; init; } = 5;
    public float AnimTime { get; init; } = 1;
    public float AnimJumpHeight { get; init; } = 100;
    public float AnimScale { get; init; } = 0.07f;

    public void Reset() => SetState(State.Idle);

    public void SetState(State state)
    {
        m_state = state;
        // Starting the timer ahead shortens the rest: with IdleWaitTime 5 the head start is at
        // most 1.67 seconds, leaving at least 3.33.
        m_stateTimer = state == State.Idle && RandomizeTime ? Dice.Range(0, IdleWaitTime / 3) : 0;
        Pose(0);
    }

    /// <summary>
    /// Call this after moving the widget, or the next Pose with AnimateY on puts it back at the old
    /// place.
    /// </summary>
    public void ResetInitialPosition() => m_initialPosition = Widget.AnchoredPosition;

    protected override void OnCreated() => (m_initialPosition, m_initialScale) = (Widget.AnchoredPosition, Node.LocalScale);

    protected override void OnShown() => Reset();

    protected override void OnUpdate()
    {
        m_stateTimer += Clock.DeltaTime;
        if (m_state == State.Idle && m_stateTimer > IdleWaitTime)
            SetState(State.Jump);
        else if (m_state == State.Jump && m_stateTimer > AnimTime)
            SetState(State.Idle);
        else if (m_state == State.Jump)
            Pose(Mathfx.Bounce(m_stateTimer / AnimTime));
    }

    void Pose(float bounce)
    {
        // Z gets no offset, and with AnimateScaleOnlyY neither does X.
        if (AnimateScale)
            Node.LocalScale = m_initialScale + new Vector3(AnimateScaleOnlyY ? 0 : 1, 1, 0) * bounce * AnimScale;
        if (AnimateY)
            Widget.AnchoredPosition = m_initialPosition + Vector2.UnitY * bounce * AnimJumpHeight;
    }
}
