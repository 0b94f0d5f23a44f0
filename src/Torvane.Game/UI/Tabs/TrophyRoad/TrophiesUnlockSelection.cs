using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using Torvane.Utils;
using Feature = Torvane.Economy.TrophiesUnlockManager.RewardType;

namespace Torvane.UI.Tabs;

/// <summary>
/// The trophy road: its rewards and feature unlocks climb from the bottom. Each visit animates the trophies won since the
/// last, row by row, and then has the road grant what was reached and announce a newly unlocked feature.
/// </summary>
public sealed partial class TrophiesUnlockSelection : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/Tabs/" + nameof(BottomButton.Type.FeaturesUnlock);

    /// <summary>Room above the top row.</summary>
    public const float TOP_PADDING = 250f;

    /// <summary>Room below the bottom row.</summary>
    public const float BOTTOM_PADDING = 650f;

    const float SCROLL_SECONDS = 1f;
    const float TOOLTIP_SECONDS = 0.75f;

    /// <summary>The least gap between the tooltip and a trophy circle or a card.</summary>
    const float TOOLTIP_CLEARANCE = 8f;

    /// <summary>A visible index to open centred on, without animation; -1 for none.</summary>
    public static int s_rewardIndexAtStart = -1;

    readonly List<TrophiesUnlockRewardItem> m_rewards = [];
    bool m_checkFeaturesUnlock;

    /// <summary>The trophies that the marker stands for once a climb has ended; -1 while one runs.</summary>
    int m_markedTrophies = -1;

    /// <summary>The row that the marker stands at once a climb has ended, from which the next one sets out.</summary>
    int m_markedRow;
    readonly ProfileWatch m_profileWatch = new();

    public IReadOnlyList<TrophiesUnlockRewardItem> Rewards => m_rewards;

    static TrophiesUnlockManager Road => TrophiesUnlockManager.Instance;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public static void SetRewardIndexAtStart(int index) => s_rewardIndexAtStart = index;

    /// <summary>Runs the unlock check of the feature of the row at a row index; nothing when there is no such row.</summary>
    public static void CheckNewFeatureUnlock(int index)
    {
        if (Road.GetReward(index) is not { IsFeature: true } reward)
            return;

        switch ((Feature)reward.IntId)
        {
            case Feature.UnlockLeagues: PlayTab.PlayTab.CheckLeaguesUnlock(); break;
            case Feature.UnlockArena: MainMenu.MainMenu.Instance?.CheckUnlockedArenas(); break;
            case Feature.UnlockBoosters: PlayTab.PlayTab.CheckBoostersUnlock(); break;
            case Feature.UnlockEvents: PlayTab.PlayTab.CheckTLEUnlock(); break;
            case Feature.UnlockGoalkeeper: PlayTab.PlayTab.CheckSurvivalUnlock(); break;
            case Feature.UnlockTournaments: PlayTab.PlayTab.CheckTournamentsUnlock(); break;
            case Feature.UnlockBattlepass: PlayTab.PlayTab.CheckBattlePassUnlocked(); break;
            case Feature.UnlockDailyTasks: PlayTab.PlayTab.CheckDailyTasksUnlocked(); break;
            case Feature.UnlockShootingGallery: PlayTab.PlayTab.CheckShootingGalleryUnlocked(); break;
            case Feature.UnlockHuntingIntroEvent or Feature.UnlockHuntingBeforeSemiAuto:
                PlayTab.PlayTab.CheckHuntingIntroUnlock();
                break;
            case Feature.UnlockPiggyBank: PlayTab.PlayTab.CheckPiggyBankUnlock(); break;
        }
    }

    protected override void OnCreated()
    {
        m_descText.Say(Str.TROPHY_UNLOCK_DESC);
        m_headerText.Say(Str.TROPHY_UNLOCK_HEADER);
        m_scrollView.Scrolled += _ => OnScrollUpdate();
    }

    protected override void OnShown()
    {
        Road.OnRefresh += Refresh;
        Road.ResetNewFeatureUnlockIndex();
        m_markedTrophies = -1;
        Refresh();
        int last = Road.GetVisibleReward(Road.GetVisibleRewardCount() - 1)?.Trophies ?? 0;
        SetTrophies(Math.Min(Road.GetOldTrophies(), last));
        m_content.SettleLayout();
        CenterRewards(s_rewardIndexAtStart);
        s_rewardIndexAtStart = -1;
        MainMenu.MainMenu.Instance?.GetBottomPanel().RemTooltip(BottomButton.Type.FeaturesUnlock);
        m_topIndicator.Active = m_bottomIndicator.Active = false;
        OnScrollUpdate();
    }

    protected override void OnHidden()
    {
        Road.UpdateOldTrophies(Profile.GetTrophies());
        Road.OnRefresh -= Refresh;
        m_markedTrophies = -1;
    }

    /// <summary>Builds the rows afresh, unless the visible rewards are still the rows on screen.</summary>
    void Refresh()
    {
        var visible = Enumerable.Range(0, Road.GetVisibleRewardCount()).Select(Road.GetVisibleReward)
            .OfType<TrophiesUnlockManager.TrophiesReward>()
            .ToList();
        bool same = visible.Count == m_rewards.Count
            && visible.Select((reward, i) => m_rewards[i].RewardConfig == reward).All(x => x);
        if (!same)
        {
            foreach (var row in m_rewards)
                row.Node.Destroy();
            m_rewards.Clear();
            foreach (var _ in visible)
            {
                TrophiesUnlockRewardItem.Create(out var row).Spawn(m_rows);
                row.Owner = this;
                m_rewards.Add(row);
            }
        }
        for (int i = 0; i < visible.Count; i++)
            m_rewards[i].SetReward(visible[i], Road.GetRewardIndexForVisibleIndex(i), i);
        m_progressTooltip.SiblingIndex = m_progressTooltip.Parent!.Children.Count - 1;
    }

    /// <summary>Scrolls to a row, then either animates from the last visit or just shows where the player stands.</summary>
    void CenterRewards(int index)
    {
        int target = index >= 0 ? index : Road.GetVisibleRewardIndexForThreshold(Road.GetOldTrophies());
        int count = m_rewards.Count;
        int row = Math.Clamp(Math.Min(target, count - 1), 0, Math.Max(count - 1, 0));
        if (target < 0 || row == 0)
            m_scrollView.ScrollToBottom();
        else
            m_scrollView.Offset = Math.Clamp(OffsetCentring(row), 0, m_scrollView.Range);

        if (index < 0)
        {
            m_blockInput.Active = true;
            AnimateProgress(row);
            return;
        }

        m_blockInput.Active = false;
        int standing = Math.Clamp(Road.GetVisibleRewardIndexForThreshold(Profile.GetTrophies()), 0, Math.Max(count - 1, 0));
        if (count > 0)
            SetTooltipPosition(standing, m_rewards[standing].GetProgressValue());
        SetTrophies(Profile.GetTrophies());
        (m_markedTrophies, m_markedRow) = (MarkerTarget(), standing);
    }

    /// <summary>The count that a climb ends on: the player's trophies, up to those of the road's last row.</summary>
    int MarkerTarget() => m_rewards.Count == 0 ? Profile.GetTrophies()
        : Math.Min(Profile.GetTrophies(), m_rewards[^1].RewardConfig!.Trophies);

    /// <summary>The offset that puts a row in the middle of the view; the rows climb, so the last is at the top.</summary>
    float OffsetCentring(int row)
    {
        float above = m_rewards.Skip(row + 1).Sum(item => item.Widget.Height);
        return TOP_PADDING + above - (m_scrollView.Widget.Height - m_rewards[row].Widget.Height) / 2;
    }

    void AnimateProgress(int index)
    {
        m_markedTrophies = -1;
        if (m_rewards.Count == 0)
        {
            m_blockInput.Active = false;
            m_markedTrophies = MarkerTarget();
            return;
        }
        if (index < 0)
            index = Road.GetVisibleRewardIndexForThreshold(Road.GetOldTrophies());
        if (index >= m_rewards.Count)
        {
            m_progressTooltip.Active = false;
            index = m_rewards.Count - 1;
        }
        var row = m_rewards[index];
        row.StartAnimation(row.SavedAmount, () => OnAnimationComplete(index)).Forget();
    }

    /// <summary>Goes on to the next row while the trophies reach past this one, back while they fall short, else stops.</summary>
    public void OnAnimationComplete(int index)
    {
        if (!IsLive || index < 0 || index >= m_rewards.Count)
            return;

        var row = m_rewards[index];
        int now = Profile.GetTrophies(), count = row.SavedAmount;
        int below = index == 0 ? -1 : m_rewards[index - 1].RewardConfig!.Trophies;
        if (row.RewardConfig!.Trophies < now && index + 1 < m_rewards.Count)
        {
            m_rewards[index + 1].StartAnimation(count, () => OnAnimationComplete(index + 1)).Forget();
            ScrollToNext(index + 1);
        }
        else if (now < below && index > 0)
        {
            m_rewards[index - 1].StartAnimation(count, () => OnAnimationComplete(index - 1)).Forget();
            ScrollToNext(index - 1);
        }
        else
        {
            m_checkFeaturesUnlock = true;
            m_blockInput.Active = false;
            (m_markedTrophies, m_markedRow) = (count, index);
        }
        Road.UpdateOldTrophies(count);
    }

    public void ScrollToNext(int index)
    {
        if (index >= 0 && index < m_rewards.Count)
            m_scrollView.ScrollToCenter(m_rewards[index].Widget, SCROLL_SECONDS);
    }

    /// <summary>Scrolls so that the tooltip is in the middle.</summary>
    public void CenterTooltip() => m_scrollView.ScrollToCenter(m_progressTooltip, TOOLTIP_SECONDS);

    /// <summary>
    /// Puts the tooltip on the road at a row, from the foot of its line (0) up to the row (1). It rides between the two
    /// trophy circles that end the line, so that it never covers the number of either, nor the cards beside them.
    /// </summary>
    public void SetTooltipPosition(int index, float progress)
    {
        if (index < 0 || index >= m_rewards.Count)
            return;

        var row = m_rewards[index];
        var rect = row.Widget.RectIn(m_content);
        float circle = rect.YMax - TrophiesUnlockRewardItem.HEIGHT + row.LineDown.Height;
        float half = Math.Max(m_progressTooltip.Height, m_playerAvatar.Widget.Height) / 2 + TOOLTIP_CLEARANCE;
        float low = rect.Y + half, high = circle - half;
        float y = low < high ? float.Lerp(low, high, progress) : (rect.Y + circle) / 2;
        m_progressTooltip.Active = true;
        // Beside the road, but never onto a card on the right: a wide count slides the tooltip over the road instead.
        float cardEdge = TrophiesUnlockRewardItem.m_containerPos - TrophiesUnlockRewardItem.CARD_SIZE.X / 2;
        float beside = Math.Min(TrophiesUnlockRewardItem.m_tooltipPos,
            cardEdge - TOOLTIP_CLEARANCE - m_progressTooltip.Width / 2);
        m_progressTooltip.AnchoredPosition = new Vector2(rect.Center.X + beside, y) - m_content.Rect.Center;
        OnScrollUpdate();
    }

    public void SetTrophies(int value) => m_trophiesText.Text = Formatting.GetStringWithDecimalSeparator(value);

    /// <summary>Shows which way the tooltip lies when it is scrolled out of view.</summary>
    public void OnScrollUpdate()
    {
        var tooltip = m_progressTooltip.RectIn(m_scrollView.Widget);
        var view = m_scrollView.Widget.Rect;
        m_topIndicator.Active = tooltip.Center.Y > view.YMax;
        m_bottomIndicator.Active = tooltip.Center.Y < view.Y;
    }

    protected override void OnUpdate()
    {
        // Trophies that land while the road is on screen, as under a claim's popup, take the marker on from where it stands.
        if (m_markedTrophies >= 0 && m_markedTrophies != MarkerTarget() && m_rewards.Count > 0)
        {
            m_blockInput.Active = true;
            AnimateProgress(Math.Min(m_markedRow, m_rewards.Count - 1));
        }
        if (m_checkFeaturesUnlock && !Layers.HasActivePopups() && !Profile.HasOfflineTransactions())
        {
            Road.ClaimRewards(false);
            CheckNewFeatureUnlock(Road.GetNewFeatureUnlockIndex());
        }
        if (m_profileWatch.HasChanged())
            m_playerAvatar.ShowPlayer();

        if (MainMenu.MainMenu.Instance is { } menu)
        {
            menu.GetBottomPanel().GetHand().Active = !Layers.HasActivePopups()
                && FeaturesUnlockManager.Instance.IsDailyLoginUnlocked()
                && menu.GetPlayTab()?.IsMainSelectionActive() == true
                && Profile.GetDailyRewardsPreviousIdx() == -1
                && Profile.IsLeaguesUnlockDisplayed();
        }
    }
}
