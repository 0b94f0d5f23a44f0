using System.Diagnostics.CodeAnalysis;
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// The hall of fame's board: a row for each entry, the player's highlighted, and a separator above the player's row when
/// the player is outside the listed top. When the player's rank changed since the board was last filled, the player's row
/// climbs or drops from the old rank to the new one; otherwise the board is centred on it.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "The climb's source is disposed when the climb ends or is stopped, and a "
    + "behaviour ends in OnDestroyed, which disposes the one that is running.")]
public sealed class HOFLeaderboard : WidgetBehaviour
{
    public const float SPACING = 20;
    public const float MARGIN_TOP = 20;
    public const float MARGIN_BOTTOM = 20;
    public const float ITEM_HEIGHT = 90;

    /// <summary>A window this low has not been laid out yet.</summary>
    const float SETTLED_HEIGHT = 100;

    /// <summary>The rows' inset from the window's sides.</summary>
    const float SIDE = 12;

    [Wired] ScrollView m_scrollView;
    [Wired] Widget m_content;
    readonly List<Widget> m_items = [];
    List<HOFPlayerItem> m_playerItems = [];
    Widget? m_playerSeparatorItem;
    bool m_animatePlayer;
    CancellationTokenSource? m_animateCoroutine;

    /// <summary>One row per entry, in entry order.</summary>
    public List<HOFPlayerItem> PlayerItems { get => m_playerItems; set => m_playerItems = value; }

    /// <summary>The rows in the order shown, the separator included when it shows.</summary>
    public IReadOnlyList<Widget> Items => m_items;

    public bool IsAnimating => m_animatePlayer;

    static HOFOnlineLeaderboard? Board => HOFManager.Instance.GetLeaderboard();

    public static Widget Create(out HOFLeaderboard leaderboard) => (leaderboard = new HOFLeaderboard()).Layout();

    Widget Layout() => Kit.Scroll(new Widget("Content").As(out m_content), m_scrollView = new ScrollView())
        .Named(nameof(HOFLeaderboard)).With(this);

    public void Init() => UpdateUI();

    /// <summary>Rebuilds the board from the manager's entries, then centres on the player or plays the climb.</summary>
    public void UpdateUI()
    {
        if (m_animateCoroutine is not null)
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
        {
            CenterItem(now - 1).Forget();
            return;
        }
        m_animateCoroutine = new CancellationTokenSource();
        AnimatePlayerItem(old - 1, now - 1, m_animateCoroutine.Token).Forget();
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
            var row = Place(HOFPlayerItem.Create(out var item)).Named($"HOFPlayerItem{made}");
            row.Spawn(m_content);
            m_playerItems.Add(item);
        }
        m_playerSeparatorItem ??= Place(Separator()).Spawn(m_content);
    }

    /// <summary>Across the content's width, centred on its anchored height.</summary>
    static Widget Place(Widget row)
    {
        row.AnchorMin = new(0, 1);
        row.AnchorMax = new(1, 1);
        row.Pivot = new(0.5f, 0.5f);
        row.SizeDelta = new(-2 * SIDE, ITEM_HEIGHT);
        return row;
    }

    /// <summary>Three dots between the listed top and the player further down.</summary>
    static Widget Separator() => Kit.Row(
            Kit.Circle(Palette.Muted, 20), Kit.Circle(Palette.Muted, 20), Kit.Circle(Palette.Muted, 20))
        .Gap(Kit.Gap).Named("HOFSeparator");

    void StopAnimation()
    {
        m_animateCoroutine?.Cancel();
        m_animateCoroutine?.Dispose();
        m_animateCoroutine = null;
        m_animatePlayer = false;
        m_scrollView.Interactable = true;
    }

    /// <summary>Ranks the player anew, fills every row, places the separator and lays the rows out.</summary>
    public void Refresh()
    {
        if (m_playerItems.Count == 0 || m_animatePlayer || Board is not { } board)
            return;
        board.UpdatePlayer();
        Save.Instance.KeepLastHOFLeaderboardRank(board.GetLatestPlayerLeaderboardIndex());

        m_items.Clear();
        var entries = Shown(board).ToList();
        for (int i = 0; i < m_playerItems.Count; i++)
            m_playerItems[i].Widget.Active = i < entries.Count;
        for (int i = 0; i < entries.Count && i < m_playerItems.Count; i++)
        {
            var entry = entries[i];
            bool isPlayer = entry.id == HOFLeaderboardEntry.PlayerId;
            int rank = isPlayer && !board.IsPlayerInLb() ? 0 : entry.rank;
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

    /// <summary>Centres the view on an entry row once the window has its size.</summary>
    async Task CenterItem(int itemIndex)
    {
        while (IsLive && m_scrollView.Widget.Height <= SETTLED_HEIGHT)
            await Clock.NextFrame();
        if (IsLive && itemIndex >= 0 && itemIndex < m_playerItems.Count)
            CenterOnItem(m_playerItems[itemIndex].Widget);
    }

    public void CenterOnItem(Widget row)
    {
        float target = MathF.Abs(row.AnchoredPosition.Y) - m_scrollView.Widget.Height / 2;
        m_scrollView.Offset = target < 0 ? 0 : Math.Min(target, m_content.Height - m_scrollView.Widget.Height);
    }

    /// <summary>
    /// The board already shows the new standings: the player's row goes back to its old rank and climbs from there.
    /// </summary>
    Task AnimatePlayerItem(int oldIndex, int newIndex, CancellationToken cancellation)
    {
        m_animatePlayer = true;
        return StandingsClimb.Play(m_scrollView, m_content,
            () => newIndex < 0 || newIndex >= m_playerItems.Count
                ? null
                : (m_items, m_playerItems[oldIndex].Widget, m_playerItems[newIndex].Widget),
            SPACING, CenterOnItem, EndAnimation, cancellation);
    }

    void EndAnimation()
    {
        m_animateCoroutine?.Dispose();
        (m_animatePlayer, m_animateCoroutine) = (false, null);
    }

    protected override void OnDestroyed()
    {
        m_animateCoroutine?.Cancel();
        m_animateCoroutine?.Dispose();
    }
}
