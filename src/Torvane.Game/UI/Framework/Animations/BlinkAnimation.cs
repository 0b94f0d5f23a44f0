namespace Torvane.UI;

/// <summary>Swells and shrinks in straight lines, over and over.</summary>
/// <param name="peakTime">Seconds from rest to the peak.</param>
/// <param name="period">Seconds from rest to rest.</param>
public abstract class BlinkAnimation(float peakTime, float period) : Behaviour
{
    bool m_isActive = true;
    float m_blinkTime;

    public float ScaleIncrement { get; init; } = 0.2f;

    public void SetActive(bool isActive)
    {
        if (isActive != m_isActive)
            (m_isActive, m_blinkTime, Node.LocalScale) = (isActive, 0, Vector3.One);
    }

    protected abstract Vector3 ScaleFor(float factor);

    protected override void OnUpdate()
    {
        if (!m_isActive)
            return;

        m_blinkTime += Clock.DeltaTime;
        if (m_blinkTime >= period)
            m_blinkTime = 0;
        float swell = m_blinkTime < peakTime ? m_blinkTime / peakTime : (period - m_blinkTime) / (period - peakTime);
        Node.LocalScale = ScaleFor(1 + swell * ScaleIncrement);
    }
}
