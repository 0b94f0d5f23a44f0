namespace Torvane.UI;

/// <summary>A slow swell and a quicker fall.</summary>
public sealed class PulseAnimation() : BlinkAnimation(peakTime: 1, period: 1.5f)
{
    Vector3 m_initialScale;

    protected override void OnStart() => m_initialScale = Node.LocalScale;

    protected override Vector3 ScaleFor(float factor) => factor * m_initialScale;
}
