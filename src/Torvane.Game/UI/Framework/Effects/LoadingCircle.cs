namespace Torvane.UI;

/// <summary>Turns a spinner clockwise, an eighth of a turn at a time.</summary>
/// <param name="rotateTimer">Seconds to a whole turn.</param>
public sealed class LoadingCircle(float rotateTimer = 0.5f) : WidgetBehaviour
{
    const int PartsCount = 8;

    float m_timer = rotateTimer / PartsCount;
    int m_part;

    public static Widget Create(out LoadingCircle circle, float size = 96) =>
        Kit.Icon("kit/spinner", size).With(out circle, new());

    protected override void OnUpdate()
    {
        m_timer -= Clock.DeltaTime;
        if (m_timer > 0)
            return;

        (m_timer, m_part) = (rotateTimer / PartsCount, (m_part + 1) % PartsCount);
        Widget.Turned(-360f * m_part / PartsCount);
    }
}
