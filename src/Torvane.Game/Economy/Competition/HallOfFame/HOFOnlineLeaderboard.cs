/*
 * Turns a page from the leaderboard service into ranked rows with the player among them. Accept
 * rebuilds the list, fills it and calls UpdatePlayer, which sorts it, numbers the rows and finds
 * the player's place. The player's row is one object, put back at each rebuild. Debug rows are
 * kept apart and merged in again, since a rebuild clears the list.
 */
using Torvane.Online;

namespace Torvane.Economy;

/// <summary>The best players of the hall of fame, with the player's own row at its place.</summary>
public sealed class HOFOnlineLeaderboard : ServiceLeaderboard
{
    public readonly List<HOFLeaderboardEntry> m_entries = [];
    /// <summary>
    /// Index in m_entries, from 0, whereas the row's rank counts from 1 and may come from the
    /// service.
    /// </summary>
    public int m_playerPosition;
    public int m_availablePlayersNo;
    public bool m_isLeaderboardInitialized;

    readonly List<HOFLeaderboardEntry> m_debugEntries = [];
    readonly HOFLeaderboardEntry m_player = new() { id = HOFLeaderboardEntry.PlayerId };
    readonly int m_size;
    bool m_isPlayerInLbTop;
    bool m_isPlayerInLb;
    int m_latestPlayerRank;

    public HOFOnlineLeaderboard(int size, string leaderboardName) : base(leaderboardName)
    {
        m_size = size;
        ResizeEntries(size);
    }

    protected override long Now => HOFManager.GetCurrentTime();
    protected override int Limit => m_size;
    protected override string Kind => "hof";

    static int Trophies => PlayerProfile.Instance.GetTrophies(HOFManager.ArenaId);

    public HOFLeaderboardEntry? GetEntryFromId(int id) => m_entries.Find(entry => entry.id == id);
    public int GetLatestPlayerLeaderboardIndex() => Math.Min(m_player.rank, m_size);
    public bool IsPlayerInTop() => m_player.rank <= m_size;
    public bool IsPlayerInLb() => m_isPlayerInLb;
    public bool IsTopLbFull() => m_entries.Count >= m_size;

    public void SubmitPlayerEntry() => RankScore.PostHallOfFame(Trophies);

    public void AddHOFDebugEntry(HOFLeaderboardEntry entry)
    {
        m_debugEntries.Add(entry);
        OnLeaderboardUpdated(leaderboardName);
    }

    /// <summary>Leaves the player's row and that many empty ones.</summary>
    public void ResizeEntries(int newSize)
    {
        m_playerPosition = 0;
        m_latestPlayerRank = 1;
        m_entries.Clear();
        m_entries.Add(m_player);
        // Ids run from 0 and debug rows follow: with 3 rows they are 0 to 2, and the first debug
        // row gets 3.
        m_entries.AddRange(Enumerable.Range(0, newSize).Select(id => new HOFLeaderboardEntry { id = id }));
        foreach (var (index, entry) in m_debugEntries.Index())
            entry.id = newSize + index;
    }

    public void UpdatePlayer()
    {
        m_player.displayName = PlayerProfile.Instance.GetName();
        m_player.displayPictureType = ProfilePictureManager.Get().GetPlayerPictureType();
        m_player.score = Trophies;

        // Except skips debug rows that are already listed, so repeated calls add none twice.
        m_entries.AddRange([.. m_debugEntries.Except(m_entries)]);
        m_entries.Sort(HOFLeaderboardEntry.Compare);
        foreach (var (index, entry) in m_entries.Index())
            entry.rank = index + 1;
        m_playerPosition = m_entries.IndexOf(m_player);

        // The list knows only the fetched top, so a player outside it takes the service's rank:
        // last of 101 rows here may be 2500th there. With debug rows the local rank stands.
        if (m_debugEntries.Count > 0)
            CutToSize();
        else if (m_isPlayerInLb && !m_isPlayerInLbTop)
            m_player.rank = m_latestPlayerRank;
    }

    protected override void Accept(LeaderboardPage page, List<Entry> others)
    {
        var rows = others.FindAll(IsReadable);
        ResizeEntries(rows.Count);
        foreach (var (entry, row) in m_entries.Skip(1).Zip(rows))
        {
            entry.displayName = row.DisplayName;
            entry.score = ScoreOf(row);
            entry.displayPictureType = DetailsOf(row) is { } details ? PictureIn(details) : "";
        }

        m_availablePlayersNo = rows.Count + 1;
        // Measured against others and not rows, so that a row dropped as unreadable is not taken
        // for the player's.
        m_isPlayerInLbTop = others.Count < page.Data.Count;
        m_isPlayerInLb = page.MyEntry != null;
        if (page.MyEntry is { } mine && !m_isPlayerInLbTop)
            m_latestPlayerRank = mine.Rank;

        // Reads the flags and the rank set above, so it has to follow them; the listener comes
        // last, when the rows are complete.
        UpdatePlayer();
        m_isLeaderboardInitialized = true;
        HOFManager.Instance.OnLbUpdate();
    }

    void CutToSize()
    {
        if (m_entries.Count > m_size)
            m_entries.RemoveRange(m_size, m_entries.Count - m_size);
        // A player below the cut takes over the last row but keeps the rank: fifth of 5 with a
        // size of 3 ends at index 2 with rank 5.
        if (!IsPlayerInTop() && m_entries.Count > 0)
            m_entries[m_playerPosition = m_entries.Count - 1] = m_player;
    }
}
