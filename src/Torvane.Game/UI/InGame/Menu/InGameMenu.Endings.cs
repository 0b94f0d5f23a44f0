using Quillary;
using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.Online;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.UI.InGame;

// How a round ends, how a match ends, and how the player walks out of one.
public sealed partial class InGameMenu
{
    const float QUIT_FADE_SECONDS = 2;

    /// <summary>The finished rounds in order. The top panel and the end screens share this very list.</summary>
    readonly List<RoundScore> m_roundScores = [];

    /// <summary>A match that no menu launched, as the first tutorial, is an arena match.</summary>
    internal static MatchType MatchKind => Loadout.isValid ? Loadout.matchType : MatchType.Progression;

    static int PlayerScore => (int)(GameManager.Get()?.playerScore ?? 0);

    /// <summary>Records a round and, in a duel, shows its result for <paramref name="duration"/> seconds.</summary>
    public void GotoEndRoundScreen(
        bool isEndMatch, Str nextStringId, RoundScore? roundScore, Armory.CaliberType caliber, float duration)
    {
        if (roundScore is { Type: RoundType.TieBreaker } && m_roundScores is [.., { Type: RoundType.TieBreaker }])
            m_roundScores[^1] = roundScore;
        else if (roundScore is not null)
            m_roundScores.Add(roundScore);

        DestroyIngamePopups();
        if (!Mode.ShowsRounds)
            return;

        var popup = Layers.CreatePopup<EndRoundPopup>(Layers.Popup.IM_EndRoundScreen, EndRoundPopup.Path);
        popup?.Init(m_topPanel, isEndMatch, nextStringId, m_roundScores, caliber, duration);
        if (!Mode.ComparesWeapons)
            popup?.HideStats();
        if (QYGameServerConfig.GetInstance().SHOW_DEBUG_INFO)
            DisplayDebugInfoMessage(null);

        m_topPanel.SetRoundsScore(m_roundScores, withAnim: false);
        ShowPlayerTurnMessage(false);
        ShowOpponentTurnMessage(false);
        AudioManager.Instance.SetEndRoundSnapshot();
    }

    /// <summary>Settles the match by its mode and hands the result to the mode's end screen, which only shows it.</summary>
    public void GotoEndScreen(bool isWin)
    {
        // A duel server holds a client's profile only to play along; each client settles its own.
        if (ServerManager.HasInstance)
            return;

        CameraManager.Get()?.SetCameraModeUIRender();
        GameManager.Get()?.HUD.Show(false);
        m_ingameMenuContainer.Active = false;

        OpenEndScreenOfMode(isWin);
        AudioManager.Instance.SetEndRoundSnapshot();
        DestroyIngamePopups();
    }

    /// <summary>Abandons the match. Nothing is settled or refunded: its loss was booked when it was launched.</summary>
    public static void ForceQuitToMainMenu()
    {
        var audio = AudioManager.Instance;
        audio.Music_Stop(QUIT_FADE_SECONDS);
        audio.Ambience_Stop(QUIT_FADE_SECONDS);
        audio.OnLoadingScene();

        ArenaSettlement.Abandon();
        ClientManager.DestroyInstance();
        if (Mode.EventScreen is { } screen)
        {
            ReturnToEventScreen(screen);
            EventSettlement.AbandonEvent(MatchKind, PlayerScore);
        }
        else
        {
            BottomPanel.s_selectedTabAtStart = BottomButton.Type.Play;
            if (!Loadout.isExercise)
                TimeLimitOfferManager.Instance.AddTimeLimitOffer();
        }

        Loadout.isValid = false;
        LoadMainMenu();
    }

    /// <summary>
    /// Ends a duel whose server has gone, which nobody could finish and so nobody loses: what its launch took is given back,
    /// the match stands still while the player is told so, and then goes back to the menu or the event.
    /// </summary>
    public void EndWithoutResult()
    {
        ClientManager.DestroyInstance();
        var text = LaunchRefund.GiveBack() ? Str.MP_SERVER_GONE_MESSAGE : Str.MP_SERVER_GONE_EVENT_MESSAGE;
        Clock.TimeScale = 0;
        if (GenericMessagePopup.Show(Strings.Get(Str.DISCONNECT_TITLE), Strings.Get(text)) is { } notice)
            notice.SetCloseCallback(Leave);
        else
            Leave();

        static void Leave()
        {
            Clock.TimeScale = 1;
            ForceQuitToMainMenu();
        }
    }

    internal static void ReturnToEventScreen(MatchTypeButton.MatchType screen)
    {
        BottomPanel.s_selectedTabAtStart = BottomButton.Type.Clubs;
        TLEHubInterface.s_matchTypeAtStart = screen;
        if (screen is MatchTypeButton.MatchType.HuntingIntro or MatchTypeButton.MatchType.Hunting)
            HuntingTLESelection.s_sectionAtStart = HuntingTLESelection.SectionType.Map;
    }

    internal static void LoadMainMenu() => CustomSceneManager.Get()?.LoadScenes([SceneNames.MainMenu]);

    static void DestroyIngamePopups() => Layers.DestroyPopup(Layers.Popup.IM_BoosterInfo);

    public void CloseRoundResult() => Layers.DestroyPopup(Layers.Popup.IM_EndRoundScreen);

    static T? OpenEndScreen<T>() where T : class => Layers.Open<T>(Layers.Popup.IM_EndScreen);

    internal static void ShowInterstitial(bool isWin) =>
        AdsManager.Instance.ShowInterstitial(isWin ? "EXIT_SECTION_END_MATCH_WIN" : "EXIT_SECTION_END_MATCH_LOSE");

    void EndSurvival(bool isWin)
    {
        ShowSurvivalEnd(stageFinished: isWin);
        ShowInterstitial(isWin);
    }

    static void EndHunt(HuntingIntroTLEManager hunt)
    {
        ClientManager.DestroyInstance();
        int level = hunt.currentLevel, score = PlayerScore;
        EventSettlement.SettleHunting(hunt, score);
        OpenEndScreen<HuntingEndScreenPopup>()?.Init(level, score, hunt.GetStarsFromScore(level, score));
        Loadout.isValid = false;
    }

    static void EndMinigame()
    {
        ClientManager.DestroyInstance();
        int score = PlayerScore;
        OpenEndScreen<UAMinigameEndScreenPopup>()?.Init(score, EventSettlement.SettleMinigame(score));
        Loadout.isValid = false;
    }

    /// <summary>Score attack has no end screen: it is settled here, and its event screen tells the result.</summary>
    static void EndScoreAttack(bool isWin)
    {
        ClientManager.DestroyInstance();
        EventSettlement.SettleScoreAttack(isWin, PlayerScore);
        Loadout.isValid = false;

        string track = ScoreAttackManager.Instance.IsPremium ? "高级" : "标准";
        AnalyticsMgr.getInstance().TrackEvent(
            "activity_score_attack_end", AnalyticsDicMgr.getInstance().activity_score_attack_end(track, PlayerScore));
        AdsManager.Instance.CheckAndSetFirstMatchPlayedTimestamp();
        ShowInterstitial(isWin);
        ReturnToEventScreen(MatchTypeButton.MatchType.ScoreAttack);
        LoadMainMenu();
    }

    void OpenEndScreenOfMode(bool isWin) => Mode.End(this, isWin);

    void EndTournament(bool isWin)
    {
        var match = GameManager.Get();
        var result = EventSettlement.SettleTournament(
            isWin, match?.GetTournamentScore() ?? 0, match?.GetTournamentBalance() ?? 0, MatchFeats.Current.Tokens);
        OpenEndScreen<TournamentEndScreenPopup>()?.Init(isWin, m_roundScores, result);
    }

    void EndBlackjack(bool isWin)
    {
        int played = EventSettlement.SettleBlackjack(isWin, MatchFeats.Current.Tokens);
        OpenEndScreen<BlackjackEndScreenPopup>()?.Init(isWin, m_roundScores, played);
    }

    void EndArena(bool isWin)
    {
        var result = ArenaSettlement.SettleMatch(isWin, m_roundScores, MatchFeats.Current);
        OpenEndScreen<ArenaEndScreenPopup>()?.Init(isWin, m_roundScores, result);
        OnlineManager.Instance.ProfileManager.TrackArenaPlayedDate();
    }
}
