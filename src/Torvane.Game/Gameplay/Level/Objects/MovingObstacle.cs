using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>
/// An obstacle with an animator of its own. Like a stand, it holds still from the shot until the hit has been shown.
/// </summary>
public sealed class MovingObstacle : LevelObject
{
    protected override void OnUpdate() => Node.Require<Animator>().Speed =
        Projectile.IsAnyAlive() || GameManager.Get()?.cameraManager.GetCameraMode() == CameraMode.Hit ? 0 : 1;
}
