namespace Torvane.UI;

/// <summary>Makes a pointing hand or arrow dip and come back, over and over.</summary>
/// <param name="swapAxis">Moves sideways instead.</param>
public sealed class PointerDownAnimation(float dy = -100, bool swapAxis = false) : Behaviour
{
    enum State { Start, GoDown, GoUp }

    const float GO_DOWN_TIME = 0.4f;
    const float GO_UP_TIME = 0.7f;

    State m_state;
    bool m_isActive = true;
    float m_time;
    Vector3 m_initialPos;

    /// <summary>A dip that has begun is finished.</summary>
    public void SetActive(bool isActive) => m_isActive = isActive;

    protected override void OnUpdate()
    {
        if (m_state == State.Start)
        {
            if (m_isActive)
                (m_initialPos, m_state, m_time) = (Node.LocalPosition, State.GoDown, 0);
            return;
        }

        m_time += Clock.DeltaTime;
        bool isDown = m_state == State.GoDown;
        float progress = Maths.Clamp01(m_time / (isDown ? GO_DOWN_TIME : GO_UP_TIME));
        Node.LocalPosition = m_initialPos + (swapAxis ? Vector3.UnitX : Vector3.UnitY) * dy * (isDown ? progress : 1 - progress);
        if (progress == 1)
            (m_state, m_time) = (isDown ? State.GoUp : State.Start, 0);
    }
}
