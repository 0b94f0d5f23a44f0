namespace Torvane;

/// <summary>Destroys its node once every particle emitter on or below it has finished.</summary>
/// <param name="minimumLifetime">Seconds of game time for which the node stays in any case.</param>
public class ParticlesBehavior(float minimumLifetime = 0) : Behaviour
{
    List<ParticleEmitter> m_emitters = [];
    float m_age;

    protected override void OnStart() => m_emitters = Node.GetAllInChildren<ParticleEmitter>();

    protected override void OnUpdate()
    {
        m_age += Clock.DeltaTime;
        if (m_age >= minimumLifetime && !m_emitters.Exists(emitter => emitter.IsAlive() && emitter.IsPlaying))
            Node.Destroy();
    }
}

/// <summary>
/// For an effect that pauses between its bursts, and so must not be taken for finished in its first ten seconds.
/// </summary>
public sealed class VisualEffectBehavior() : ParticlesBehavior(minimumLifetime: 10);
