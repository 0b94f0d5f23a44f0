/*
 * Carries the menu's work for each update: the managers are stepped first, then the new weapon
 * check is started, and RunRewardScheduler picks a reward. The scheduler is one if/else chain, so
 * the order of its branches is the priority: shop transactions, shooting gallery rewards, gift
 * transactions, queued chests, and last the daily card. What is not picked is looked at again on a
 * later update, once no popup of s_rewardPopups is open. The steps after the scheduler run only
 * while the menu is still live.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

// Every frame the menu steps its features in a fixed order, then shows at most one pending reward.
public sealed partial class MainMenu
{
    /// <summary>While one of these is open, no further reward popup opens.</summary>
    static readonly Layers.Popup[] s_rewardPopups =
    [
        Layers.Popup.MM_ShopYouGot, Layers.Popup.MM_Gacha, Layers.Popup.MM_FirstPurchaseBonus, Layers.Popup.PendingTransaction,
        Layers.Popup.MM_BattlePassPremiumUnlocked, Layers.Popup.MM_Fake, Layers.Popup.MM_PiggyBank,
        Layers.Popup.MM_LimitOfferPopup, Layers.Popup.MM_MonthlyOrLifeTimePopup,
    ];

    /// <summary>Set while the daily card popup loads, so that no second load starts meanwhile.</summary>
    bool mIsLoadSuccess;

    /// <summary>
    /// Frame is not awaited, so while one call waits for the daily card to load, later updates
    /// start Frame again from the top.
    /// </summary>
    protected override void OnUpdate() => Frame().Forget();

    /// <summary>Runs to its end within the frame, unless the daily card popup has to be loaded first.</summary>
    async Task Frame()
    {
        CheckDiskSpace();
        LostRecordsNotice.Tell();
        EventsInterface.UpdateLogoSprite();
        Tournaments.Instance.Update(EventsInterface.OnUpdateTournamentOpponents);
        ChallengesManager.Instance.UpdateChallenges();
        TLEManager.Instance.Update();
        DailyTasksManager.Instance.Update();
        HOFManager.Instance.Update();
        MetaTLESelection.StaticUpdate();
        ChainedIAPSelection.StaticUpdate();
        MovieMarathonSelection.StaticUpdate();
        LuckyDrawSelection.StaticUpdate();
        CurrencySpentSelection.StaticUpdate();
        EventsInterface.CheckTournamentJoin();
        EventsInterface.CheckTournamentEndNoMatchesPlayed();
        // Runs up to its first await before the scheduler starts, so a weapon popup that it
        // creates comes ahead of the rewards looked for below.
        CheckNewWeapons().Forget();
        await RunRewardScheduler();
        // Loading the daily card can take the await above over several frames, in which the menu
        // may be destroyed; the parallax step below uses its widgets.
        if (!IsLive)
            return;

        CheckConnectivity();
        UpdateBackgroundParallaxEffect();
        IOSHelper.UpdateIDFAPermissionStatusTracking();
        Profile.RepairShop_CheckAllWeapons();
        Profile.StartPaidSpinsDay(CTime.GetTodayStartTime());
    }

    void CheckDiskSpace()
    {
        if (!m_checkDiskSpace)
            return;

        // Cleared before the check, so each request leads to one check. OnPauseChanged sets it
        // again when the game was away for more than 10 seconds: after 8 seconds nothing happens,
        // after 12 the disk is checked again.
        m_checkDiskSpace = false;
        if (!Layers.IsPopupActive(Layers.Popup.NotEnoughDiskSpace) && !Game.HasEnoughFreeDiskSpace(0))
            Layers.CreatePopup<NotEnoughDiskSpacePopup>(Layers.Popup.NotEnoughDiskSpace, NotEnoughDiskSpacePopup.Path)
                ?.Init(0, false);
    }

    /// <summary>Opens the first pending reward that is due, unless a reward popup is open already.</summary>
    internal async Task RunRewardScheduler()
    {
        // Only the listed popups hold back every branch. Another popup, such as the new weapon
        // one, still lets transactions and gallery rewards open; chests and the daily card ask in
        // addition that no popup is active.
        if (Array.Exists(s_rewardPopups, Layers.IsPopupActive))
            return;

        if (Profile.HasOnlineTransactions() || Profile.HasOfflineTransactions())
        {
            // An online transaction uses the general popup whatever lies on top of the offline
            // ones. The bonus popup needs both: no online transaction, and a FirstPurchaseBonus as
            // the top offline one.
            if (Profile.HasOnlineTransactions()
                || Profile.GetTopOfflineTransactionType() != PlayerProfile.PendingTransactionType.FirstPurchaseBonus)
            {
                OpenYouGot(Str.SHOP_YOU_GOT);
            }
            else
            {
                Layers.CreatePopup<FirstPurchaseBonusPopup>(Layers.Popup.MM_FirstPurchaseBonus, FirstPurchaseBonusPopup.Path)
                    ?.Init(FirstPurchaseBonusPopup.PopupType.YouGot, DesignConfig.FIRST_PURCHASE_BONUS_CALIBER_TYPE,
                        DesignConfig.FIRST_PURCHASE_BONUS_WEAPON);
            }
        }
        else if (ShootingGallery.Instance.CanFlushPlayerProfileRewards() && Profile.HasShootingGalleryRewards())
        {
            ShopCard.m_showParticles = false;
            OpenYouGot(Str.SHOOTING_GALLERY_YOU_GOT);
        }
        else if (Profile.HasGiftCCTransactions())
        {
            OpenYouGot(Str.SHOP_YOU_GOT);
        }
        else if (!Layers.HasActivePopups() && Profile.HasPendingGachas())
        {
            PopPendingGacha();
        }
        else if (!Layers.HasActivePopups() && !mIsLoadSuccess && MonthlyAndLifeTimeManager.GetInstance().IsCanGetTodayReward())
        {
            mIsLoadSuccess = true;
            var popup = await Layers.CreatePopupExAsync<MonthlyOrLifeTimePopup>(
                Layers.Popup.MM_MonthlyOrLifeTimePopup, MonthlyOrLifeTimePopup.Path);
            popup?.Init();
            // Cleared also when no popup came back, so a later frame can try again while today's
            // reward is still due.
            mIsLoadSuccess = false;
        }
    }

    static void OpenYouGot(Str title) =>
        Layers.CreatePopup<YouGotPopup>(Layers.Popup.MM_ShopYouGot, YouGotPopup.Path)?.Init(title);

    static void CheckConnectivity()
    {
        // Tested on each frame that gets this far, so closing the popup while still offline brings
        // it up again.
        if (OnlineManager.HasInstance && !Layers.IsPopupActive(Layers.Popup.MM_InternetConnection)
            && !OnlineManager.Instance.HasConnectivity)
        {
            Layers.CreatePopup<InternetConnectionMMPopup>(Layers.Popup.MM_InternetConnection, InternetConnectionMMPopup.Path)
                ?.Init();
        }
    }
}
