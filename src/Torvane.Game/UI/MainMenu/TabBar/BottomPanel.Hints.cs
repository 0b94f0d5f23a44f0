/*
 * Keeps the tab bar's badges and tooltip bubbles in step with the profile, the save, the shop and
 * the events. Badges are set directly by the refresh methods. Tooltips take two steps: AddTooltip
 * and RemTooltip edit a list per position and raise m_refreshTooltips, then DisplayTooltips lowers
 * it, picks one entry per position and decides which bubbles show. A lower priority number is the
 * stronger one throughout.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu.TUI;

// The badges and tooltips of the buttons, which follow the profile every frame.
public sealed partial class BottomPanel
{
    const int SECONDS_PER_DAY = 86400;

    public void AddTooltip(BottomButton.Type tab, string message, int priority)
    {
        // A tab without a position on the bar gives a negative number, and the call is then
        // ignored.
        if (PositionOf(tab) is var position and >= 0)
        {
            var list = m_tooltipDescriptions[position];
            // A position holds one entry per priority, so adding the same priority again replaces
            // the message in place and the list does not grow.
            int same = list.FindIndex(tooltip => tooltip.priority == priority);
            if (same >= 0)
                list[same] = list[same] with { message = message };
            else
                list.Add(new Tooltip(priority, message));
            m_refreshTooltips = true;
        }
    }

    public void RemTooltip(BottomButton.Type tab)
    {
        if (PositionOf(tab) is var position and >= 0)
        {
            m_tooltipDescriptions[position].Clear();
            m_refreshTooltips = true;
        }
    }

    public void RemTooltip(BottomButton.Type tab, int priority)
    {
        if (PositionOf(tab) is var position and >= 0)
        {
            int index = m_tooltipDescriptions[position].FindIndex(tooltip => tooltip.priority == priority);
            if (index >= 0)
                m_tooltipDescriptions[position].RemoveAt(index);
            m_refreshTooltips = true;
        }
    }

    /// <summary>The entry that a position shows: the first that is lower than the first entry, or else the first.</summary>
    internal static Tooltip? Shown(IReadOnlyList<Tooltip> list)
    {
        if (list.Count == 0)
            return null;

        // The search stops at the first lower entry and does not look for the lowest: priorities
        // 3, 2, 1 show the entry of 2.
        for (int i = 1; i < list.Count; i++)
        {
            if (list[i].priority < list[0].priority)
                return list[i];
        }
        return list[0];
    }

    /// <summary>Of two neighbours on one side of Play, at most one bubble shows; the inner one wins a tie.</summary>
    internal static (bool Outer, bool Inner) Winner(int outer, int inner)
    {
        if (outer < inner)
            return (true, false);
        // int.MaxValue stands for no message. Priorities 2 and 1 show the inner bubble, 1 and
        // int.MaxValue the outer, and int.MaxValue on both sides shows neither.
        return (false, inner < outer || inner != int.MaxValue);
    }

    void DisplayTooltips()
    {
        m_refreshTooltips = false;
        for (int i = 0; i < BUTTONS_COUNT; i++)
        {
            var shown = Shown(m_tooltipDescriptions[i]);
            m_tooltips[i].SetMessage(shown?.message ?? "", shown?.priority ?? int.MaxValue);
            PlaceTooltip(i);
        }

        // Positions 0 and 4 are the outer ones, so the right side is passed in reverse order;
        // position 2 never shows a bubble.
        var (left0, left1) = Winner(m_tooltips[0].GetPriority(), m_tooltips[1].GetPriority());
        var (right4, right3) = Winner(m_tooltips[4].GetPriority(), m_tooltips[3].GetPriority());
        Span<bool> visible = [left0, left1, false, right3, right4];
        // A bubble over a button that is hidden, for a tab without its screen yet, would point at nothing.
        for (int i = 0; i < BUTTONS_COUNT; i++)
            m_tooltips[i].Widget.Active = visible[i] && m_buttons[i].Widget.Active;
    }

    void RefreshBottomPanelDotsAndTooltips()
    {
        int profileChanges = Profile.GetChangesCountSinceStart();
        int saveChanges = Save.Instance.GetChangesCountSinceStart();
        bool moved = profileChanges != m_profileChangesCount || saveChanges != m_saveChangesCount;
        (m_profileChangesCount, m_saveChangesCount) = (profileChanges, saveChanges);

        RefreshShopButton();
        // The weapons are recounted only when the profile or save has changed, while the hint
        // below is set on each call because the current tab can change without either.
        if (moved)
            RefreshNewOrUpgradableWeapons();
        SetHint(BottomButton.Type.Equipment, BottomButton.Hint.GreenText,
            m_currentTab != BottomButton.Type.Equipment && s_allNewOrUpgradableWeapons >= 1);
        RefreshTasksButton();
        RefreshClubsButton();
    }

    void RefreshShopButton()
    {
        const BottomButton.Type shop = BottomButton.Type.Shop;
        if (m_currentTab == shop)
        {
            SetHint(shop, BottomButton.Hint.AnimatedRedDot, false);
            SetHint(shop, BottomButton.Hint.MagentaText, false);
            return;
        }

        bool tutorialDone = Profile.IsGachaUpgradesTutorialDone();
        // Whole days since the profile's start time, not calendar days: 86399 seconds is still day
        // 0 and 86400 is day 1.
        long today = (OnlineTime.Instance.GetTotalSeconds() - Profile.GetAppStartTime()) / SECONDS_PER_DAY;
        bool seenToday = Profile.GetDailyDealsDay() == today;
        if (seenToday)
        {
            SetHint(shop, BottomButton.Hint.AnimatedRedDot, false);
            SetHint(shop, BottomButton.Hint.MagentaText, HasPromotionBadge());
        }
        else
        {
            SetHint(shop, BottomButton.Hint.AnimatedRedDot, tutorialDone);
            if (!tutorialDone)
                SetHint(shop, BottomButton.Hint.MagentaText, false);
        }

        // Adds one tooltip and then clears the flag, so repeated refreshes do not roll the dice
        // again and swap the message.
        if (!seenToday && tutorialDone && s_showDailyDealsTooltip && ShopData.s_hasOnlineItems)
        {
            if (ShopData.s_hasOnlinePromo && Dice.Range(0, 2) == 0)
                AddTooltip(shop, Strings.Get(Dice.Range(0, 2) == 0 ? Str.TOOLTIP_AMAZING_SALE : Str.TOOLTIP_DISCOUNTS_AVAILABLE),
                    2);
            else
                AddTooltip(shop, Strings.Get(Str.TOOLTIP_NEW_FREE_GIFT), 1);
            s_showDailyDealsTooltip = false;
        }
    }

    static bool HasPromotionBadge()
    {
        if (!ShopData.s_hasOnlinePromo || !Profile.IsGachaUpgradesTutorialDone())
            return false;

        var flags = QYGameConfig.GetInstance().shopTabShowNotification;
        var tiers = QYGameServerConfig.GetInstance().ShopData;
        // Stops at the shorter list, so a flag without a tier, or a tier without a flag, is
        // ignored.
        for (int i = 0; i < flags.Count && i < tiers.Count; i++)
        {
            // A tier without maxTrophies counts as int.MaxValue, which keeps it out of reach of
            // ordinary trophy counts.
            if (flags[i] && Profile.GetMaxTrophies() >= ((int?)tiers[i]["maxTrophies"] ?? int.MaxValue))
                return true;
        }
        return false;
    }

    void RefreshTasksButton()
    {
        const BottomButton.Type tasks = BottomButton.Type.Tasks;
        if (PositionOf(tasks) < 0)
            return;

        // Being on the tab counts as having seen its news, so the badge goes out and its tooltips
        // of all priorities are dropped.
        if (m_currentTab == tasks)
        {
            SetHint(tasks, BottomButton.Hint.AnimatedRedDot, false);
            RemTooltip(tasks);
            return;
        }
        var daily = DailyTasksManager.Instance;
        SetHint(tasks, BottomButton.Hint.AnimatedRedDot, daily.AreClaimableAchievements() || daily.AreClaimableDailyTasks());
    }

    void RefreshClubsButton()
    {
        const BottomButton.Type clubs = BottomButton.Type.Clubs;
        if (m_currentTab == clubs)
        {
            SetHint(clubs, BottomButton.Hint.AnimatedRedDot, false);
            RemTooltip(clubs);
            return;
        }

        SetHint(clubs, BottomButton.Hint.AnimatedRedDot,
            MatchTypeButton.HasEventsNotifications() || EventsInterface.CheckEventsAnimatedRedDot());
        // The flag is cleared only once a new event has been announced, so until then each refresh
        // checks again.
        if (s_showNewTleEventTooltip && MatchTypeButton.HasNewEventsNotification())
        {
            AddTooltip(clubs, Strings.Get(Str.TOOLTIP_NEW_EVENTS), 1);
            s_showNewTleEventTooltip = false;
        }
    }
}
