namespace Torvane.Economy;

public partial class BlackjackTLEManager
{
    /// <summary>The player's saved progress on one track of the card-game event.</summary>
    public sealed partial class BlackjackPlayerInfo : EventPlayerInfoBase
    {
        public int score;
        public int lives;
        public int restartCount;
        public int loseStreak;
        public int claimedRewardsMask;
        public bool paidJoinFee;

        public override void Reset()
        {
            base.Reset();
            score = lives = restartCount = loseStreak = claimedRewardsMask = 0;
            paidJoinFee = false;
        }
    }
}
