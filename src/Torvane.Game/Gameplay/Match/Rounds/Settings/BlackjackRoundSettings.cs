using Torvane.Economy;

namespace Torvane.Managers.Gameplay;

/// <summary>The tuning of a card-game round.</summary>
public sealed class BlackjackRoundSettings : BaseRoundSettings
{
    public sealed class BlackJackDifficultyRounds
    {
        public BlackjackDifficulty Difficulty;
        public Round[] Rounds = [];
    }

    public int MissScore = -5;
    public IntegerRangeValue ScoresRange = new();
    public bool SameScoresOnBothTargets = true;
    public bool DisableZoneAfterHit = true;

    /// <summary>The lowest of the high cards. Each target carries as many low cards as high ones.</summary>
    public int RandomScoresHalfInterval = 7;
    public bool FailIfOver21 = true;
    public BlackJackDifficultyRounds[] DifficultyRounds = [];
}
