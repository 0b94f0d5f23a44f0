using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The play tab: the home screen and the screens reached from it, of which it shows one at a time. Its checks, which open the
/// tab's pending popups one per frame, live beside it.
/// </summary>
public sealed partial class PlayTab : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/Tabs/Play";

    public enum SelectionType
    {
        Main, Arena, Story, MatchType, League, LotteryWheel, ShootingGallery, BattlePass, MetaTLE, ChainedIAP, MovieMarathon,
        FriendsInvite, LuckyDraw, CurrencySpent, HOFLeaderboard, HOFRewards, Mail, TrophyPass,
    }

    /// <summary>The screen that the next enabling of the tab opens on, once.</summary>
    public static SelectionType s_selectionAtStart = SelectionType.Main;

    /// <summary>The play button may show the full-chest-slots popup once per start of the program.</summary>
    internal static bool s_chestFullSlotsPopup = true;

    public readonly BattlePass m_battlePassSelection = new();

    /// <summary>A rating request is pending.</summary>
    public bool ShouldShowRateGame { get; set; }

    static BottomPanel? BottomPanel => MainMenu.MainMenu.Instance?.GetBottomPanel();

    public static void SetSelectionAtStart(SelectionType selection) => s_selectionAtStart = selection;

    public static void SetChestFullSlotsPopupAvailable() => s_chestFullSlotsPopup = true;

    /// <summary>Shows the screen that <see cref="s_selectionAtStart"/> names, and no other.</summary>
    public void Init()
    {
        foreach (var (selection, screen) in Screens)
            screen.Active = selection == s_selectionAtStart;
        if (s_selectionAtStart == SelectionType.Arena)
            m_arenaSelection.Init();
    }

    protected override void OnShown()
    {
        Init();
        ArmHomeChecks();
        if (MainMenu.MainMenu.Instance is not null)
            s_selectionAtStart = SelectionType.Main;
    }

    protected override void OnUpdate() => RunHomeChecks();

    protected override void OnLateUpdate() => RunLateHomeChecks();

    /// <summary>Whether the tab has a screen for the selection, so that a way to it leads somewhere.</summary>
    public bool HasScreen(SelectionType selection) => Screens.Any(screen => screen.Selection == selection);

    public bool IsMainSelectionActive() => m_mainSelection.Widget.IsShown;

    public void ActivateChestsFullPopupReminder() => m_chestsFullPopupReminder = true;

    public bool IsMatchTypeSelectionActive() => m_matchTypeSelection.Widget.IsShown;

    [NotBuilt]
    public bool IsBattlePassActive() => false;

    /// <summary>The leagues' screen, after checking that the league data is complete.</summary>
    [NotBuilt]
    public void SwitchToLeagues() { }

    [NotBuilt]
    public void SwitchToBattlePass() { }

    /// <summary>The battle pass's back action: the home screen, then the collectibles check.</summary>
    [NotBuilt]
    public void SwitchToMainSelectionFromBattlePass() { }

    public void GotoMatchTypeSelection()
    {
        m_mainSelection.Widget.Active = false;
        m_arenaSelection.Widget.Active = false;
        m_matchTypeSelection.Widget.Active = true;
        s_selectionAtStart = SelectionType.Main;
    }

    /// <summary>The arena carousel, with the gift of an entry for a player who cannot pay the newest arena's fee.</summary>
    public void GotoArenaSelection()
    {
        m_arenaSelection.Widget.Active = true;
        m_arenaSelection.Init();
        OfferFreeEntryGift();
    }

    void OfferFreeEntryGift()
    {
        var profile = PlayerProfile.Instance;
        int unlocked = profile.GetUnlockedArenas();
        var config = CorvaleManager.corvaleGameConfig;
        if (!config.FreeCoinsByAds || unlocked > 4 || unlocked < 1)
            return;
        if (profile.GetPlayerGiftCount() >= config.AdsSettings.Free_entry_capping || profile.IsFreeMatch(unlocked - 1)
            || ChallengesManager.Instance.CanPlayFreeArenaMatch())
            return;
        int fee = Armory.Instance.GetArenaInfo(unlocked - 1)?.entry_fee ?? 0;
        if (profile.GetSoftCurrency() < fee && !Layers.IsPopupActive(Layers.Popup.MM_PlayerGift))
            Layers.CreatePopup(Layers.Popup.MM_PlayerGift, PlayerGiftPopup.Path);
    }

    [NotBuilt]
    public void OpenTrophySelection() { }

    public ArenaSelection GetArenaSelection() => m_arenaSelection;

    public BattlePass GetBattlepassTab() => m_battlePassSelection;

    public MainSelection GetMainSelection() => m_mainSelection;

    public MatchTypeSelection GetMatchTypeSelection() => m_matchTypeSelection;

    public void ToggleChestSlotTutorialArrow(int idx, bool isActive) => m_mainSelection.ToggleTutorialArrowOnChestSlot(idx, isActive);

    public void MainSelectionStartChestFallAnimation(int slotIndex)
    {
        MainSelection.s_newChestSlotIndex = slotIndex;
        m_mainSelection.StartChestFallAnimation();
    }

    public void CheckTutorialHandPlayButton() => m_mainSelection.CheckTutorialHandPlayButton();

    /// <summary>The home screen's play button: on to the match modes.</summary>
    public void PlayButton()
    {
        UiSound.Play(UiSound.Button);
        if (PlayerProfile.Instance.GetWins(0) + PlayerProfile.Instance.GetFails(0) == 1)
        {
            AnalyticsMgr.getInstance().TrackEvent("new_player_guild",
                AnalyticsDicMgr.getInstance().new_player_guild("点击主页面开始比赛", "暂无", -1));
            GuideMask.Self?.Close();
        }
        GotoMatchTypeSelection();

        if (CorvaleManager.corvaleGameConfig.AbTestChestsFullSlotsAfterMatch)
            return;
        if (s_chestFullSlotsPopup && !Layers.IsPopupActive(Layers.Popup.MM_ChestFullSlots)
            && !PlayerProfile.Instance.HasFreeChestSlots())
        {
            Layers.CreatePopup<ChestFullSlotsPopup>(Layers.Popup.MM_ChestFullSlots, ChestFullSlotsPopup.Path)
                ?.Init(null, MainMenuTutorialManager.CanStartGachaFullSlotsTutorial());
            s_chestFullSlotsPopup = false;
        }
    }

    /// <summary>The home screen's hall-of-fame button: the carousel, on the hall of fame's card.</summary>
    void HallOfFameButton()
    {
        UiSound.Play(UiSound.Button);
        m_mainSelection.Widget.Active = false;
        GotoArenaSelection();
        m_arenaSelection.CenterArenaId(DesignConfig.HALL_OF_FAME_ARENA_IDX);
    }

    [NotBuilt]
    public void LeagueButton() { }

    [NotBuilt]
    public void LotteryWheelButton(bool showSkipAds) { }

    [NotBuilt]
    public void ShootingGalleryButton() { }

    /// <summary>The hunting introduction's event screen, in the events tab.</summary>
    public void HuntingButton() => OpenEvent(MatchTypeButton.MatchType.HuntingIntro);

    public void HuntingTLEButton() => OpenEvent(MatchTypeButton.MatchType.Hunting);

    static void OpenEvent(MatchTypeButton.MatchType type)
    {
        UiSound.Play(UiSound.Button);
        BottomPanel?.SwitchToMenu(BottomButton.Type.Clubs);
        MainMenu.MainMenu.Instance?.GetBottomPanel().GetTLEHubInterface()?.GoToSelection(type, MatchTypeButton.ReturnType.MainMenu);
    }

    [NotBuilt]
    public void BattlePassButton() { }

    [NotBuilt]
    public void MetaTLEButton() { }

    public void DailyTasksButton()
    {
        UiSound.Play(UiSound.Button);
        BottomPanel?.SwitchToMenu(BottomButton.Type.Tasks);
    }

    [NotBuilt]
    public void ChainedIAPButton() { }

    [NotBuilt]
    public void MovieMarathonButton() { }

    [NotBuilt]
    public void LuckyDrawButton() { }

    [NotBuilt]
    public void CurrencySpentButton() { }

    [NotBuilt]
    public void FriendsInviteButton() { }

    [NotBuilt]
    public void PiggyBankButton() { }

    public void FirstPurchaseBonusButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<FirstPurchaseBonusPopup>(Layers.Popup.MM_FirstPurchaseInfo, FirstPurchaseBonusPopup.Path)
            ?.Init(FirstPurchaseBonusPopup.PopupType.RedirectShop, DesignConfig.FIRST_PURCHASE_BONUS_CALIBER_TYPE,
                DesignConfig.FIRST_PURCHASE_BONUS_WEAPON);
    }

    [NotBuilt]
    public void HOFLeaderboardButton() { }

    [NotBuilt]
    public void HOFRewardsButton() { }

    [NotBuilt]
    public void MailButton() { }

    [NotBuilt]
    public void OpenNoviceTaskPop() { }

    [NotBuilt]
    public void OpenCumulativeRechargePop() { }

    [NotBuilt]
    public void OpenCumulativeConsumptionPop() { }
}
