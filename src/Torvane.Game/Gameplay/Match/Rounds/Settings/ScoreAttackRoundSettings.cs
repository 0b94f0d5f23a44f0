namespace Torvane.Managers.Gameplay;

/// <summary>The tuning of a score-attack round.</summary>
public sealed class ScoreAttackRoundSettings : BaseRoundSettings
{
    /// <summary>Shots at each target.</summary>
    public int ShotsCount = 3;
    public float NextShotTime = 0.5f;
    public float NextShotForfeitedTime = 1.5f;
    public float EndChallengeTime = 3;
    public float BulletCinematicTimeScale = 1;
    public string? TargetDestroyEffectPrefabAddress;

    /// <summary>Thrown at <see cref="PositionOffset"/> from the camera when the score has earned a prize.</summary>
    public Template? EndChallengeConfetti;
    public Vector3 PositionOffset;
}
