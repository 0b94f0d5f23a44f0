using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>
/// Particles that show the wind. The match hangs them on the board of the turn; in a hunt, which has no single board, they come
/// in gusts wherever the shooter looks.
/// </summary>
public sealed class WindEffect : Behaviour
{
    static readonly Vector3 s_gustOffset = new(0.75f, 3.95f, 0);

    List<ParticleEmitter> m_emitters = [];
    bool m_isStarted;

    public bool IsPlaying() => m_isStarted && m_emitters is not [.., { IsPlaying: false }];

    public void StartTurn()
    {
        m_isStarted = !GameManager.Current.IsHuntingRound();
        foreach (var emitter in m_emitters)
        {
            emitter.Loop = m_isStarted && emitter.Style.Loop;
            if (m_isStarted)
                emitter.Play();
            else
                emitter.Stop();
        }
    }

    /// <summary>Moves onto the camera's line of sight, within the bounds of the turn's animals.</summary>
    public void UpdatePosition()
    {
        if (GameManager.Current.GetCurrentRoundTurn() is not { } turn)
            return;

        var bounds = turn.GetWindBounds();
        var camera = GameManager.Current.cameraManager.GetCameraTransform();
        var sight = camera.Position + camera.Forward * MathF.Abs(camera.Position.Z - bounds.Min.Z);
        Node.Position = bounds.ClosestPoint(sight) with { Z = sight.Z } + s_gustOffset;
    }

    protected override void OnCreated() => m_emitters = Node.GetAllInChildren<ParticleEmitter>();

    protected override void OnUpdate()
    {
        if (GameManager.Get()?.IsHuntingRound() != true)
            return;

        m_isStarted |= Side.Shooting.Actor is { isAiming: true };
        if (!m_isStarted || IsPlaying())
            return;

        UpdatePosition();
        foreach (var emitter in m_emitters)
        {
            emitter.Loop = false;
            emitter.Play();
        }
    }
}
