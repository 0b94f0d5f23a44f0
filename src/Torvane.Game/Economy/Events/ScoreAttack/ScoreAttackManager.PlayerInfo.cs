namespace Torvane.Economy;

public partial class ScoreAttackManager
{
    /// <summary>The player's saved progress on one track of the score attack.</summary>
    public sealed class ScoreAttackPlayerInfo : EventPlayerInfoBase
    {
        public int score;
        public int claimedRewardsMask;
        public int freeEntryCount;
        public int watchAdCount;
        public int watchAdProgressionIndex;

        public override void Reset()
        {
            base.Reset();
            score = claimedRewardsMask = freeEntryCount = watchAdCount = watchAdProgressionIndex = 0;
        }
    }
}
