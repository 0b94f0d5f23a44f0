/*
 * Holds the data that the rest of the class passes around: tournaments, matches, competitors and
 * the player's saved record. Enrol copies a tournament's times, banner and rewards index into the
 * player's record, so the tournament can be rebuilt from it when no list has it any more. Matches
 * are booked empty in matchesInfo and filled in when they end, while score and balance keep the
 * running totals.
 */
namespace Torvane.Economy;

public partial class Tournaments
{
    /// <summary>
    /// The values are bits that are combined with |=, so a new flag needs the next free power of
    /// two.
    /// </summary>
    [Flags]
    public enum TournamentPlayerInfoFlags
    {
        RewardsClaimed = 1,
        TournamentResultsShown = 2,
    }

    public enum StageResult
    {
        Unfinished,
        Finished,
    }

    /// <summary>What a final rank means for the player's tier.</summary>
    public enum TournamentLdbResult
    {
        Promoted,
        Demoted,
        Unchanged,
    }

    /// <summary>One tournament. Times are seconds of <see cref="GetCurrentTime"/>.</summary>
    public sealed class TournamentInfo
    {
        public string id = "";
        /// <summary>
        /// Only carried from the old file and back into it.
        /// </summary>
        public int trackingId_deprecated;
        public long startTime;
        public long endTime;

        /// <summary>By stage.</summary>
        public long[] duration = [0];

        public string banner = "";
        /// <summary>
        /// Selects the reward row. When the tournament cannot be found, GetEndChestType uses the
        /// player's copy.
        /// </summary>
        public int rewardsIndex;

        /// <summary>Chooses the tournament's modifiers.</summary>
        public Boosters.BoosterType currentBooster;
    }

    /// <summary>One played match.</summary>
    public sealed class MatchInfo(int score, int balance) : IComparable<MatchInfo>
    {
        public int score = score;
        public int balance = balance;

        public MatchInfo() : this(0, 0)
        {
        }

        /// <summary>
        /// Score decides first and balance breaks ties, so (1, 30) &lt; (1, 45) &lt; (2, 0).
        /// GetLowestScoreMatchIndex relies on this order to find the worst match.
        /// </summary>
        public int CompareTo(MatchInfo? other) => other == null ? 1 : (score, balance).CompareTo((other.score, other.balance));
    }

    /// <summary>A competitor: the player or a simulated opponent.</summary>
    public abstract class ActorInfo
    {
        public int score;

        /// <summary>The sum of the round-win scores, which breaks ties.</summary>
        public int balance;

        public List<MatchInfo> matchesInfo = [];

        public abstract string GetDisplayName();

        public abstract string GetDisplayPictureType();
    }

    /// <summary>The player's saved state in the current tournament.</summary>
    public sealed class TournamentPlayerInfo : ActorInfo
    {
        public string tournamentId = "";
        /// <summary>
        /// TournamentStage.Length means that no stage has been entered, and IsPlayerJoined then
        /// answers false.
        /// </summary>
        public TournamentStage stage;

        /// <summary>The tier played in this tournament.</summary>
        public int difficulty;

        /// <summary>Counted from 1; -1 while not ranked.</summary>
        public int rank;

        public TournamentPlayerInfoFlags flags;
        public int retryCount;
        public long startTime;
        public long endTime;
        public string banner = "";
        public int rewardsIndex;
        public int entries;
        /// <summary>
        /// The start of the tournament day in which entries were last refilled, not the moment
        /// itself. With a start at 1,000 and a refill at 91,000 it is 87,400, so refills stay in
        /// step with the tournament's start.
        /// </summary>
        public long entriesLastRefill;
        /// <summary>
        /// Ranks up to this one move up a tier.
        /// </summary>
        public int promotionPosition;
        /// <summary>
        /// Counted from the bottom of the leaderboard: with 50 places and a value of 5, ranks 46 to
        /// 50 move down.
        /// </summary>
        public int demotionPosition;
        public TournamentModifiers.Type[] currentModifiers = [];
        public bool modifierRollDisplayed;

        public override string GetDisplayName() => PlayerProfile.Instance.GetName();

        public override string GetDisplayPictureType() => ProfilePictureManager.Get().GetPlayerPictureType();

        public bool DoShowLeaderboard() => matchesInfo.Count > 0;

        /// <summary>
        /// Puts the record in the state that means no tournament: an empty id, a start of -1 and no
        /// stage. The tier becomes 0 rather than -1 because it indexes the tier tables. The caller
        /// must still report the change to the profile, as ResetPlayerInfo does.
        /// </summary>
        public void Reset()
        {
            tournamentId = banner = "";
            stage = TournamentStage.Length;
            flags = 0;
            score = balance = difficulty = retryCount = entries = promotionPosition = demotionPosition = 0;
            rank = rewardsIndex = -1;
            startTime = endTime = -1;
            entriesLastRefill = 0;
            matchesInfo = [];
            currentModifiers = [];
            modifierRollDisplayed = false;
        }

        /// <summary>
        /// The tier is written as a number or as its enum name, depending on the profile's mark.
        /// JoinTournament sets that mark before it builds the leaderboard, since the name is fixed
        /// when the board is created.
        /// </summary>
        public string GetLeaderboardName() => PlayerProfile.Instance.WasNewTournamentEnrolledFirstTime()
            ? $"tournament_{tournamentId}_{difficulty}"
            : $"tournament_{tournamentId}_{(TournamentDifficulty)difficulty}";
    }
}
