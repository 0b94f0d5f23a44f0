namespace Torvane.Online;

/// <summary>Availability and costs of the shooting gallery.</summary>
public sealed class ShootingGallerySettings
{
    public bool IsActive { get; set; }
    public int FreeEntryResetTimeHours { get; set; } = 24;

    /// <summary>Added to the streak for each wave that the player continues past.</summary>
    public int FailChanceStreak { get; set; } = 5;

    /// <summary>Added to the streak on a failure.</summary>
    public int FailChanceStreakPenalty { get; set; } = -20;

    /// <summary>Tokens given when no valid item is left to draw.</summary>
    public int NoValidItemFallbackTokensAmount { get; set; } = 10;

    public int EntryCostBase { get; set; } = 30;
    public int EntryCostIncrement { get; set; } = 15;
    public int ContinueCostBase { get; set; } = 10;
    public int ContinueCostIncrement { get; set; } = 5;
}
