using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// The hall of fame's board: a row for each entry, the player's highlighted, and a separator above the player's row when
/// the player is outside the listed top. When the player's rank changed since the board was last filled, the player's row
/// climbs or drops from the old rank to the new one; otherwise the board is centred on it.
/// </summary>
public sealed class HOFLeaderboard : StandingsBoard
{
    public const float ITEM_HEIGHT = 90;

    readonly List<Widget> m_items = [];
    List<HOFPlayerItem> m_playerItems = [];
    Widget? m_playerSeparatorItem;

    /// <summary>One row per entry, in entry order.</summary>
    public List<HOFPlayerItem> PlayerItems { get => m_playerItems; set => m_playerItems = value; }

    /// <summary>The rows in the order shown, the separator included when it shows.</summary>
    public IReadOnlyList<Widget> Items => m_items;

    static HOFOnlineLeaderboard? Board => HOFManager.Instance.GetLeaderboard();

    public static Widget Create(out HOFLeaderboard leaderboard) => (leaderboard = new HOFLeaderboard()).Layout();

    Widget Layout() => Standings(nameof(HOFLeaderboard));

    public void Init() => UpdateUI();

    /// <summary>Rebuilds the board from the manager's entries, then centres on the player or plays the climb.</summary>
    public void UpdateUI()
    {
        if (IsClimbing)
            StopAnimation();
        if (Board is not { } board)
            return;

        board.UpdatePlayer();
        int count = Shown(board).Count();
        if (count > 0 && count != m_playerItems.Count)
            MatchRows(count);

        int old = Save.Instance.GetLastHOFLeaderboardRank();
        Refresh();
        int now = board.GetLatestPlayerLeaderboardIndex();
        if (old < 1 || old == now || old > count)
            CenterWhenSettled(() => Row(now - 1)).Forget();
        else
            AnimatePlayerItem(old - 1, now - 1);
    }

    /// <summary>Makes or removes rows for the difference alone; the separator is made once.</summary>
    void MatchRows(int count)
    {
        while (m_playerItems.Count > count)
        {
            m_playerItems[^1].Widget.Destroy();
            m_playerItems.RemoveAt(m_playerItems.Count - 1);
        }
        for (int made = 0; m_playerItems.Count < count; made++)
        {
            var row = Place(HOFPlayerItem.Create(out var item), ITEM_HEIGHT).Named($"HOFPlayerItem{made}");
            row.Spawn(m_content);
            m_playerItems.Add(item);
        }
        m_playerSeparatorItem ??= Place(Separator(), ITEM_HEIGHT).Spawn(m_content);
    }

    /// <summary>Three dots between the listed top and the player further down.</summary>
    static Widget Separator() => Kit.Row(
            Kit.Circle(Palette.Muted, 20), Kit.Circle(Palette.Muted, 20), Kit.Circle(Palette.Muted, 20))
        .Gap(Kit.Gap).Named("HOFSeparator");

    /// <summary>Ranks the player anew, fills every row, places the separator and lays the rows out.</summary>
    public void Refresh()
    {
        if (m_playerItems.Count == 0 || m_animatePlayer || Board is not { } board)
            return;
        board.UpdatePlayer();
        Save.Instance.KeepLastHOFLeaderboardRank(board.GetLatestPlayerLeaderboardIndex());

        m_items.Clear();
        var entries = Shown(board).ToList();
        // Outside the fetched board the player's place is still known while the others shown are fewer than the board
        // holds: the list is then everyone, and the player's place is its row's in it (the board's own rank also counts the
        // empty places that wait for the ranking's answer).
        bool placeKnown = board.IsPlayerInLb() || entries.Count > 1 && entries.Count < HOFManager.Instance.GetTopLbSize();
        for (int i = 0; i < m_playerItems.Count; i++)
            m_playerItems[i].Widget.Active = i < entries.Count;
        for (int i = 0; i < entries.Count && i < m_playerItems.Count; i++)
        {
            var entry = entries[i];
            bool isPlayer = entry.id == HOFLeaderboardEntry.PlayerId;
            int rank = !isPlayer || board.IsPlayerInLb() ? entry.rank : placeKnown ? i + 1 : 0;
            m_playerItems[i].Init(rank, entry.displayPictureType, entry.displayName, entry.score, isPlayer);
            m_playerItems[i].Widget.LocalScale = Vector3.One;
            m_items.Add(m_playerItems[i].Widget);
        }

        bool separated = board.IsTopLbFull() && (!board.IsPlayerInLb() || !board.IsPlayerInTop()) && m_items.Count > 0;
        m_playerSeparatorItem!.Active = separated;
        if (separated)
            m_items.Insert(m_items.Count - 1, m_playerSeparatorItem);

        for (int k = 0; k < m_items.Count; k++)
            m_items[k].AnchoredPosition = new(0, -(MARGIN_TOP + ITEM_HEIGHT / 2) - k * (ITEM_HEIGHT + SPACING));
        m_content.Tall(m_items.Count * (ITEM_HEIGHT + SPACING) + MARGIN_BOTTOM);
    }

    /// <summary>The player and the others who are known: the board keeps empty places until the ranking has answered.</summary>
    static IEnumerable<HOFLeaderboardEntry> Shown(HOFOnlineLeaderboard board) =>
        board.m_entries.Where(entry => entry.IsPlayer() || entry.displayName != "");

    /// <summary>An entry's row; none past the rows there are.</summary>
    Widget? Row(int index) => index >= 0 && index < m_playerItems.Count ? m_playerItems[index].Widget : null;

    void AnimatePlayerItem(int oldIndex, int newIndex) => Climb(() =>
        Row(newIndex) is { } player ? (m_items, m_playerItems[oldIndex].Widget, player) : null);
}
