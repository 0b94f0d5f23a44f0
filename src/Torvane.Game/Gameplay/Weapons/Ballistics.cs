using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Weapons;

/// <summary>The one curve that prediction, flight, the scope's marks and the bot all share.</summary>
public static class Ballistics
{
    /// <summary>Score zones and other shapes that no ray of a weapon meets.</summary>
    public const int IgnoredLayer = 2;

    public static readonly LayerMask Solid = ~LayerMask.Of(IgnoredLayer);

    /// <summary>The match's wind along world x and y.</summary>
    public static Vector2 Wind => GameManager.Get()?.GetWindDirection() ?? Vector2.Zero;

    public static bool HasGravity => WorldPhysicsManager.Get() is { NoGravity: false };

    /// <summary>How far one unit of wind moves a bullet in a time.</summary>
    public static float DriftAfter(float seconds) => GameManager.Get()?.GetLinearWind() == true ? seconds : seconds * seconds;

    /// <summary>How far a bullet falls in a time. The gravity is the whole coefficient: there is no half.</summary>
    public static float DropAfter(float seconds) =>
        WorldPhysicsManager.Get() is { NoGravity: false } world ? world.Gravity * seconds * seconds : 0;

    /// <summary>Where a bullet is after a time.</summary>
    public static Vector3 PositionAfter(float seconds, Vector3 start, Vector3 velocity, Vector2 windPull) =>
        start + velocity * seconds + (windPull * DriftAfter(seconds)).WithZ() - Vector3.UnitY * DropAfter(seconds);
}
