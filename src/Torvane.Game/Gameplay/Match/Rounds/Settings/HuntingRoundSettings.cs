namespace Torvane.Managers.Gameplay;

/// <summary>The tuning of a hunting round.</summary>
public sealed class HuntingRoundSettings : BaseRoundSettings
{
    public float BulletCinematicTimeScale = 1;
    public float SwitchCameraDuration = 0.5f;

    /// <summary>Where the camera stands while it shows the animals.</summary>
    public Vector3 InitialCameraPosition;
    public Vector3 InitialCameraRotation = new(0, 180, 0);
    public string? TargetBullseyeEffectPrefabAddress;

    /// <summary>The points of each zone type.</summary>
    public int[] Scores = new int[8];
    public bool NoBulletGravity;
    public float SG_SwayAmplitude = 0.15f;
    public float SG_SwaySpeed = 0.4f;
    public float SG_Zoom = 7;
}
