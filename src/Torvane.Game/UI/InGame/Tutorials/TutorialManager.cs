using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.MP;

namespace Torvane.UI.InGame;

/// <summary>Decides which tutorial a match plays, runs it as a script or a film, and hands the match back afterwards.</summary>
public sealed partial class TutorialManager : Behaviour, IMatchTutorial
{
    const int HIDDEN = -1;

    static TutorialManager? s_instance;

    /// <summary>The scene's own tutorial, until one that is more due replaces it.</summary>
    public TutorialType TutorialToPlay = TutorialType.Invalid;

    /// <summary>True when a <see cref="TutorialBase"/> on the same node plays the tutorial, false for a film.</summary>
    public bool ScriptedTutorial;

    /// <summary>The weapons that both shooters are lent in the first duel.</summary>
    public List<TutorialLoadoutWeapon> LoadoutNew = [];

    public int TrophiesOnWin = 3;

    bool m_tutorialDone = true;
    bool m_tutorialPlaying;
    bool m_isTutorialMatch;
    TutorialBase? m_tutorial;

    public static TutorialManager? instance => s_instance.IfAlive();

    /// <summary>The match is a new player's lesson and duel with the coach. It stays so on the end screen.</summary>
    public static bool IsFirstDuel =>
        instance is { ScriptedTutorial: true, TutorialToPlay: TutorialType.BoltAction } manager && manager.IsTutorialMatch();

    static bool IsServer => ServerManager.HasInstance;

    public static TutorialManager? Get() => instance;

    TutorialType IMatchTutorial.TutorialToPlay => TutorialToPlay;

    IReadOnlyList<TutorialLoadoutWeapon> IMatchTutorial.LoadoutNew => LoadoutNew;

    bool IMatchTutorial.ScriptedTutorial => ScriptedTutorial;

    int IMatchTutorial.TrophiesOnWin => TrophiesOnWin;

    public void Hide() => Node.Active = false;

    public bool IsTutorialPlaying() => !IsServer && m_tutorialPlaying;

    /// <summary>True from the start of a tutorial to the end of its match.</summary>
    public bool IsTutorialMatch() => !IsServer && m_isTutorialMatch;

    public bool IsInTutorial(TutorialType type) => !IsServer && !m_tutorialDone && type == TutorialToPlay;

    public void StartTutorial()
    {
        if (IsServer || m_tutorialDone || TutorialToPlay == TutorialType.Invalid || Loadout.isExercise)
            return;

        // Set first, because a film that cannot play reports its end at once.
        m_tutorialPlaying = m_isTutorialMatch = true;
        if (ScriptedTutorial)
        {
            m_tutorial = Node.Require<TutorialBase>();
            m_tutorial.StartTutorial();
        }
        else
        {
            Layers.CreatePopup<MoviePopup>(Layers.Popup.Movie, MoviePopup.Path)
                ?.Init((MoviePopup.MovieType)TutorialToPlay, false);
            MarkTutorialDoneInProfile(TutorialToPlay);
        }
    }

    /// <summary>Completes once the match has entered its next state.</summary>
    public async Task OnTutorialCompleted(TutorialType type)
    {
        if (m_tutorialDone)
            return;

        m_tutorialDone = type == TutorialToPlay;
        m_tutorialPlaying = false;

        // That script starts the real match itself, after its reward.
        if (type == TutorialType.SurvivalMultishot)
            return;

        var match = GameManager.Current;
        if (m_tutorial is null)
        {
            await match.SetGameState(GameState.FocusTarget);
            return;
        }

        ToggleUIElements(UIFlags.FullUI);
        if (type == TutorialType.UAMinigame)
            match.GetUAMinigameManager()?.GoToEndScreen();
        else
            await match.SetGameState(GameState.PostTutorial);
    }

    /// <summary>Shows exactly the named parts of the display.</summary>
    public void ToggleUIElements(UIFlags shown)
    {
        var match = GameManager.Current;
        var menu = (InGameMenu)match.IGM;
        menu.GetTopPanel().Node.Active = shown.HasFlag(UIFlags.TopLayout);
        menu.GetCenterLayout().Active = shown.HasFlag(UIFlags.CenterLayout);
        menu.GetBottomLayout().Active = shown.HasFlag(UIFlags.BottomLayout);
        menu.GetPauseButtonObject().Active = shown.HasFlag(UIFlags.PauseButton);
        menu.GetEmotesLayout().Active = shown.HasFlag(UIFlags.Emojis);
        menu.ShowPressAndHold(shown.HasFlag(UIFlags.PressToAim));
        menu.ShowScoreMultiplierText(shown.HasFlag(UIFlags.ScoreMultiplier) ? match.GetScoreMultiplier() : HIDDEN);
        menu.SetDistance(shown.HasFlag(UIFlags.DistanceIndicator) ? (int)match.HUD.targetDistance : HIDDEN);
        if (!shown.HasFlag(UIFlags.ScoreAnimation))
            match.HUD.ShowHitScore(HIDDEN, 0, "", "", miss: false, active: false);
        if (!shown.HasFlag(UIFlags.TutorialText))
            menu.HideTutorialText();
    }

    protected override void OnCreated()
    {
        s_instance = this;
        TutorialToPlay = ChooseTutorial();
        m_tutorialDone = IsTutorialDone(TutorialToPlay);
    }

    protected override void OnDestroyed()
    {
        if (s_instance == this)
            s_instance = null;
    }

    TutorialType ChooseTutorial() => TLEManager.GetActiveTLE() switch
    {
        TLEManager.TLEType.None => ChooseArenaTutorial(),
        TLEManager.TLEType.Blackjack => TutorialType.Blackjack,
        TLEManager.TLEType.HuntingIntro or TLEManager.TLEType.Hunting => TutorialType.HuntingTle,
        _ => TutorialToPlay,
    };

    /// <summary>The scene's own goes first, then the semi-automatic one, then hunting.</summary>
    TutorialType ChooseArenaTutorial()
    {
        static bool IsDue(TutorialType type) => type != TutorialType.Invalid && !IsTutorialDone(type);
        static bool HasRound(Armory.WeaponClass weapons) => RoundsConfigManager.Get().HasRoundOfWeaponClass(weapons);

        var choice = TutorialToPlay;
        if (!IsDue(choice) && !Profile.IsCaliberLocked(Armory.CaliberType.SA_ShortRange) && HasRound(Armory.WeaponClass.SemiAuto))
            choice = TutorialType.SemiAutomatic;
        if (!IsDue(choice) && Profile.IsHuntingModeUnlocked() && HasRound(Armory.WeaponClass.Shotgun))
            choice = TutorialType.Hunting;
        return choice;
    }
}
