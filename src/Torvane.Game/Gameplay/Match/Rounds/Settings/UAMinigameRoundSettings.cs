/*
 * Adds bullet, target and delay values to the common round settings, as plain data without logic.
 */
namespace Torvane.Managers.Gameplay;

/// <summary>The tuning of the glass minigame.</summary>
public sealed class UAMinigameRoundSettings : BaseRoundSettings
{
    public bool NoBulletGravity;
    public float TargetDistance = 50;
    public float TargetHealth = 10;
    public float InitialBulletSpeed = 160;
    public float DelayAfterShoot = 0.5f;
}
