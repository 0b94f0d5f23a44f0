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

    /// <summary>The screen that the next enabling of the tab opens on, once.</summary>
    public static SelectionType s_selectionAtStart = SelectionType.Main;

    /// <summary>The play button may show the full-chest-slots popup once per start of the program.</summary>
    internal static bool s_chestFullSlotsPopup = true;

    /// <summary>One of the three remotely delivered partner popups is loading.</summary>
    bool mIsLoadSuccess;

    /// <summary>A rating request is pending.</summary>
    public bool ShouldShowRateGame { get; set; }

    static BottomPanel? BottomPanel => MainMenu.MainMenu.Instance?.GetBottomPanel();

    public static void SetSelectionAtStart(SelectionType selection) => s_selectionAtStart = selection;

    public static void SetChestFullSlotsPopupAvailable() => s_chestFullSlotsPopup = true;

    /// <summary>
    /// Shows the screen that <see cref="s_selectionAtStart"/> names, and no other. A start screen that the game does not have
    /// yet gives the home screen, so that a way to it from elsewhere never ends on an empty tab.
    /// </summary>
    public void Init()
    {
        var start = s_selectionAtStart == SelectionType.Story || HasScreen(s_selectionAtStart)
            ? s_selectionAtStart : SelectionType.Main;
        var shown = start == SelectionType.League ? null : ScreenOf(start);
        foreach (var (_, screen) in BuiltScreens)
            screen.Active = screen == shown;
        switch (start)
        {
            case SelectionType.Arena:
                m_arenaSelection.Init();
                break;
            case SelectionType.League:
                SwitchToLeagues();
                break;
            case SelectionType.ShootingGallery:
                m_shootingGallerySelection.Init();
                break;
        }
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
    public bool HasScreen(SelectionType selection) => m_slots.Any(slot => slot.Selection == selection);

    /// <summary>
    /// The screen that the selection opens, built now if it is not yet; none while the game does not have it. The live offer
    /// chain has a screen of three tiles and one of six, listed in that order, and its event says which.
    /// </summary>
    Widget? ScreenOf(SelectionType selection)
    {
        var slots = m_slots.Where(slot => slot.Selection == selection).ToList();
        if (slots.Count == 0)
            return null;
        return BuiltScreen(selection == SelectionType.ChainedIAP && !IsChainedIAP3Layout() ? slots[^1] : slots[0]);
    }

    /// <summary>Whether a screen of the selection shows; one that is not built yet has never been shown.</summary>
    public bool IsScreenShown(SelectionType selection)
    {
        foreach (var slot in m_slots)
        {
            if (slot.Selection == selection && slot.Screen is { IsShown: true })
                return true;
        }
        return false;
    }

    /// <summary>Hides the selection's screens that are built; the others are hidden already.</summary>
    void Hide(SelectionType selection)
    {
        foreach (var slot in m_slots)
        {
            if (slot.Selection == selection && slot.Screen is { } screen)
                screen.Active = false;
        }
    }

    /// <summary>The live offer chain asks for its layout of three tiles.</summary>
    static bool IsChainedIAP3Layout() =>
        OnlineManager.HasInstance && OnlineManager.Instance.SocialManager.ChainIapEvent is { } tle && tle.Is3Layout();

    /// <summary>Shows the selection's screen in place of the home screen; while there is no such screen, home stays.</summary>
    /// <returns>Whether the screen shows.</returns>
    bool ShowInPlaceOfHome(SelectionType selection)
    {
        if (ScreenOf(selection) is not { } screen)
            return false;
        m_mainSelection.Widget.Active = false;
        screen.Active = true;
        return true;
    }

    public bool IsMainSelectionActive() => m_mainSelection.Widget.IsShown;

    /// <summary>Whether the home screen shows with nothing over it: the trophy pass, for one, opens over it.</summary>
    public bool IsHomeScreenUncovered()
    {
        if (!IsMainSelectionActive())
            return false;
        foreach (var slot in m_slots)
        {
            if (slot.Selection != SelectionType.Main && slot.Screen is { IsShown: true })
                return false;
        }
        return true;
    }

    public void ActivateChestsFullPopupReminder() => m_chestsFullPopupReminder = true;

    public bool IsMatchTypeSelectionActive() => IsScreenShown(SelectionType.MatchType);

    public bool IsBattlePassActive() => IsScreenShown(SelectionType.BattlePass);

    /// <summary>
    /// The leagues' screen, after checking that the league data is complete; otherwise the error popup, and the standings are
    /// asked for again, so that they are there at the next try.
    /// </summary>
    public void SwitchToLeagues()
    {
        var leagues = OnlineLeaguesManager.Instance;
        if (leagues.CompetitorInfoError() || leagues.LeagueInfoError())
        {
            if (!leagues.LeagueInfoError())
                leagues.GetLedBord();
            GenericMessagePopup.Show(Strings.Get(Str.LEAGUES_TEMPORARY_UNAVAILABLE_TITLE),
                Strings.Get(Str.LEAGUES_TEMPORARY_UNAVAILABLE_DESCRIPTION));
            return;
        }
        if (ShowInPlaceOfHome(SelectionType.League))
            m_leagueSelection.Init();
    }

    public void SwitchToBattlePass() => ShowInPlaceOfHome(SelectionType.BattlePass);

    /// <summary>The battle pass's back action: the home screen, then the collectibles check.</summary>
    public void SwitchToMainSelectionFromBattlePass()
    {
        s_selectionAtStart = SelectionType.Main;
        Init();
        CheckCustomizationsUnlock();
    }

    public void GotoMatchTypeSelection()
    {
        m_mainSelection.Widget.Active = false;
        Hide(SelectionType.Arena);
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

    /// <summary>The trophy pass, over whatever shows.</summary>
    public void OpenTrophySelection()
    {
        if (ScreenOf(SelectionType.TrophyPass) is { } screen)
            screen.Active = true;
    }

    public ArenaSelection GetArenaSelection() => m_arenaSelection;

    public HOFLeadearboardSelection GetHOFLeaderboardSelection() => m_hofLeaderboardSelection;

    /// <summary>The arena carousel in place of whatever the tab shows, on an arena's card.</summary>
    public void ShowArenas(int arenaId)
    {
        s_selectionAtStart = SelectionType.Main;
        Init();
        m_mainSelection.Widget.Active = false;
        GotoArenaSelection();
        m_arenaSelection.CenterArenaId(arenaId);
    }

    /// <summary>The battle pass's screen, which other screens use whether it is shown or not.</summary>
    public BattlePass GetBattlepassTab() => Screen<BattlePass>(SelectionType.BattlePass);

    /// <summary>The trophy pass's screen, shown or not; none while the game does not have it.</summary>
    public TrophyPass? GetTrophypassTab() => ScreenOf(SelectionType.TrophyPass)?.Get<TrophyPass>();

    public MainSelection GetMainSelection() => m_mainSelection;

    public MatchTypeSelection GetMatchTypeSelection() => m_matchTypeSelection;

    public void ToggleChestSlotTutorialArrow(int idx, bool isActive) =>
        m_mainSelection.ToggleTutorialArrowOnChestSlot(idx, isActive);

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

    public void LeagueButton()
    {
        UiSound.Play(UiSound.Button);
        SwitchToLeagues();
    }

    public void LotteryWheelButton(bool showSkipAds)
    {
        UiSound.Play(UiSound.Button);
        if (ShowInPlaceOfHome(SelectionType.LotteryWheel) && showSkipAds)
            m_lotteryWheelSelection.ShowSkipAdsOffer();
    }

    public void ShootingGalleryButton()
    {
        UiSound.Play(UiSound.Button);
        OpenPopup<ShootingGalleryEntryPopup>(Layers.Popup.MM_SGEntry, ShootingGalleryEntryPopup.Path)?.Init();
    }

    /// <summary>The hunting introduction's event screen, in the events tab.</summary>
    public void HuntingButton() => OpenEvent(MatchTypeButton.MatchType.HuntingIntro);

    public void HuntingTLEButton() => OpenEvent(MatchTypeButton.MatchType.Hunting);

    static void OpenEvent(MatchTypeButton.MatchType type)
    {
        UiSound.Play(UiSound.Button);
        BottomPanel?.SwitchToMenu(BottomButton.Type.Clubs);
        MainMenu.MainMenu.Instance?.GetBottomPanel().GetTLEHubInterface()
            ?.GoToSelection(type, MatchTypeButton.ReturnType.MainMenu);
    }

    public void BattlePassButton()
    {
        UiSound.Play(UiSound.Button);
        SwitchToBattlePass();
    }

    /// <summary>
    /// The home screen's trophy-pass button: the pass, over the home screen, from the trophies at which the button says it
    /// opens; before them, what opens it.
    /// </summary>
    public void TrophyPassButton()
    {
        UiSound.Play(UiSound.Button);
        if (Profile.GetMaxTrophies() >= Quillary.TrophyPassButton.UNLOCK_TROPHIES)
            OpenTrophySelection();
        else
            GenericMessagePopup.Show(Quillary.TrophyPassButton.Title,
                Strings.Format(Str.UNLOCKS_AT_TROPHIES, Quillary.TrophyPassButton.UNLOCK_TROPHIES));
    }

    public void MetaTLEButton() => ButtonToScreen(SelectionType.MetaTLE);

    public void DailyTasksButton()
    {
        UiSound.Play(UiSound.Button);
        BottomPanel?.SwitchToMenu(BottomButton.Type.Tasks);
    }

    /// <summary>The live offer chain, in the layout of tiles that its event asks for.</summary>
    public void ChainedIAPButton() => ButtonToScreen(SelectionType.ChainedIAP);

    public void MovieMarathonButton() => ButtonToScreen(SelectionType.MovieMarathon);

    public void LuckyDrawButton() => ButtonToScreen(SelectionType.LuckyDraw);

    public void CurrencySpentButton() => ButtonToScreen(SelectionType.CurrencySpent);

    public void FriendsInviteButton() => ButtonToScreen(SelectionType.FriendsInvite);

    void ButtonToScreen(SelectionType selection)
    {
        UiSound.Play(UiSound.Button);
        ShowInPlaceOfHome(selection);
    }

    public void PiggyBankButton()
    {
        UiSound.Play(UiSound.Button);
        OpenPopup<PiggyBankPopup>(Layers.Popup.MM_PiggyBank, PiggyBankPopup.Path);
    }

    /// <summary>Opens a popup of the tab; one that the game does not have yet stays shut.</summary>
    static T? OpenPopup<T>(Layers.Popup popup, string path) where T : class =>
        IsBuilt(typeof(T)) ? Layers.CreatePopup<T>(popup, path) : null;

    static bool IsBuilt(Type type) => !type.IsDefined(typeof(NotBuiltAttribute), inherit: false);

    public void FirstPurchaseBonusButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<FirstPurchaseBonusPopup>(Layers.Popup.MM_FirstPurchaseInfo, FirstPurchaseBonusPopup.Path)
            ?.Init(FirstPurchaseBonusPopup.PopupType.RedirectShop, DesignConfig.FIRST_PURCHASE_BONUS_CALIBER_TYPE,
                DesignConfig.FIRST_PURCHASE_BONUS_WEAPON);
    }

    /// <summary>The hall of fame's leaderboard, with its button that leads to the hall of fame's arena.</summary>
    public void HOFLeaderboardButton()
    {
        UiSound.Play(UiSound.Button);
        if (ShowInPlaceOfHome(SelectionType.HOFLeaderboard))
            m_hofLeaderboardSelection.ShowButton(true);
    }

    public void HOFRewardsButton() => ButtonToScreen(SelectionType.HOFRewards);

    /// <summary>Shows or hides the leaderboard's button that leads to the hall of fame's arena.</summary>
    public void ShowHOFLeaderboardButton(bool show) => m_hofLeaderboardSelection.ShowButton(show);

    /// <summary>How often the mail button asks for the mailbox before it tells the player that the services are away.</summary>
    const ushort MAIL_BUTTON_TRIES = 3;

    /// <summary>
    /// The mail and notices, once either list has arrived; when neither can be had, the player is told that the services
    /// cannot be reached, rather than the press answering nothing.
    /// </summary>
    public void MailButton() => OpenMail().Forget();

    async Task OpenMail()
    {
        UiSound.Play(UiSound.Button);
        if (!HasScreen(SelectionType.Mail))
            return;
        bool mail = await MailManager.Instance.SetMailDictionaryAsync(MAIL_BUTTON_TRIES);
        bool notices = await AnnManager.Instance.SetAnnDictionaryAsync();
        if (!IsLive)
            return;
        if (mail || notices)
            ShowInPlaceOfHome(SelectionType.Mail);
        else
            NoticeSlot.Show(Strings.Get(Str.INTERNET_CONNECTION_INFO), title: Str.INTERNET_CONNECTION_TITLE);
    }

    public void OpenNoviceTaskPop() =>
        OpenRemotePopup<NoviceTaskPopup>(Layers.Popup.MM_NoviceTaskRewardPop, NoviceTaskPopup.Path, null, popup => popup.Init())
            .Forget();

    public void OpenCumulativeRechargePop() => OpenCumulativeRewardPop(recharge: true);

    public void OpenCumulativeConsumptionPop() => OpenCumulativeRewardPop(recharge: false);

    void OpenCumulativeRewardPop(bool recharge) =>
        OpenRemotePopup<CumulativeRewardPopup>(Layers.Popup.MM_CumulativeRewardPop, CumulativeRewardPopup.Path,
            recharge ? "累计充值" : "累计消费", popup => popup.Init(recharge)).Forget();

    /// <summary>
    /// Loads a partner popup from the remote content and initialises it. While one loads, the others' buttons do nothing; one
    /// that fails to load frees them again.
    /// </summary>
    async Task OpenRemotePopup<T>(Layers.Popup id, string path, string? clickedButton, Action<T> init) where T : class
    {
        if (mIsLoadSuccess || !IsBuilt(typeof(T)))
            return;
        mIsLoadSuccess = true;
        try
        {
            UiSound.Play(UiSound.Button);
            if (clickedButton is not null)
                AnalyticsMgr.getInstance().TrackEvent("button_click", AnalyticsDicMgr.getInstance().button_click(clickedButton));
            if (await Layers.CreatePopupExAsync<T>(id, path) is { } popup)
                init(popup);
        }
        finally
        {
            mIsLoadSuccess = false;
        }
    }
}
