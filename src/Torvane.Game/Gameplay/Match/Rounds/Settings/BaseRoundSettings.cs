namespace Torvane.Managers.Gameplay;

/// <summary>The tuning of a kind of round, kept on its round manager's node. Times are seconds and angles degrees.</summary>
public class BaseRoundSettings : Behaviour
{
    /// <summary>How long the camera takes to reach the shooter.</summary>
    public float PreTurnTime = 0.75f;
    public float PostTurnTime = 2;
    public float FocusTargetTime = 3;

    /// <summary>How far in front of the target the camera stands while it shows it.</summary>
    public float FocusTargetDistance = 6;

    /// <summary>A bullet's time is scaled so that its flight lasts this long on screen.</summary>
    public float DesiredBulletTravelTimeMin = 0.75f;
    public float DesiredBulletTravelTimeMax = 2;

    public float MaximumPitch = 90;
    public float MinimumPitch = -90;
    public float MaximumYaw = 2.5f;
    public float MinimumYaw = -2.5f;

    /// <summary>Where the shooters stand in this round; without them, at the arena's spawn points.</summary>
    public Node? PlayerSpawnpoint;
    public Node? OpponentSpawnpoint;
}
