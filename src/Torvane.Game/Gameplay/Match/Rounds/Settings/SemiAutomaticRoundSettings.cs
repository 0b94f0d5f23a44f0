namespace Torvane.Managers.Gameplay;

/// <summary>The tuning of a semi-automatic round.</summary>
public class SemiAutomaticRoundSettings : BaseRoundSettings
{
    /// <summary>The zoom of every semi-automatic rifle in this round.</summary>
    public float WeaponZoomFactor = 20;
}
