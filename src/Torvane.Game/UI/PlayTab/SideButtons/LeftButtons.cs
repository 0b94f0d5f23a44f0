/*
 * Builds the left column's ten buttons and decides which of them show and in what order. On each
 * update, the profile-based rules run only when the profile's change count has moved, two others
 * run every frame, and the column is laid out again if a button's visibility changed. A raised
 * s_forceOnlineRefresh makes the update reapply the configured order as well.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

/// <summary>The home screen's left column: the buttons that lead to features.</summary>
public sealed class LeftButtons : SideColumn
{
    /// <summary>
    /// The two hunting buttons share index 3, so this table sets no order between them.
    /// </summary>
    static readonly (SideButton.SideButtonType type, int sortIdx)[] s_defaultOrder =
    [
        (SideButton.SideButtonType.LotteryWheel, 0), (SideButton.SideButtonType.League, 1),
        (SideButton.SideButtonType.DailyTask, 2), (SideButton.SideButtonType.Hunting, 3),
        (SideButton.SideButtonType.HuntingTLE, 3), (SideButton.SideButtonType.ShootingGallery, 4),
        (SideButton.SideButtonType.MetaTLE, 5), (SideButton.SideButtonType.FriendsInvite, 6), (SideButton.SideButtonType.Mail, 7),
        (SideButton.SideButtonType.NoviceTask, 8),
    ];

    public static bool s_forceOnlineRefresh;

    static PlayTab? PlayTab => MainMenu.MainMenu.Instance?.GetPlayTab();

    /// <summary>
    /// A pending refresh counts as not yet heard, even when the online manager is there.
    /// </summary>
    public override bool HasHeardServices => OnlineManager.HasInstance && !s_forceOnlineRefresh;

    protected override IReadOnlyList<string> ConfiguredOrder => RemoteConfig.MainMenuColumsOrder.LeftButtons;

    /// <summary>Asks the column to take its order from the remote configuration again.</summary>
    public static void ForceOnlineRefresh() => s_forceOnlineRefresh = true;

    /// <summary>The presses run the operations of the menu's play tab, when there is one.</summary>
    public static Widget Create(out LeftButtons column) => Create(out column, nameof(LeftButtons),
        LotteryWheelButton.Create(() => PlayTab?.LotteryWheelButton(false)),
        LeagueButton.Create(() => PlayTab?.LeagueButton()),
        DailyTasksButton.Create(() => PlayTab?.DailyTasksButton()),
        MetaTLEButton.Create(() => PlayTab?.MetaTLEButton()),
        ShootingGalleryButton.Create(() => PlayTab?.ShootingGalleryButton()),
        HuntingButton.Create(() => PlayTab?.HuntingButton()),
        HuntingTLEButton.Create(() => PlayTab?.HuntingTLEButton()),
        FriendsInviteButton.Create(() => PlayTab?.FriendsInviteButton()),
        MailButton.Create(() => PlayTab?.MailButton()),
        Quillary.NoviceTaskButton.Create(() => PlayTab?.OpenNoviceTaskPop()));

    protected override void WriteDefaultSortIndices()
    {
        // Each type in the table needs a button in Create; without one, Find gives null and this
        // assignment throws.
        foreach (var (type, sortIdx) in s_defaultOrder)
            m_list.Find(button => button.ButtonType == type)!.SortIdx = sortIdx;
    }

    protected override void OnShown() => RefreshFromRemoteData();

    protected override void OnUpdate()
    {
        bool changed = false;
        if (Profile.GetChangesCountSinceStart() != m_profileChangesCount)
        {
            m_profileChangesCount = Profile.GetChangesCountSinceStart();
            // The |= operator evaluates its right side even when changed is already true, so no
            // visibility update is skipped; || would stop at the first change.
            changed |= UpdateProfileVisibilities();
        }
        // Kept outside the count check, because the event's time can run out with no change to the
        // profile.
        changed |= SetVisible(Button<MetaTLEButton>(), MetaTLESelection.s_eventTimeLeft > 0);

        // The ladder arrives with the menu's start, after the first look at the profile.
        changed |= SetVisible(Button<Quillary.NoviceTaskButton>(),
            OnlineManager.HasInstance && Quillary.NoviceTaskManager.Instance.mIsShowNoviceTaskButton());

        // RefreshFromRemoteData ends with a layout, so this frame's visibility changes are covered
        // too.
        if (s_forceOnlineRefresh)
            RefreshFromRemoteData();
        else if (changed)
            Layout();
    }

    bool UpdateProfileVisibilities()
    {
        var unlocks = FeaturesUnlockManager.Instance;
        bool hunting = unlocks.IsHuntingUnlocked();
        bool changed = SetVisible(Button<LotteryWheelButton>(), unlocks.IsLotteryWheelUnlocked());
        changed |= SetVisible(Button<LeagueButton>(), unlocks.IsLeagueUnlocked());
        changed |= SetVisible(Button<DailyTasksButton>(),
            DailyTasksManager.Instance.IsEnabled() && Profile.IsDailyTasksUnlockedDisplayed());
        changed |= SetVisible(Button<ShootingGalleryButton>(),
            ShootingGallery.Instance.IsAvailable() && unlocks.IsShootingGalleryUnlocked());
        // HasInstance comes first, so that Instance is not touched before the manager exists.
        changed |= SetVisible(Button<HuntingButton>(),
            HuntingIntroTLEManager.HasInstance && hunting && HuntingIntroTLEManager.Instance.IsEventJoined());
        changed |= SetVisible(Button<HuntingTLEButton>(),
            HuntingTLEManager.HasInstance && hunting && HuntingTLEManager.Instance.IsEventJoined());
        changed |= SetVisible(Button<MailButton>(), OnlineManager.HasInstance);
        return changed;
    }

    void RefreshFromRemoteData()
    {
        ApplyConfiguredOrder();
        // Without an online manager the flag stays up, and OnUpdate repeats this refresh every
        // frame until there is one.
        if (OnlineManager.HasInstance)
            s_forceOnlineRefresh = false;
        Layout();
    }
}
