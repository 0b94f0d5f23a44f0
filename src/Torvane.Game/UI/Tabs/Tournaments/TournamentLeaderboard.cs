using Torvane.Economy;
using Stage = Torvane.Economy.TournamentStage;

namespace Torvane.UI.Tabs;

/// <summary>
/// The tournament's standings: a row for each entry, with banners where the promotion zone ends and the demotion zone begins.
/// Rows are kept from one rebuild to the next and placed by arithmetic from one row's height. When the player's rank has
/// changed since it was last seen, the player's row climbs or falls from its old place to its new one.
/// </summary>
public sealed class TournamentLeaderboard : StandingsBoard
{
    TournamentPromotionItem? m_promotionItem;
    TournamentPromotionItem? m_demotionItem;
    List<TournamentPlayerItem> m_playerItems = [];
    readonly List<TournamentGenericItem> m_items = [];
    int m_difficulty;
    int m_rewardsIndex;

    public List<TournamentPlayerItem> PlayerItems { get => m_playerItems; set => m_playerItems = value; }

    public IReadOnlyList<TournamentGenericItem> Items => m_items;

    static Tournaments Manager => Tournaments.Instance;

    public static Widget Create(out TournamentLeaderboard leaderboard) => (leaderboard = new TournamentLeaderboard()).Layout();

    Widget Layout() => Standings(nameof(TournamentLeaderboard));

    public Widget GetContent() => m_content;

    /// <summary>Rebuilds the list. The tournament and its stage are those of the board, which is the manager's.</summary>
    public void Init(string? tournamentId, Stage stage, int rewardsIndex, int difficulty, bool animatePlayerPos)
    {
        (m_difficulty, m_rewardsIndex) = (difficulty, rewardsIndex);
        if (IsClimbing)
            StopAnimation();

        if (Manager.GetLeaderboard() is not { } leaderboard)
            return;
        int count = leaderboard.entries.Count;
        MatchRows(count);

        int lastRank = Save.Instance.GetLastLeaderboardRank();
        Refresh();
        int rank = PlayerProfile.Instance.GetTournamentPlayerInfo().rank;
        if (animatePlayerPos && lastRank >= 1 && lastRank != rank && lastRank - 1 < count)
            AnimatePlayerItem(lastRank - 1, rank - 1);
        else
            CenterWhenSettled(() => Row(leaderboard.playerPosition)).Forget();
    }

    /// <summary>Makes or removes rows for the difference alone; the banners are made once.</summary>
    void MatchRows(int count)
    {
        while (m_playerItems.Count > count)
        {
            m_playerItems[^1].Widget.Destroy();
            m_playerItems.RemoveAt(m_playerItems.Count - 1);
        }
        while (m_playerItems.Count < count)
        {
            var row = TournamentPlayerItem.Create(out var item);
            Place(row, TournamentPlayerItem.HEIGHT).Spawn(m_content);
            item.SetItemType(TournamentGenericItem.Type.Player);
            item.SetOnClickAction(OnEntryClicked);
            m_playerItems.Add(item);
        }
        m_promotionItem ??= Banner();
        m_demotionItem ??= Banner();
        m_promotionItem.SetPromotion(true);
        m_demotionItem.SetPromotion(false);
    }

    TournamentPromotionItem Banner()
    {
        Place(TournamentPromotionItem.Create(out var banner), TournamentPromotionItem.HEIGHT).Spawn(m_content);
        banner.SetItemType(TournamentGenericItem.Type.Promotion);
        return banner;
    }

    /// <summary>Ranks everyone anew and fills every row, then inserts the zone banners and lays the rows out.</summary>
    public void Refresh()
    {
        if (m_playerItems.Count == 0 || m_animatePlayer || Manager.GetLeaderboard() is not { } leaderboard)
            return;
        leaderboard.Update();
        Save.Instance.KeepLastLeaderboardRank(PlayerProfile.Instance.GetTournamentPlayerInfo().rank);

        m_items.Clear();
        int count = leaderboard.entries.Count;
        for (int i = 0; i < count && i < m_playerItems.Count; i++)
        {
            Fill(m_playerItems[i], leaderboard, i);
            m_items.Add(m_playerItems[i]);
            m_playerItems[i].Widget.LocalScale = Vector3.One;
        }
        InsertBanners(m_items, m_promotionItem!, m_demotionItem!, count, leaderboard.promotionPosition,
            leaderboard.demotionPosition);
        Layout(m_items);
    }

    /// <summary>
    /// The promotion banner goes after the promoted rows, the demotion banner before the demoted ones. In the top tier,
    /// which promotes nobody, the demoted rows are the last D, so the banner stands at N - D.
    /// </summary>
    internal static void InsertBanners<T>(List<T> items, T promotion, T demotion, int count,
        int promotionPosition, int demotionPosition)
        where T : TournamentGenericItem
    {
        bool promotes = promotionPosition >= 1;
        promotion.Widget.Active = promotes;
        if (promotes)
            items.Insert(Math.Min(promotionPosition, items.Count), promotion);

        demotion.Widget.Active = demotionPosition >= 1;
        if (demotionPosition >= 1)
            items.Insert(Math.Clamp(count - demotionPosition + (promotes ? 1 : 0), 0, items.Count), demotion);
    }

    void Fill(TournamentPlayerItem row, Leaderboard leaderboard, int index)
    {
        var entry = leaderboard.entries[index];
        int count = leaderboard.entries.Count;
        row.SetName(entry.displayName);
        if (entry.IsPlayer())
        {
            row.SetLeaderboardItemStatus(TournamentPlayerItem.LeaderboardItemStatus.Player,
                TournamentPlayerItem.LeaderboardItemStatus.Player);
            row.SetId(Quillary.QYSdkMgr.getInstance().roleInfo.roleId ?? "");
        }
        else
        {
            row.SetLeaderboardItemStatus(StatusOf(index, count, leaderboard.promotionPosition, leaderboard.demotionPosition),
                TournamentPlayerItem.LeaderboardItemStatus.SameTier);
            row.SetId(entry.mPlayId);
        }
        row.SetFacePicture(entry.displayPictureType);
        row.SetProgress(entry.rank, entry.score, entry.balance);
        row.SetRewards(Manager.m_config.GetRewardForRank(m_rewardsIndex, m_difficulty, entry.rank));
    }

    internal static TournamentPlayerItem.LeaderboardItemStatus StatusOf(int index, int count,
        int promotionPosition, int demotionPosition) =>
        index < promotionPosition ? TournamentPlayerItem.LeaderboardItemStatus.Promotion
        : demotionPosition >= 1 && index > count - 1 - demotionPosition ? TournamentPlayerItem.LeaderboardItemStatus.Demotion
        : TournamentPlayerItem.LeaderboardItemStatus.SameTier;

    /// <summary>Rows go down from the top, each a row's height and a gap below the last.</summary>
    void Layout(List<TournamentGenericItem> items)
    {
        float bottom = MARGIN_TOP;
        foreach (var item in items)
        {
            float height = item.GetSize().Y;
            item.Widget.AnchoredPosition = new(0, -(bottom + height / 2));
            bottom += height + SPACING;
        }
        m_content.Tall(Math.Max(0, bottom - SPACING) + MARGIN_BOTTOM);
    }

    /// <summary>An entry's row; none past the rows there are.</summary>
    Widget? Row(int index) => index >= 0 && index < m_playerItems.Count ? m_playerItems[index].Widget : null;

    /// <summary>
    /// The rows already show the new standings: the player's row goes back to its old place and climbs from there.
    /// </summary>
    void AnimatePlayerItem(int oldIndex, int newIndex) => Climb(() =>
        Row(newIndex) is { } player ? (m_items.ConvertAll(item => item.Widget), m_playerItems[oldIndex].Widget, player) : null);

    /// <summary>Ignored while the player's row moves, and for a rank that nobody holds.</summary>
    public void OnEntryClicked(string faceType, string name, int rank, int score, int balance,
        TournamentConfig.RewardsConfig? reward)
    {
        if (m_animatePlayer || Manager.GetLeaderboard() is not { } leaderboard || leaderboard.GetEntryIndexFromRank(rank) < 0)
            return;
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<TournamentPlayerInfoPopup>(Layers.Popup.MM_TournamentPlayerInfo, TournamentPlayerInfoPopup.Path)
            ?.Init(faceType, name, rank, score, balance, reward);
    }
}
