/*
 * Merges three sources into one ranked table: the player's profile, the simulated opponents and
 * the rows that the online service returns. Rows are found by id because sorting moves them: -1 is
 * the player, and the ids from 0 up are shared by real players and opponents. Accept fills those
 * ids from 0 and counts them in realPlayersNo, and UpdateOpponents then passes over that many.
 * Sorting and ranking happen in UpdatePlayer, so it has to run after other rows change.
 */
using Newtonsoft.Json.Linq;
using Torvane.Online;

namespace Torvane.Economy;

/// <summary>The ranking of the player's tournament. Real players take the first slots, simulated opponents the rest.</summary>
public sealed class Leaderboard(int size, TournamentStage stage, string leaderboardName, int promotionPos, int demotionPos)
    : ServiceLeaderboard(leaderboardName)
{
    /// <summary>In rank order.</summary>
    public readonly List<LeaderboardEntry> entries =
        [.. Enumerable.Range(LeaderboardEntry.PlayerId, size).Select(id => new LeaderboardEntry(id))];

    public readonly TournamentStage stage = stage;
    public readonly int promotionPosition = promotionPos;
    public readonly int demotionPosition = demotionPos;
    /// <summary>
    /// An index into entries, not a rank; UpdatePlayer sets it again after each sort.
    /// </summary>
    public int playerPosition;
    public int realPlayersNo;

    protected override long Now => Tournaments.GetCurrentTime();
    protected override int Limit => entries.Count;
    protected override string Kind => "tournament";

    static PlayerProfile Profile => PlayerProfile.Instance;

    public int GetPlayerRank() => entries[playerPosition].rank;
    public LeaderboardEntry? GetEntryFromId(int id) => entries.Find(entry => entry.id == id);
    public int GetEntryIndexFromId(int id) => entries.FindIndex(entry => entry.id == id);
    /// <summary>
    /// Ranks are 0 until the first UpdatePlayer, so a rank below 1 is turned away instead of
    /// matching an unranked row.
    /// </summary>
    public int GetEntryIndexFromRank(int rank) => rank < 1 ? -1 : entries.FindIndex(entry => entry.rank == rank);

    public void Update()
    {
        UpdateOpponents();
        UpdatePlayer();
    }

    public void UpdateOpponents()
    {
        // Opponent n belongs to row n: with 3 real players, opponents 0 to 2 are skipped and
        // opponent 3 still writes row 3.
        foreach (var (id, opponent) in Tournaments.Instance.GetOpponents().m_opponents.Index().Skip(realPlayersNo))
            UpdateEntry(id, opponent);
    }

    /// <summary>Ranks all rows anew and saves the player's rank.</summary>
    public void UpdatePlayer()
    {
        UpdateEntry(LeaderboardEntry.PlayerId, Profile.GetTournamentPlayerInfo());
        entries.Sort(LeaderboardEntry.Compare);
        foreach (var (index, entry) in entries.Index())
            entry.rank = index + 1;
        // The sort may have moved the player's row, so its index must be found again before
        // GetPlayerRank reads through it.
        playerPosition = GetEntryIndexFromId(LeaderboardEntry.PlayerId);
        Profile.SetTournamentPlayerRank(GetPlayerRank());
        Profile.SaveJson();
    }

    public void UpdateEntry(int id, Tournaments.ActorInfo actorInfo)
    {
        if (GetEntryFromId(id) is not { } entry)
            return;

        entry.displayName = actorInfo.GetDisplayName();
        entry.displayPictureType = actorInfo.GetDisplayPictureType();
        entry.mPlayId = "";
        entry.matchCount = actorInfo.matchesInfo.Count;
        entry.score = actorInfo.score;
        entry.balance = actorInfo.balance;
        entry.matchesInfo.Clear();
        entry.matchesInfo.AddRange(actorInfo.matchesInfo.Select(match => new Tournaments.MatchInfo(match.score, match.balance)));
    }

    public void SubmitPlayerEntry()
    {
        var player = Profile.GetTournamentPlayerInfo();
        RankScore.PostTournament(player.score, Profile.GetTournamentTier(), player.startTime);
    }

    protected override void Accept(LeaderboardPage page, List<Entry> others)
    {
        realPlayersNo = 0;
        foreach (var row in others.Where(IsReadable))
        {
            // Ends the loop when the rows run out: a size of 10 has the ids 0 to 8, so a tenth
            // real player is dropped.
            if (GetEntryFromId(realPlayersNo) is not { } entry)
                break;

            realPlayersNo++;
            entry.displayName = row.DisplayName;
            entry.score = ScoreOf(row);
            entry.mPlayId = row.Id;
            if (DetailsOf(row) is { } details)
            {
                entry.displayPictureType = PictureIn(details);
                // A balance beyond the int range is clamped, so 3000000000 becomes 2147483647; a
                // missing or non-integer one counts as 0.
                entry.balance = details["balance"] is JValue { Value: long balance } ? int.CreateSaturating(balance) : 0;
            }
        }

        UpdatePlayer();
        Tournaments.Instance.OnLeaderboardRefresh();
    }
}
