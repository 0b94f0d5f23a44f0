namespace Torvane.UI;

/// <summary>Turns its node clockwise without end, even while the game is paused.</summary>
/// <param name="rotationSpeed">Turns a second.</param>
public sealed class SpriteRotation(float rotationSpeed = 0.1f, Vector3 initialRotation = default) : Behaviour
{
    float m_timer;

    protected override void OnUpdate()
    {
        m_timer += Clock.UnscaledDeltaTime;
        Node.LocalEuler = initialRotation - Vector3.UnitZ * (m_timer * rotationSpeed % 1 * 360);
    }
}
