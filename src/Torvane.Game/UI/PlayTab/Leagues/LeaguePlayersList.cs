using Torvane.Economy;
using Torvane.UI.PlayTab;
using Quillary;

namespace Torvane.UI.Tabs;

/// <summary>
/// The standings of the current league: the 49 competitors and the player, with rank, flag, name, league score and what each
/// place pays, a line above the places that climb and one above those that drop. When the player's place changed since it was
/// last shown, the player's row climbs or drops to it place by place.
/// </summary>
public sealed class LeaguePlayersList : WidgetBehaviour
{
    public const float ANIMATE_PLAYER_SCALE = 1.05f;
    public const float ANIMATE_PLAYER_RANK_SCALE_UP_DELAY = 0.3f;
    public const float ANIMATE_PLAYER_RANK_SCALE_DOWN_DELAY = 0.3f;
    public const float ANIMATE_PLAYER_RANK_STEP_DELAY = 0.1f;

    /// <summary>The longest that the steps of a move take together.</summary>
    const float MOST_STEPS_SECONDS = 0.7f;

    /// <summary>The last steps of a move are always shown one by one.</summary>
    const int SLOW_LAST_STEPS = 3;

    [Wired] ScrollView m_scrollRect;
    [Wired] Widget m_content;
    readonly List<LeagueScrollableCompetitor> m_scrollableCompetitors = [];
    LeagueScrollableCompetitor? m_scrollablePlayer;
    LeagueScrollablePromotion? m_scrollablePromotion;
    LeagueScrollablePromotion? m_scrollableDemotion;
    readonly List<LeagueScrollableItem> m_items = [];
    List<OnlineLeaguesManager.OnlineLeagueCompetitor> m_competitors = [];
    int m_profileChangesCount = -1;
    bool m_isInitialized;
    bool m_animatePlayer;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static OnlineLeaguesManager Leagues => OnlineLeaguesManager.Instance;

    /// <summary>
    /// The rows in the order shown, separators included; the results popup reads the competitors' ids and ranks.
    /// </summary>
    public IReadOnlyList<LeagueScrollableItem> Items => m_items;

    public bool IsAnimating => m_animatePlayer;

    public static Widget Create(out LeaguePlayersList list) => (list = new LeaguePlayersList()).Layout();

    public void Init()
    {
        if (Leagues.CompetitorInfoError())
            return;
        if (!m_isInitialized)
            Build();
        if (m_animatePlayer)
        {
            StopRoutines();
            m_animatePlayer = false;
            m_scrollablePlayer!.Widget.Scaled(1);
        }

        int old = Save.Instance.GetLastLeagueIndex();
        Refresh();
        int now = Save.Instance.GetLastLeagueIndex();
        if (old != now && old >= 0 && old < OnlineLeaguesManager.TOTAL_COMPETITORS_IN_LEAGUE)
            StartRoutine(AnimatePlayerItem(old, now));
    }

    void Build()
    {
        for (int i = 0; i < OnlineLeaguesManager.MAX_FAKE_COMPETITORS_IN_LEAGUE; i++)
        {
            LeagueScrollableCompetitor.Create(out var row).Spawn(m_content);
            row.Init(isPlayer: false);
            m_scrollableCompetitors.Add(row);
        }
        LeagueScrollableCompetitor.Create(out m_scrollablePlayer).Spawn(m_content);
        m_scrollablePlayer.Init(isPlayer: true);
        foreach (bool promotion in new[] { true, false })
        {
            LeagueScrollablePromotion.Create(out var separator).Spawn(m_content);
            separator.Init();
            separator.SetPromotion(promotion);
            if (promotion)
                m_scrollablePromotion = separator;
            else
                m_scrollableDemotion = separator;
        }
        m_isInitialized = true;
    }

    /// <summary>Fills the rows from the current standings and centres the player's row.</summary>
    public void Refresh()
    {
        if (Leagues.CompetitorInfoError() || !m_isInitialized)
            return;

        int league = Profile.GetLeague();
        Leagues.UpdateCompetitorScore();
        m_competitors = Leagues.GetCompetitors();
        if (m_competitors.Count > OnlineLeaguesManager.MAX_FAKE_COMPETITORS_IN_LEAGUE)
        {
            string? own = QYSdkMgr.getInstance().roleInfo.roleId;
            int index = m_competitors.FindIndex(competitor => competitor.id == own);
            m_competitors.RemoveAt(index >= 0 ? index : m_competitors.Count - 1);
        }
        Leagues.GenerateCompetitorScore(league);
        m_items.Clear();

        long score = Profile.GetLeagueScore();
        int position = Leagues.GetPlayerPosition(score, m_competitors);
        Leagues.KeepShownPosition(position);

        for (int k = 0; k < m_scrollableCompetitors.Count; k++)
        {
            var row = m_scrollableCompetitors[k];
            var competitor = m_competitors.ElementAtOrDefault(k);
            row.Widget.Active = competitor is not null;
            if (competitor is null)
                continue;
            row.SetName(competitor.name);
            row.SetId(competitor.id);
            row.SetAvatar(competitor.competitorFace);
            row.SetScore(competitor.scoreLong);
            m_items.Add(row);
        }

        var player = m_scrollablePlayer!;
        player.SetName(Profile.GetName());
        player.SetId(QYSdkMgr.getInstance().roleInfo.roleId ?? "");
        player.SetAvatar(ProfilePictureManager.Get().GetPlayerPictureType());
        player.SetScore(score);
        m_items.Insert(Math.Min(position, m_items.Count), player);

        PayPlaces(league);
        PlaceSeparators(league);
        StackRows();
        m_scrollRect.Stop();
        m_scrollRect.Reveal(player.Widget);
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
    }

    void PayPlaces(int league)
    {
        var config = Leagues.GetConfig();
        int promotionIndex = PromotionIndex(league);
        var rows = m_items.OfType<LeagueScrollableCompetitor>().ToList();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            row.Widget.Named($"Item_{i:000}");
            row.SetRank(i + 1);
            bool paysTokens = i < config.HCRewards.Length, paysChest = i < config.ChestRewards.Length;
            row.SetHardCurrency(paysTokens ? config.HCRewards[i] : -1);
            if (paysChest)
                row.SetChest(config.ChestRewards[i].Type, config.ChestRewards[i].Count);
            else
                row.SetChest(Gacha.ChestType.Common, -1);
            row.SetSoftCurrency(paysTokens || paysChest ? -1 : Leagues.GetSoftCurrencyReward(league));
            row.SetColorSet(i >= promotionIndex
                ? LeagueScrollableCompetitor.ColorSet.NonQualified : LeagueScrollableCompetitor.ColorSet.Qualified);
        }
    }

    /// <summary>The places from 0 that climb a tier; none in the top tier.</summary>
    static int PromotionIndex(int league)
    {
        var tiers = Leagues.GetConfig().Leagues;
        return league + 1 < tiers.Length ? tiers[league].PromotionPosition : 0;
    }

    /// <summary>The first 0-based place that drops a tier; none in the lowest tier.</summary>
    internal static int DemotionStart(int league, int competitors) =>
        league < 1 ? competitors : competitors - Leagues.GetConfig().Leagues[league].DemotionPosition + 1;

    void PlaceSeparators(int league)
    {
        int promotionIndex = PromotionIndex(league);
        m_scrollablePromotion!.Widget.Active = promotionIndex >= 1;
        if (promotionIndex >= 1)
            m_items.Insert(Math.Min(promotionIndex, m_items.Count), m_scrollablePromotion);

        int demotionStart = DemotionStart(league, m_competitors.Count);
        m_scrollableDemotion!.Widget.Active = demotionStart < m_competitors.Count;
        if (demotionStart >= m_competitors.Count)
            return;
        var first = m_items.OfType<LeagueScrollableCompetitor>().ElementAt(demotionStart);
        m_items.Insert(m_items.IndexOf(first), m_scrollableDemotion);
    }

    /// <summary>The rows stand in the content in the order of <see cref="m_items"/>.</summary>
    void StackRows()
    {
        for (int i = 0; i < m_items.Count; i++)
        {
            m_items[i].AutoSize();
            m_items[i].Widget.SiblingIndex = i;
        }
    }

    /// <summary>
    /// Shows the player's row at its old place, swells it, and moves it a place at a time to the new one: quickly for a long
    /// way, catching up in the same frame after a slow one, and always one by one, with a tick, for the last places.
    /// </summary>
    IEnumerable<Wait> AnimatePlayerItem(int oldIndex, int newIndex)
    {
        m_animatePlayer = true;
        m_scrollRect.Interactable = false;
        var player = m_scrollablePlayer!.Widget;
        int steps = Math.Abs(oldIndex - newIndex);
        int spread = Math.Abs(oldIndex - newIndex - 1);
        float delay = spread >= 1 && ANIMATE_PLAYER_RANK_STEP_DELAY * spread > MOST_STEPS_SECONDS
            ? MOST_STEPS_SECONDS / spread
            : ANIMATE_PLAYER_RANK_STEP_DELAY;

        int at = player.SiblingIndex, direction = Math.Sign(oldIndex - newIndex);
        int start = Math.Clamp(at + direction * steps, 0, m_items.Count - 1);
        player.SiblingIndex = start;
        m_scrollRect.Reveal(player);

        yield return Scale(player, 1, ANIMATE_PLAYER_SCALE, ANIMATE_PLAYER_RANK_SCALE_UP_DELAY);
        int catchUp = -1;
        float previous = Clock.Now;
        for (int index = start; index != at;)
        {
            index -= direction;
            player.SiblingIndex = index;
            m_scrollRect.Reveal(player);
            int left = Math.Abs(index - at);
            float elapsed = Clock.Now - previous;
            previous = Clock.Now;
            if (catchUp < 0 && left > SLOW_LAST_STEPS && elapsed > 1.5f * delay)
                catchUp = (int)MathF.Ceiling(elapsed / delay);
            catchUp--;
            if (catchUp >= 0 && left > SLOW_LAST_STEPS)
                continue;
            UiSound.Play("Sfx/sfx_ui_tab");
            yield return Wait.Seconds(delay);
        }
        yield return Scale(player, ANIMATE_PLAYER_SCALE, 1, ANIMATE_PLAYER_RANK_SCALE_DOWN_DELAY);
        m_scrollRect.Interactable = true;
        m_animatePlayer = false;
    }

    static Wait Scale(Widget row, float from, float to, float seconds)
    {
        row.Scaled(from);
        Tweens.Between(from, to, seconds, value => row.Scaled(value)).For(row);
        return Wait.Seconds(seconds);
    }

    protected override void OnUpdate()
    {
        if (!m_animatePlayer && m_isInitialized && Profile.GetChangesCountSinceStart() != m_profileChangesCount)
            Refresh();
    }

    const float SCROLL_BAR_ROOM = 20;

    static Widget Header(Str caption) => Kit.Label(caption, TextStyle.Tag.Colored(Palette.Muted));

    Widget Layout() => Kit.Column(
            Kit.Row(Header(Str.LEAGUE_RANK), Header(Str.LEAGUE_PLAYER).Grow(), Header(Str.LEAGUE_PRIZE)).Gap(Kit.Gap)
                .Pad(new Insets(Kit.Gap, 0, Kit.Gap, 0)),
            // The right-hand gutter keeps the scroll bar off the prizes at the rows' end.
            Kit.Scroll(Kit.Column().Gap(6).Pad(new Insets(0, 10, SCROLL_BAR_ROOM, 30)).Named("Standings").As(out m_content))
                .As(out m_scrollRect).Grow())
        .Gap(Kit.TightGap).Named(nameof(LeaguePlayersList)).With(this);
}
