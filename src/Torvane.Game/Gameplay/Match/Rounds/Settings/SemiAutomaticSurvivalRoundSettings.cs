namespace Torvane.Managers.Gameplay;

/// <summary>The tuning of a survival round.</summary>
public sealed class SemiAutomaticSurvivalRoundSettings : SemiAutomaticRoundSettings
{
    public int playerLives = 3;
    public float WeaponControl = 90;
}
