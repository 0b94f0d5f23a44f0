using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.InGame;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.PlayTab;

// The checks of the home screen itself: the daily login, the player's name, gifts, notices, offers and the rating request.
public sealed partial class PlayTab
{
    public static void CheckDailyLogin()
    {
        if (!Free || !Unlocks.IsDailyLoginUnlocked() || Menu is null || !Home || !DailyLogin.Instance.NeedsToBeClaimed())
            return;
        if (!DailyLogin.Instance.IsFinished())
        {
            Layers.CreatePopup<DailyLoginPopup>(Layers.Popup.MM_DailyLogin, DailyLoginPopup.Path)?.Init();
            return;
        }
        // After the last of the cycle's claims a new day is claimed silently, so that the day still counts.
        DailyLogin.Instance.Claim();
    }

    /// <summary>
    /// The coach's duel was won, but the game stopped before its closing popup was seen. It comes first, as it would have on
    /// the end screen, and the once-per-enabling checks wait for it, so that the name comes next: answers whether it is owed.
    /// </summary>
    static bool CheckFirstDuelEnd()
    {
        if (Menu is null || !Home || !Profile.IsFirstDuelEndOwed())
            return false;
        if (Free)
            Layers.Open<TutorialEndPopup>(Layers.Popup.IM_TutorialEnd);
        return true;
    }

    void CheckSetName()
    {
        if (!Free || !Unlocks.CanSetPlayerName() || Profile.IsPlayerNameSet())
            return;
        Layers.CreatePopup(Layers.Popup.MM_PlayerNameSet, PlayerNamePopup.Path);
        GuideMask.Self?.Close();
    }

    public void CheckCustomizationsUnlock()
    {
        if (!Free || Profile.GetCustomizationsUnlockedPopupDisplayed() || !Profile.Collectibles_PlayerOwnsAtLeastOneNonDefault()
            || (Menu is not null && !InputFree))
            return;
        Layers.CreatePopup(Layers.Popup.MM_FeatureUnlocked, CollectiblesFeatureUnlockPopup.Path);
    }

    void CheckNewUpdateGift()
    {
        int arenas = Profile.GetUnlockedArenas();
        if (!Free || Profile.HasNewUpdateGift() || !(arenas > 1 || (arenas == 1 && Profile.GetWins(0) >= 2)))
            return;
        Layers.CreatePopup<NewUpdatePopup>(Layers.Popup.MM_ShopYouGot, NewUpdatePopup.Path)?.Init();
    }

    public static void CheckNotice()
    {
        string notice = AnnManager.Instance.m_NeedPop;
        if (!Free || string.IsNullOrEmpty(notice) || Menu is null || !Home)
            return;
        Open<NoticePopup>(Layers.Popup.MM_NoticePopup, NoticePopup.Path)?.Init(NoticePopup.State.MainMenuNotice, notice);
    }

    /// <summary>The welcome popup leads to the offer in the shop, so it waits until the game has a shop to lead to.</summary>
    void CheckTimeLimitOffer()
    {
        if (!Free || Menu is null || !Home || !ShopRedirect.IsAvailable || !TimeLimitOfferManager.Instance.TodayIsShow())
            return;
        Layers.CreatePopup<WelcomeScreenPopup>(Layers.Popup.MM_WelcomeScreen, WelcomeScreenPopup.Path)
            ?.Init("", TimeLimitOfferManager.Instance.todayNeedPop, "", false);
    }

    public static void CheckIsHaveTimeLimitOffer()
    {
        if (Free && Menu is not null && Home && Profile.GetTotalMatches() > 1)
            TimeLimitOfferManager.Instance.AddNewTimeLimitOffer();
    }

    void CheckRateTheGameConditions()
    {
        if (string.IsNullOrEmpty(QYGameServerConfig.GetInstance().SurveyUrl) || !ShouldShowRateGame || !Free || Menu is null
            || !InputFree || !TutorialQuiet)
            return;
        ShouldShowRateGame = false;
        Layers.CreatePopup(Layers.Popup.MM_Review, ReviewPopup.Path);
    }

    /// <summary>Points at the tab bar until the first daily reward has been claimed.</summary>
    void CheckMainTabTutorialHand()
    {
        if (Menu?.GetBottomPanel().GetHand() is not { } hand)
            return;
        hand.Active = Free && Unlocks.IsDailyLoginUnlocked() && Home && Profile.GetDailyRewardsPreviousIdx() == -1;
    }

    void CheckEnterSectionHomePointcut()
    {
        if (BottomPanel.GetTabAtStart() != BottomButton.Type.Play || !m_wasEnableWithMainSelection)
            return;
        AdsManager.GetInstance().ShowInterstitial(nameof(AdsManager.AdsReward.ENTER_SECTION_HOME));
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.CorvaleManager.OnEnterPlayTabPointcut(true);
    }
}
