namespace Torvane.Economy;

public partial class BlackjackTLEManager
{
    /// <summary>The player's saved progress on one track of the card-game event.</summary>
    public sealed class BlackjackPlayerInfo : EventPlayerInfoBase
    {
        public int score;
        public int lives;
        public int restartCount;
        public int loseStreak;
        public int claimedRewardsMask;
        public bool paidJoinFee;

        /// <summary>A match counts as lost until it is won, so leaving it gains nothing.</summary>
        public void StartMatch()
        {
            lives--;
            loseStreak++;
        }

        /// <summary>Undoes <see cref="StartMatch"/>, for a match that nobody could finish.</summary>
        public void CancelMatch()
        {
            lives++;
            loseStreak = Math.Max(0, loseStreak - 1);
        }

        public void EndMatch(bool isWin)
        {
            if (!isWin)
                return;
            loseStreak = 0;
            score++;
            lives++;
        }

        public override void Reset()
        {
            base.Reset();
            score = lives = restartCount = loseStreak = claimedRewardsMask = 0;
            paidJoinFee = false;
        }
    }
}
