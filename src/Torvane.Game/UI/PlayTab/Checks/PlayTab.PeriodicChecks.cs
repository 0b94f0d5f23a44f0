/*
 * Opens popups and refills offer counters when a stretch of time has passed or a season or event
 * has changed state. The chain in RunHomeChecks calls each check on every frame it gets through,
 * so each one holds its own condition against repeating: a flag on the tab, a time kept in the
 * profile, or a state that its own action changes. The offer counters go to Prefs, while the
 * reminder's time goes to the profile.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

// The checks that come round with time: the week's offer triggers, the battle pass's season and reminder, tournaments, the meta
// event, and the full chest slots after a match.
public sealed partial class PlayTab
{
    const long SECONDS_PER_DAY = 86400;

    internal void CheckChestsFullSlots()
    {
        if (!RemoteConfig.AbTestChestsFullSlotsAfterMatch || !m_chestsFullPopupReminder || !Free || Menu is null || !InputFree
            || Profile.GetExtraChestSlotData().slot_type == PlayerProfile.ChestSlotType.Empty)
            return;
        // The reminder timer is on the same scale, seconds since the profile's start time. The
        // popup waits until that time is passed: with a timer of 3600 it may open at 3601, not at
        // 3600.
        long profileSeconds = OnlineTime.Instance.GetTotalSeconds() - Profile.GetAppStartTime();
        if (Profile.GetChestSlotsFullReminderTimer() >= profileSeconds)
            return;
        Layers.CreatePopup<ChestFullSlotsAfterMatchPopup>(Layers.Popup.MM_ChestFullSlots, ChestFullSlotsAfterMatchPopup.Path)
            ?.Init();
        // Without this the popup would come back as soon as it was closed.
        m_chestsFullPopupReminder = false;
    }

    /// <summary>Each new week gives the upgrade and continuous-play offers two more triggers, and the pause offers one.</summary>
    static void CheckIsPostponeSevenDay()
    {
        if (!Profile.StartPostponeWeek())
            return;
        // The role id starts each key, so that roles sharing a device keep separate counts.
        string role = QYSdkMgr.getInstance().roleInfo.roleId ?? "";
        foreach (var offer in ShopData.GetOnlineOffersStartWithId("UpgradeWeapon_")
            .Concat(ShopData.GetOnlineOffersStartWithId("ContinuousPlay_")))
            Prefs.Set(role + offer.id, "2");
        foreach (var offer in ShopData.GetOnlineOffersStartWithId("PayNo_"))
        {
            if (Prefs.Has(role + offer.id))
                break;
            Prefs.Set(role + offer.id, "1");
        }
    }

    /// <summary>A season that has ended takes the player to the battle pass, whenever it is hidden.</summary>
    void CheckBattlePassSeasonEnded()
    {
        if (Free && ChallengesManager.Instance.IsSeasonEnded() && !IsBattlePassActive() && TutorialQuiet)
            SwitchToBattlePass();
    }

    static void CheckBattlePassReminderPremiumPopup()
    {
        var pass = ChallengesManager.Instance;
        if (!Free || !pass.IsBattlePassUnlocked() || Profile.IsBattlePassPremiumUnlocked()
            || !Profile.GetBattlePassUnlockedPopupDisplayed()
            || pass.GetCurrentTier() < DesignConfig.BATTLE_PASS_PREMIUM_REMINDER_MIN_TIER || !BattlePass.CanBuyPremium()
            || Menu is null || !InputFree || !TutorialQuiet)
            return;
        long now = ChallengesManager.GetCurrentTime();
        // More than a full day must pass: 86400 seconds after the last reminder is still too
        // early, 86401 is enough.
        if (now - Profile.GetLastBattlePassPremiumReminderTime() <= SECONDS_PER_DAY)
            return;
        // The time is recorded only after the popup has opened, so a screen that cannot open does
        // not use up the day's reminder.
        if (Open<BattlePassReminderPremiumPopup>(Layers.Popup.MM_BattlePassReminder,
            BattlePassReminderPremiumPopup.Path) is not { } popup)
            return;
        popup.Init();
        Profile.BattlePass_RemindedOfPremium(now);
    }

    static void CheckTournamentNotification()
    {
        if (Free && Home && Menu is not null && InputFree)
            EventsInterface.CheckTournamentStageEnded();
    }

    static void CheckNewMetaTLE()
    {
        // An ended season keeps this popup back, since the chain then leads to the battle pass.
        if (Free && MetaTLESelection.s_eventTimeLeft > 0 && Save.Instance.MetaShowFirstPopup()
            && !ChallengesManager.Instance.IsSeasonEnded())
            Open<MetaTLEInfoPopup>(Layers.Popup.MM_TLEInfo, MetaTLEInfoPopup.Path)?.Init(false);
    }
}
