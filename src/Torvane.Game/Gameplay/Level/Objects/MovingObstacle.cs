using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>
/// An obstacle that keeps crossing the line of fire, posed by its clip at the time of the turn's field. In a duel that is the
/// turn's time on the shared clock (<see cref="GameManager.MovingFieldSeconds"/>), so that a shot replayed on any copy meets it
/// where the shooter saw it; alone, its own time since it was shown. Either way it holds still from the shot until the hit has
/// been shown.
/// </summary>
public sealed class MovingObstacle : LevelObject
{
    /// <summary>What moves, from the moment that its turn begins.</summary>
    public MotionClip? Motion;

    float m_ownSeconds;

    /// <summary>The moment of its motion that it shows.</summary>
    public float Seconds { get; private set; }

    /// <summary>Puts it where it stands at the field's time, at once: a shot fired now must meet it there.</summary>
    public void Pose()
    {
        Seconds = GameManager.IsDuel ? GameManager.Get()?.MovingFieldSeconds ?? 0 : m_ownSeconds;
        if (Motion is { } motion)
            motion.Apply(motion.Loops && motion.Length > 0 ? Seconds % motion.Length : MathF.Min(Seconds, motion.Length));
    }

    protected override void OnShown()
    {
        m_ownSeconds = 0;
        Pose();
    }

    protected override void OnUpdate()
    {
        if (!IsHeld)
            m_ownSeconds += Clock.DeltaTime;
        Pose();
    }

    static bool IsHeld => Projectile.IsAnyAlive() || GameManager.Get()?.cameraManager.GetCameraMode() == CameraMode.Hit;
}
