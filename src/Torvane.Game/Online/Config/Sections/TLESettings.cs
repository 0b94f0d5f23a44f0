namespace Torvane.Online;

/// <summary>Premium variants and weekly schedules of the time-limited events.</summary>
public sealed class TLESettings
{
    public bool HasPremiumScoreAttack { get; set; } = true;
    public bool HasPremiumBlackjack { get; set; } = true;
    public bool GoalkeeperRefreshPerksWithAd { get; set; } = true;

    /// <summary>Lives that a survival player regains by watching an advertisement.</summary>
    public int goalkeeperPenaltiesRemovedWithAd { get; set; } = 3;

    /// <summary>Pairs of first day and day after the last; Monday is 0 and the next Monday 7.</summary>
    public List<int> ScoreAttackWeekDays { get; set; } = [0, 2];

    /// <summary>Pairs as in <see cref="ScoreAttackWeekDays"/>.</summary>
    public List<int> BlackjackWeekDays { get; set; } = [2, 4, 5, 7];
}
