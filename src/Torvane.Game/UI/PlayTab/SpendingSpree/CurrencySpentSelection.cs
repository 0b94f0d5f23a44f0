/*
 * Tracks the spending event and drives its screen. StaticUpdate sets the static active flag and
 * time left and keeps the collectible redirects in step with the event. A visible screen polls
 * through LocalUpdate, which reads that time, compares the change counts of profile and event with
 * those last drawn, and calls Refresh and then Resize when either has moved. Refresh, Resize and
 * OnClaimAction each take a new ladder from Ladder, so no position on it is stored between calls.
 * StaticUpdate must have found time left before the screen updates, or the screen returns to the
 * Play menu.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>
/// The spending event's screen: a ladder of stages that rises from the bottom, each asking for a further amount of tokens
/// spent anywhere in the game and carrying up to two rewards. A bar climbs beside it to the total spent; the stages it has
/// passed can be claimed together with one tap.
/// </summary>
public sealed partial class CurrencySpentSelection : WidgetBehaviour
{
    public const int MAX_CLAIMED_ITEMS = 2;
    public const int PROGRESS_PADDING = 4;
    /// <summary>
    /// Layout insets the rows by these two paddings and Resize adds them to the track's height, so
    /// both places must use the same values.
    /// </summary>
    public const int LIST_PADDING_TOP = 80;
    public const int LIST_PADDING_BOTTOM = 40;

    public static bool s_eventActive;

    /// <summary>Seconds until the event ends; 0 while it does not run for the player.</summary>
    public static long s_eventTimeLeft;

    public static int s_eventChangesCount = -1;

    static readonly LiveEventRedirects s_redirects = new(Collectibles.RedirectType.CurrencySpent);

    public static bool s_collectibleRedirectsActive => s_redirects.IsActive;

    readonly List<CurrencySpentMilestone> m_stages = [];
    long m_lastRemainingTime = long.MinValue;
    int m_profileChangesCount = -1;
    int m_eventChangesCount = -1;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static CurrencySpentTLE? Event => LiveEventWindow.Events?.CurrencySpentEvent;

    public static bool IsEventActive() => s_eventActive;

    public static long EventTimeLeft() => s_eventTimeLeft;

    /// <summary>The rows, stage 0 first.</summary>
    public IReadOnlyList<CurrencySpentMilestone> Stages => m_stages;

    /// <summary>
    /// Relies on the profile's progress being the number of stages already claimed, and on each
    /// stage's amount being a step beyond the one before, not a running total.
    /// </summary>
    public static SpendingLadder Ladder(CurrencySpentTLE spending) => SpendingLadder.Walk(
        spending.Stages.ConvertAll(stage => stage.m_currencyAmount), Profile.CurrencySpent_GetProgress(),
        Profile.CurrencySpent_GetCurrentAmount());

    /// <summary>Follows the event every frame of the menu, whether or not its screen is shown.</summary>
    public static void StaticUpdate()
    {
        s_eventActive = false;
        s_eventTimeLeft = 0;
        var spending = Event;
        var profile = Profile;
        if (LiveEventWindow.IsOpenToPlayer && spending is not null
            && LiveEventWindow.TimeLeft(spending.vekEventData, profile.CurrencySpent_GetCheatTime()) is { } left)
        {
            // An open event that is not ready counts as active but keeps 0 seconds left, so it
            // takes the reset path below. Once every stage is claimed, the event turns inactive
            // although its window is still open.
            s_eventActive = true;
            if (spending.IsReady())
            {
                profile.CurrencySpent_Follow(spending.vekEventData.Id);
                if (profile.CurrencySpent_GetProgress() < spending.Stages.Count)
                    s_eventTimeLeft = left;
                else
                    s_eventActive = false;
            }
        }

        if (s_eventActive && s_eventTimeLeft > 0 && spending is not null)
        {
            if (s_eventChangesCount == spending.m_eventChangesCount)
                return;
            // Claimed stages are skipped, at most MAX_CLAIMED_ITEMS items of each remaining stage
            // are considered, and OfType drops those for which GetProcessedItem gives null.
            s_redirects.Rebuild(spending.Stages.Skip(profile.CurrencySpent_GetProgress())
                .SelectMany(stage => stage.m_items.Take(MAX_CLAIMED_ITEMS))
                .Where(item => LiveEventItems.CollectibleType(item.category) is not null)
                .Select(GetProcessedItem).OfType<ProcessedItem>()
                .Select(item => ((Collectibles.Type)item.internalType, item.details.idx)));
            s_eventChangesCount = spending.m_eventChangesCount;
            return;
        }
        // Reached when the event is closed, not ready or fully claimed.
        s_redirects.ResetOnce();
    }

    protected override void OnCreated()
    {
        m_titleText.Say(Str.SPENDING_SPREE_TITLE);
        m_descriptionText.Say(Str.SPENDING_SPREE_DESCRIPTION);
        m_totalText.Say(Str.TOTAL_SPENT);
    }

    protected override void OnShown()
    {
        MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(OnBackAction, Str.BUTTON_BACK);
        (m_profileChangesCount, m_eventChangesCount) = (-1, -1);
        // The counts were just set to -1 so that the change check does not take the old drawing
        // for current. Passing false keeps this call from switching menus while the screen is
        // still being shown.
        LocalUpdate(fromInternal: false);
        StartRoutine(Routine.Steps(Wait.EndOfFrame, Resize));
    }

    /// <summary>
    /// A null handler takes back the one that OnShown installed.
    /// </summary>
    protected override void OnHidden() => MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);

    protected override void OnUpdate() => LocalUpdate(fromInternal: true);

    void LocalUpdate(bool fromInternal)
    {
        var spending = Event;
        // An active popup keeps the screen open at zero time, which is also the state after the
        // last stage is claimed.
        if (spending is null || (s_eventTimeLeft <= 0 && !Layers.HasActivePopups()))
        {
            if (fromInternal)
                MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
            return;
        }
        // Comes ahead of the change check, because the time runs on while both counts stand still.
        UpdateDisplayTimers();
        if (Profile.GetChangesCountSinceStart() == m_profileChangesCount && spending.m_eventChangesCount == m_eventChangesCount)
            return;
        Refresh(spending);
        (m_profileChangesCount, m_eventChangesCount) = (Profile.GetChangesCountSinceStart(), spending.m_eventChangesCount);
        Resize();
    }

    void UpdateDisplayTimers()
    {
        if (Formatting.AreDisplayTimesEqual(m_lastRemainingTime, s_eventTimeLeft))
            return;
        m_lastRemainingTime = s_eventTimeLeft;
        timerText.Text = Strings.Format(Str.ENDS_IN, Formatting.GetDisplayTime(s_eventTimeLeft));
    }

    /// <summary>Rebuilds the rows, from stage 0 at the foot up, with each stage's rewards.</summary>
    void Refresh(CurrencySpentTLE spending)
    {
        var ladder = Ladder(spending);
        int n = spending.Stages.Count;
        // It does not matter which row objects go, since the loops below reorder and refill the
        // remaining ones by index.
        while (m_stages.Count > n)
        {
            m_stages[0].Widget.Destroy();
            m_stages.RemoveAt(0);
        }
        while (m_stages.Count < n)
        {
            CurrencySpentMilestone.Create(out var row).Spawn(m_container);
            m_stages.Add(row);
        }
        // The last child stands at the foot: with 3 stages, stage 0 gets index 2 and stage 2 gets
        // index 0.
        for (int i = 0; i < n; i++)
            m_stages[i].Widget.SiblingIndex = n - 1 - i;

        int sum = 0;
        for (int i = 0; i < n; i++)
        {
            var stage = spending.Stages[i];
            var row = m_stages[i];
            // Rows show the running total, not the step: steps of 100 and 200 appear as 100 and
            // 300.
            sum += stage.m_currencyAmount;
            row.Widget.Name = $"Stage{i}";
            row.SetAmount(sum);
            // With Claimed 1 and Reached 3, stage 0 is claimed, stages 1 and 2 are claimable,
            // stage 3 is in progress and neither claimable nor locked, and stage 4 onward is
            // locked.
            bool claimed = i < ladder.Claimed, claimable = ladder.Claimed <= i && i < ladder.Reached;
            row.Refresh(locked: i > ladder.Reached, claimable: false, claimed);
            // Rows are reused between refreshes, so without this the rewards would be added again
            // on each one.
            row.ClearRewards();
            foreach (var item in GetProcessedItems(stage.m_items))
            {
                CurrencySpentReward.Create(out var holder).Spawn(row.RewardsParent);
                if (CreateItem(item, holder.GetContainer()) is { } card)
                    holder.SetShopCard(card.Card, OnClaimAction);
                row.AddReward(holder);
                holder.Refresh(false, claimable, claimed);
            }
        }

        // Completion is tested first because Stages[Reached] has no entry once all stages are
        // reached. Otherwise the text gives what is missing: a step of 500 with 120 spent toward
        // it leaves 380.
        m_milestoneText.Text = ladder.IsComplete(n)
            ? Strings.Get(Str.SPENDING_SPREE_COMPLETED)
            : Strings.FormatNumbered(Str.SPENDING_SPREE_MILESTONE,
                    spending.Stages[ladder.Reached].m_currencyAmount - ladder.TowardNext)
                .Replace("%i0", RichText.Icon(Icons.Token));
        m_amountText.Text = m_scoreText.Text = Formatting.GetCurrencyMultiplier(ladder.TotalSpent);
    }

    static RewardCard? CreateItem(ProcessedItem item, Widget parent)
    {
        // A reward without a card gives null before anything is spawned, and its holder stays in
        // the row without a card.
        if (RewardCard.Create(item.Reward, CardSize.Small) is not { } card)
            return null;
        card.Tile.Spawn(parent);
        return card;
    }

    /// <summary>Sizes the bar to the stages and the total spent, and scrolls to the stage to claim or reach next.</summary>
    void Resize()
    {
        if (Event is not { } spending)
            return;
        var ladder = Ladder(spending);
        int n = spending.Stages.Count;
        float h = CurrencySpentMilestone.Height;
        // The fill starts PROGRESS_PADDING up, so subtracting that once puts its top at the exact
        // height: with h 200, Reached 2 and 50 of 100 spent, 200 * 2.5 - 4 = 496. A complete
        // ladder subtracts it twice, leaving the same gap at the top. The cast avoids integer
        // division, Math.Max(1, ...) a division by zero, and an empty bar's -4 is raised to 0
        // where it is used.
        float fill = ladder.IsComplete(n)
            ? h * n - 2 * PROGRESS_PADDING
            : h * (ladder.Reached + (float)ladder.TowardNext / Math.Max(1,
                spending.Stages[ladder.Reached].m_currencyAmount)) - PROGRESS_PADDING;
        m_progressBackground.Tall(h * n);
        m_progressFill.Tall(Math.Max(0, fill));
        m_track.Tall(h * n + LIST_PADDING_TOP + LIST_PADDING_BOTTOM);
        m_marker.AnchoredPosition = new(m_marker.AnchoredPosition.X, LIST_PADDING_BOTTOM + Math.Max(0, fill));
        // The distance kept below the view, which puts the last claimed stage at its foot with the
        // next one above: 3 claimed at h 200 give 40 + 400 = 440. With none claimed the view rests
        // at the bottom.
        float below = ladder.Claimed == 0 ? 0 : 40 + h * (ladder.Claimed - 1);
        m_scrollRect.Offset = Math.Max(0, m_scrollRect.Range - below);
    }

    /// <summary>Claims every stage reached at once, as one transaction that the menu then shows and grants.</summary>
    public void OnClaimAction()
    {
        if (Event is not { } spending || Profile.CurrencySpent_GetProgress() >= spending.Stages.Count)
            return;
        var ladder = Ladder(spending);
        if (!ladder.HasClaimable)
            return;
        UiSound.Play(UiSound.Claim);
        // With Claimed 1 and Reached 3 this gathers the rewards of stages 1 and 2, and the claim
        // is passed a count of 2.
        var rewards = Enumerable.Range(ladder.Claimed, ladder.Reached - ladder.Claimed)
            .SelectMany(i => GetProcessedItems(spending.Stages[i].m_items)).Select(item => item.Reward).ToList();
        Profile.CurrencySpent_Claim(rewards, ladder.Reached - ladder.Claimed, ladder.ReachedAmount);
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
    }
}
