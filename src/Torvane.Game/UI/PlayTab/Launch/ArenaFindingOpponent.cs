using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Weapons;
using Torvane.Online;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.UI.InGame;
using Torvane.UI.MainMenu;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The pre-match screen of an arena match, and the only road from the menu into one: it finds a remote opponent or makes up a
/// bot, shows what is at stake and the rounds, then books the match in the profile and loads the arena.
/// </summary>
public sealed partial class ArenaFindingOpponent() : PopupBehaviour(Layers.Popup.MM_FindingOpponent)
{
    public const string Path = "UI/MainMenu/ArenaFindingOpponent";

    public enum State { TryToConnect, FindingOpponent, ShowOpponent, RepositionAvatars, Rounds, PrepareToStart, Started }

    /// <summary>Seconds of search shown when there is no duel client.</summary>
    public const float TIME_FINDIND_OPPONENT = 1.5f;

    /// <summary>The longest wait for a remote opponent's profile, and then for the duel server's start, in seconds.</summary>
    public const float TIME_MP_TIMEOUT = 20f;

    public const float TIME_SHOW_OPPONENT = 0.3f;
    public const float TIME_PREPARE_TO_START = 5f;

    /// <summary>
    /// How far the boosters sink into the back button's place for the countdown, which rises below them: far enough that
    /// their tags stay clear of the stats above, and no further than the countdown's place leaves them.
    /// </summary>
    const float BOTTOM_DROP = 94;
    public const float SEARCHING_CIRCLE_TIME = 0.7f;
    public const float SEARCHING_RADIUS = 50f;

    /// <summary>How far beyond the screen's edge the panels wait.</summary>
    public const float OFFSET = 300f;

    const int COUNTDOWN_FROM = 5;

    int m_arenaId = -1;
    readonly ClientManager.PlayerDescription m_opponentDescription = new();
    readonly ProfileWatch m_profileWatch = new();
    Tween? m_searchingTween;
    Tween? m_prizeTween;
    Sequence? m_vsTween;
    int m_arenaSeed;
    bool m_isTutorialMode;
    bool m_isPlayingWithBot;
    byte[] m_lzmaOpponentProfile = [];
    readonly DuelStart.ArrivingOpponent m_opponent = new();
    bool m_serverReady;

    /// <summary>The scene that the duel server's start chose; none outside a duel.</summary>
    string? m_duelScene;

    /// <summary>Real time, in seconds, at the entry of the current state.</summary>
    float m_time;

    Vector2 m_position;
    bool mIsExerciseMode;

    public State m_state { get; private set; }

    public int ArenaId => m_arenaId;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static RoundsConfigManager Rounds => RoundsConfigManager.Get();

    bool IsHallOfFame => m_arenaId == DesignConfig.HALL_OF_FAME_ARENA_IDX;

    Armory.ArenaInfo Arena => Armory.Instance.GetArenaInfo(m_arenaId) ?? new Armory.ArenaInfo();

    static bool HasDuelClient => ClientManager.HasInstance;

    /// <summary>Opens the screen over the whole menu.</summary>
    public static ArenaFindingOpponent? Open(int arenaId, bool exercise)
    {
        var screen = Layers.CreatePopup<ArenaFindingOpponent>(Layers.Popup.MM_FindingOpponent, Path);
        if (screen is not null)
        {
            screen.Widget.SetOffsets(Vector2.Zero, Vector2.Zero);
            screen.Init(arenaId, exercise);
        }
        return screen;
    }

    public void Init(int arenaId, bool exercise)
    {
        mIsExerciseMode = exercise;
        EventCenter.Broadcast(EventType.FindingOpponentShowEvent);
        m_arenaId = arenaId;
        m_arenaPicture.Sprite =
            Sprites.Find((IsHallOfFame ? ArenaCardsConfig.HallOfFame : ArenaCardsConfig.Design(arenaId)).BigBackground);
        m_arenaSeed = Save.Instance.GetScenesConfigSeed();
        m_isTutorialMode = Rounds.IsTutorialMatch(arenaId);
        RefreshBoosters();

        ShowStakes();
        m_startInText.Text = Strings.Format(Str.GAME_STARTS_IN, COUNTDOWN_FROM);
        m_matchRounds.Init(Rounds.roundCaliberTypes, false);
        m_buttonText.Say(Str.BUTTON_BACK);
        m_isPlayingWithBot = m_isTutorialMode || Rounds.WillPlayUnlockedCaliber(arenaId);

        m_boosterOpponent.Widget.Active = m_rightBoosterOpponent.Active = false;
        RefreshBoosters();
        if (MainMenu.MainMenu.Instance is { } menu)
        {
            menu.GetTopPanel().Config = IsHallOfFame
                ? MainMenu.TUI.TopPanel.TopBarConfig.HeroicArenaFindingOpponent
                : MainMenu.TUI.TopPanel.TopBarConfig.ArenaFindingOpponent;
        }

        MatchSeeds.Draw();
        SetState(State.TryToConnect).Forget();
    }

    /// <summary>The title, both sides' names and trophies, and the prize and trophies at stake.</summary>
    void ShowStakes()
    {
        string title = IsHallOfFame ? Strings.Get(Str.ARENA_HOF_SUBNAME) : Strings.Get(Str.ARENA_01 + m_arenaId);
        m_title.Text = mIsExerciseMode ? Strings.Format(Str.PRACTICE_TITLE, title) : title;

        if (IsHallOfFame)
        {
            m_winTrophyIcon.Show(Icons.HallOfFameTrophy);
            m_loseTrophyIcon.Show(Icons.HallOfFameTrophy);
            m_leftAvatar.SetHallOfFameTrophyIcon();
        }
        m_prizeContainer.Active = Arena.prize >= 1;

        m_leftName.Text = Profile.GetName();
        m_leftAvatar.ShowPlayer();
        m_leftAvatar.SetTrophies(PlayerTrophies);

        m_rightName.Say(Str.SEARCHING_OPPONENT);
        m_prizeTitleText.Say(Str.ARENA_PRIZE_TITLE);
        m_winLabel.Say(Str.ARENA_WIN);
        var (win, lose) = mIsExerciseMode ? (0, 0) : TrophiesAtStake(Profile.GetTrophies(m_arenaId), Arena);

        // The arena card names what a defeat costs here; a player who holds none of them yet loses nothing, and is told why.
        bool isNothingHeld = !mIsExerciseMode && lose == 0 && Arena.lose_trophies > 0;
        m_loseLabel.Say(isNothingHeld ? Str.ARENA_LOSE_NOTHING_HELD : Str.ARENA_LOSE);
        m_prizeText.Text = mIsExerciseMode ? "0" : Strings.Format(Str.BATTLE_PASS_CHALLENGE_PROGRESS, "0");
        m_winValue.Text = mIsExerciseMode ? "0" : StakeText(Str.BATTLE_PASS_CHALLENGE_PROGRESS, win);
        m_loseValue.Text = mIsExerciseMode ? "0" : StakeText(Str.BATTLE_PASS_CHALLENGE_RESET, lose);
    }

    /// <summary>A stake with its sign, or a plain 0 for none.</summary>
    internal static string StakeText(Str format, int amount) => amount == 0
        ? Formatting.GetStringWithDecimalSeparator(0)
        : Strings.Format(format, Formatting.GetStringWithDecimalSeparator(amount));

    /// <summary>The trophies that a win would bring, up to the arena's cap, and those that a loss would cost.</summary>
    internal static (int Win, int Lose) TrophiesAtStake(int held, Armory.ArenaInfo arena)
    {
        int room = arena.trophy_capping - held;
        return (room < 0 ? 0 : Math.Min(arena.win_trophies, room), Math.Min(arena.lose_trophies, held));
    }

    /// <summary>The player's trophies as both avatars and the match count them: of the hall of fame there, else in all.</summary>
    int PlayerTrophies => IsHallOfFame ? Profile.GetTrophies(m_arenaId) : Profile.GetTrophies();

    /// <summary>
    /// Whether the rounds are worth revealing: enough calibers, far enough along, and more than one round's kind.
    /// </summary>
    bool ShowsRounds
    {
        get
        {
            int unlocked = Enum.GetValues<Armory.CaliberType>().Count(caliber =>
                caliber != Armory.CaliberType.Length && !Profile.IsCaliberLocked(caliber));
            return unlocked >= 3 && m_arenaId >= 4 && Rounds.roundCaliberTypes.Count > 1;
        }
    }

    /// <summary>Enters a state; the opponent's entrance waits for the opponent to be built.</summary>
    public async Task SetState(State state)
    {
        m_state = state;
        switch (state)
        {
            case State.TryToConnect:
                EnterTryToConnect();
                await SetState(State.FindingOpponent);
                break;
            case State.FindingOpponent:
                EnterFindingOpponent();
                break;
            case State.ShowOpponent:
                m_time = Now;
                await CreateOpponent();
                if (IsLive && m_state == State.ShowOpponent)
                    RevealOpponent();
                break;
            case State.RepositionAvatars:
                EnterRepositionAvatars();
                break;
            case State.Rounds:
                EnterRounds();
                break;
            case State.PrepareToStart:
                EnterPrepareToStart();
                break;
        }
    }

    /// <summary>Goes on to the countdown; the rounds preview calls it when its last round has settled.</summary>
    public void PrepareToStart() => SetState(State.PrepareToStart).Forget();

    static float Now => Clock.UnscaledNow;

    void EnterTryToConnect()
    {
        (m_lzmaOpponentProfile, m_serverReady, m_duelScene) = ([], false, null);
        if (!m_isPlayingWithBot && WantsRemoteOpponent())
        {
            var description = new ClientManager.PlayerDescription
            {
                arenaId = m_arenaId,
                name = Profile.GetName(),
                trophies = PlayerTrophies,
                leagueType = Profile.GetLeague(),
                pictureType = ProfilePictureManager.Get().GetPlayerPictureType(),
            };
            ClientManager.CreateInstance(description, MatchType.Progression);
        }

        ShowSearching(searching: true, countdown: false);
        m_prizeContainer.AnchoredPosition = m_position;
        m_roundsContainer.AnchoredPosition = new(OffLeft(m_roundsContainer), m_position.Y);
        m_statsCompareContainer.AnchoredPosition = new(OffLeft(m_statsCompareContainer), m_position.Y);
    }

    bool WantsRemoteOpponent()
    {
        var settings = CorvaleManager.corvaleGameConfig.MultiplayerSettings;
        return Game.Instance.IsMultiplayerBuild() && settings.ArenaMpEnabled
            && Profile.GetUnlockedArenas() >= settings.MinMpArena;
    }

    float HalfWidth => MathF.Floor(Widget.Width / 2);

    float OffLeft(Widget panel) => -(panel.Width / 2 + HalfWidth + OFFSET);

    float OffRight(Widget panel) => panel.Width / 2 + HalfWidth + OFFSET;

    void ShowSearching(bool searching, bool countdown)
    {
        m_rightAvatar.Widget.Active = !searching;
        m_searchingGroup.Active = searching;
        m_countdownGroup.Active = countdown;
    }

    void EnterFindingOpponent()
    {
        m_time = Now;
        ShowSearching(searching: true, countdown: false);
        m_searchingTween ??= Tweens.Between(0, -2 * MathF.PI, SEARCHING_CIRCLE_TIME, angle =>
                m_searchingObject.AnchoredPosition = SEARCHING_RADIUS * new Vector2(MathF.Cos(angle), MathF.Sin(angle)))
            .Eased(Ease.Linear).Looped().Unscaled().For(m_searchingObject);
    }

    void RevealOpponent()
    {
        RefreshBoosters();
        UiSound.Play("Sfx/sfx_ui_equip");
        m_rightName.Text = m_opponentDescription.name;
        m_searchingTween?.Kill();
        m_searchingTween = null;
        ShowSearching(searching: false, countdown: false);
        m_rightAvatar.Widget.Scaled(0, 0).ScaleTo(1, 0.5f).Eased(Ease.OutBounce).Unscaled();
        StartPrizeSequence();
        var cancel = m_cancelButton.Widget.ParentWidget!;
        cancel.SlideYTo(cancel.AnchoredPosition.Y - 250, 0.5f).Eased(Ease.OutQuad).Unscaled();
    }

    void StartPrizeSequence()
    {
        if (!m_prizeContainer.Active || mIsExerciseMode)
        {
            SetState(State.RepositionAvatars).Forget();
            return;
        }

        bool free = Profile.IsFreeMatch(m_arenaId) || ChallengesManager.Instance.CanPlayFreeArenaMatch();
        if (free)
        {
            Tweens.After(0.5f, () => StartCurrencyAnimations(m_rightAvatarIcon)).Unscaled().For(this);
        }
        else
        {
            Tweens.After(0.5f, () => StartCurrencyAnimations(m_leftAvatarIcon)).Unscaled().For(this);
            Tweens.After(1f, () => StartCurrencyAnimations(m_rightAvatarIcon)).Unscaled().For(this);
        }
        m_prizeTween = Tweens.Count(0, Arena.prize, 1, amount => m_prizeText.Text =
                Strings.Format(Str.BATTLE_PASS_CHALLENGE_PROGRESS, Formatting.GetStringWithDecimalSeparator(amount)))
            .Delayed(0.5f).Unscaled().For(m_prizeText).OnComplete(() => SetState(State.RepositionAvatars).Forget());
    }

    void EnterRepositionAvatars()
    {
        ShowSearching(searching: false, countdown: false);
        foreach (var avatar in (Avatar[])[m_leftAvatar, m_rightAvatar])
        {
            avatar.Widget.SlideYTo(avatar.Widget.AnchoredPosition.Y + 50, 0.5f).Eased(Ease.OutQuad).Unscaled();
            avatar.PlayResizeAnimation();
        }
        bool showRounds = ShowsRounds;
        m_vsTween = Tweens.Sequence()
            .Append(m_vsObject.SlideYTo(m_vsObject.AnchoredPosition.Y + 100, 0.5f).Eased(Ease.OutQuad))
            .Join(m_vsObject.ScaleTo(0.7f, 0.5f).Eased(Ease.OutQuad))
            .Unscaled().For(m_vsObject)
            .OnComplete(() => SetState(showRounds ? State.Rounds : State.PrepareToStart).Forget());
    }

    void EnterRounds()
    {
        ShowSearching(searching: false, countdown: false);
        m_prizeContainer.SlideXTo(OffRight(m_prizeContainer), 0.3f).Eased(Ease.InQuad).Unscaled();
        m_roundsContainer.SlideXTo(m_position.X, 0.3f).Eased(Ease.OutQuad).Unscaled()
            .OnComplete(() => m_matchRounds.StartAnimation(PrepareToStart));
        UiSound.Play("Sfx/sfx_ui_rank_scroll");
    }

    void EnterPrepareToStart()
    {
        m_time = Now;
        ShowSearching(searching: false, countdown: true);
        m_statsCompareContainer.DestroyChildren();
        m_statsCompareContainer.Containing(Kit.Panel(StatsCompare.Create(out var stats)).Wide(PANEL_WIDTH).At(Anchor.Top));
        stats.Init(Rounds.roundCaliberTypes, false);

        var leaving = ShowsRounds ? m_roundsContainer : m_prizeContainer;
        leaving.SlideXTo(OffRight(leaving), 0.3f).Eased(Ease.InQuad).Unscaled();
        m_statsCompareContainer.SlideXTo(m_position.X, 0.3f).Eased(Ease.OutQuad).Unscaled();
        m_bottomContainer.SlideYTo(m_bottomContainer.AnchoredPosition.Y - BOTTOM_DROP, 0.3f).Eased(Ease.OutQuad).Unscaled();
        m_countdownGroup.SlideYTo(COUNTDOWN_Y, 1).Eased(Ease.InQuad).Unscaled();
        UiSound.Play("Sfx/sfx_ui_rank_scroll");

        CountDown(m_startInText);
    }

    /// <summary>
    /// The seconds to the match, counted down aloud on <paramref name="startIn"/> in real time, from the number that it
    /// shows first. The sequence stops with the label.
    /// </summary>
    public static void CountDown(Label startIn)
    {
        HUD.PaintScopeAhead(Rounds.roundCaliberTypes, Profile);
        int left = COUNTDOWN_FROM;
        var countdown = Tweens.Sequence();
        for (int step = 0; step < COUNTDOWN_FROM; step++)
        {
            countdown.Wait(1).Call(() =>
            {
                left--;
                UiSound.Play("Sfx/sfx_game_countdown");
                startIn.Text = Strings.Format(Str.GAME_STARTS_IN, left);
            });
        }
        countdown.Unscaled().For(startIn);
    }

    protected override void OnCreated()
    {
        m_position = m_prizeContainer.AnchoredPosition;
        m_rightName.IsRich = false;
        m_leftName.IsRich = false;
    }

    protected override void OnShown() => MessageManager.MessageReceivedEventsThreadSafe += OnMessageReceivedThreadSafe;

    protected override void OnHidden()
    {
        MessageManager.MessageReceivedEventsThreadSafe -= OnMessageReceivedThreadSafe;
        KillTweens();
        if (MainMenu.MainMenu.Instance is { } menu)
            menu.GetTopPanel().Config = MainMenu.TUI.TopPanel.TopBarConfig.Default;
    }

    protected override void OnUpdate()
    {
        if (m_profileWatch.HasChanged())
        {
            RefreshBoosters();
            m_coinsText.Text = Formatting.GetStringWithDecimalSeparator(Profile.GetSoftCurrency());
            m_tokensText.Text = Formatting.GetStringWithDecimalSeparator(Profile.GetHardCurrency());
        }

        float waited = Now - m_time;
        switch (m_state)
        {
            case State.FindingOpponent:
                if (TakeBack())
                    CancelButton();
                else if (!HasDuelClient ? waited > TIME_FINDIND_OPPONENT : m_lzmaOpponentProfile.Length > 0)
                    SetState(State.ShowOpponent).Forget();
                else if (waited > TIME_MP_TIMEOUT)
                    FallBackToBot(opponentShown: false);
                break;
            case State.PrepareToStart when waited > TIME_PREPARE_TO_START:
                if (!HasDuelClient || m_serverReady)
                    Launch();
                else if (waited > TIME_PREPARE_TO_START + TIME_MP_TIMEOUT)
                    FallBackToBot(opponentShown: true);
                break;
        }
    }

    /// <summary>
    /// Gives up on the duel server. A search that has found nobody goes on to a bot; an opponent already shown stays, and plays
    /// as a bot.
    /// </summary>
    void FallBackToBot(bool opponentShown)
    {
        ClientManager.DestroyInstance();
        (m_serverReady, m_duelScene) = (false, null);
        if (opponentShown)
        {
            Rounds.ChooseRoundCalibers(m_arenaId, MatchType.Progression, true);
            GlobalBotConfigManager.Get().SetArenaBotConfig(m_arenaId);
        }
        else
        {
            m_lzmaOpponentProfile = [];
            SetState(State.ShowOpponent).Forget();
        }
    }

    public void CancelButton()
    {
        UiSound.Play(UiSound.Back);
        KillTweens();
        ClientManager.DestroyInstance();
        Close();
        EventCenter.Broadcast(EventType.FindingOpponentCloseEvent);
    }

    void KillTweens()
    {
        m_searchingTween?.Kill();
        m_searchingTween = null;
        m_prizeTween?.Kill();
        m_vsTween?.Kill();
        foreach (object target in (object[])[this, m_searchingObject, m_prizeText, m_vsObject, m_startInText, m_leftAvatar.Widget,
                     m_rightAvatar.Widget, m_bottomContainer, m_cancelButton.Widget.ParentWidget!, m_statsCompareContainer,
                     m_prizeContainer, m_roundsContainer, m_countdownGroup, m_rightBoosterOpponent])
            Tweens.Kill(target);
        foreach (var coin in m_coins)
            Tweens.Kill(coin);
    }
}
