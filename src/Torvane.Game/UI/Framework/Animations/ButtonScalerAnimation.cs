/*
 * Runs a small state machine: a press starts ZoomIn, a release turns it into ZoomOut, and OnUpdate
 * moves the scale until it is back at 1. Scales are multiples of the one captured when the widget
 * is shown.
 */
namespace Torvane.UI;

/// <summary>Enlarges a button, or its parent, while it is pressed.</summary>
public sealed class ButtonScalerAnimation(float targetScale = 1.05f, bool scaleParent = false) : WidgetBehaviour, IPressHandler
{
    enum State { Nothing, ZoomIn, ZoomOut }

    const float SCALE_SPEED = 3;

    State m_state;
    float m_currentScale = 1;
    Vector3 m_initialScale;

    Node Target => scaleParent ? Node.Parent ?? Node : Node;

    public void SetScale(float x, float y, float z) => Target.LocalScale = new Vector3(x, y, z);

    public Vector3 GetScale() => Target.LocalScale;

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        // A press during ZoomOut is ignored, so the shrink finishes before another press can
        // restart from 1.
        if (m_state != State.ZoomOut && Node.Get<Button>() is { IsUsable: true })
            (m_state, m_currentScale) = (State.ZoomIn, 1);
    }

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
        if (m_state == State.ZoomIn)
            m_state = State.ZoomOut;
    }

    protected override void OnShown() => m_initialScale = GetScale();

    protected override void OnUpdate()
    {
        if (m_state == State.Nothing)
            return;

        float goal = m_state == State.ZoomIn ? targetScale : 1;
        // Unscaled time keeps buttons responsive while the game is paused.
        m_currentScale = Maths.MoveTowards(m_currentScale, goal, SCALE_SPEED * Clock.UnscaledDeltaTime);
        Target.LocalScale = m_currentScale * m_initialScale;
        // The exact comparison works because MoveTowards lands on its goal instead of passing it.
        if (m_state == State.ZoomOut && m_currentScale == 1)
            m_state = State.Nothing;
    }

    protected override void OnHidden()
    {
        if (m_state != State.Nothing)
            Target.LocalScale = m_initialScale;
        m_state = State.Nothing;
    }
}
