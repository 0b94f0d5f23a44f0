using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.PlayTab;

// The chain of checks that the play tab runs every frame while it is shown. Each check asks first whether a popup is open, and
// the popup layers count one as open from its creation, so pending popups come one a frame in the chain's order.
public sealed partial class PlayTab
{
    /// <summary>The once-per-enabling checks are still due.</summary>
    bool m_doCheckAfterEnabling;

    /// <summary>The tab was enabled on its home screen.</summary>
    bool m_wasEnableWithMainSelection;

    /// <summary>The league position popup may show once per loading of the menu.</summary>
    bool m_canShowLeagueInfo = true;

    /// <summary>The after-match full-slots popup may show; it re-arms itself when the player leaves it for the shop.</summary>
    bool m_chestsFullPopupReminder = true;

    /// <summary>Follows the league unlock, so that the collectibles' league redirects are rebuilt only when it changes.</summary>
    static bool s_collectibleRedirectsAvailable;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static CorvaleGameConfig RemoteConfig => CorvaleManager.corvaleGameConfig;

    static FeaturesUnlockManager Unlocks => FeaturesUnlockManager.Instance;

    /// <summary>No popup is open.</summary>
    static bool Free => !Layers.HasActivePopups();

    static MainMenu.MainMenu? Menu => MainMenu.MainMenu.Instance;

    /// <summary>The main menu's input blocker is off.</summary>
    static bool InputFree => Menu?.GetBlockInputLayer()?.Active != true;

    /// <summary>The play tab shows its home screen.</summary>
    static bool Home => Menu?.GetPlayTab()?.IsMainSelectionActive() == true;

    static BottomButton.Type? Tab => Menu?.GetBottomPanel().GetCurrentMenu();

    /// <summary>The full-slots tutorial does not hold popups back.</summary>
    static bool TutorialQuiet => !MainMenuTutorialManager.IsGachaFullSlotsTutorialDelayPopups();

    /// <summary>The trophy road decides when features unlock.</summary>
    static bool TrophyRoadDecides => RemoteConfig.FeaturesUnlockTrophiesABTest;

    /// <summary>Arms the checks that run once after each enabling of the tab.</summary>
    void ArmHomeChecks()
    {
        m_doCheckAfterEnabling = true;
        m_wasEnableWithMainSelection = IsMainSelectionActive();
    }

    /// <summary>
    /// The per-frame chain, in its order. Its checks read the catalogue, so they wait for a rebuild of it that is due, as the
    /// home's offer buttons do, rather than act on the offers from before it.
    /// </summary>
    void RunHomeChecks()
    {
        if (ShopInterface.IsDue)
            return;
        if (TrophyRoadDecides)
            CheckTrophiesUnlock();
        CheckChestsFullSlots();
        CheckIsPostponeSevenDay();
        Profile.StartOffersWeek();
        if (m_doCheckAfterEnabling && !CheckFirstDuelEnd())
        {
            CheckDailyLogin();
            CheckSetName();
            CheckCustomizationsUnlock();
            CheckLeagueInfo();
            CheckNewUpdateGift();
            CheckEnterSectionHomePointcut();
            CheckIsHaveTimeLimitOffer();
            m_doCheckAfterEnabling = false;
        }
        CheckMainTabTutorialHand();
        CheckNotice();
        CheckTimeLimitOffer();
        CheckRateTheGameConditions();
        if (!TrophyRoadDecides)
        {
            CheckBattlePassUnlocked();
            CheckPiggyBankUnlock();
            CheckTLEUnlock();
            CheckTournamentsUnlock();
            CheckSurvivalUnlock();
            CheckHuntingIntroUnlock();
            CheckDailyTasksUnlocked();
            CheckShootingGalleryUnlocked();
            CheckBoostersUnlock();
        }
        CheckLeagueEnd();
        CheckBattlePassSeasonEnded();
        CheckBattlePassReminderPremiumPopup();
        CheckTournamentNotification();
        CheckNewMetaTLE();
        CheckUnLockPopBattlePass();
    }

    /// <summary>Runs after every frame's chain.</summary>
    void RunLateHomeChecks() => CheckHuntingModeUnlocked();

    /// <summary>
    /// Opens a popup of the chain. One whose screen the game does not have yet stays shut, and its check asks again later.
    /// </summary>
    static Node? Open(Layers.Popup popup, string path) => Templates.Find(path) is null ? null : Layers.CreatePopup(popup, path);

    static T? Open<T>(Layers.Popup popup, string path) where T : class => Open(popup, path)?.Require<T>();
}
