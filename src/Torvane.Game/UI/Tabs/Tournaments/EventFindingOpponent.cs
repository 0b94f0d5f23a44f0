using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.Online;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// What the pre-match screens of the tournament and the card game share: the search for a remote opponent through the duel
/// client, with a bot in its place when none comes, the opponent's entrance, the countdown, and the fall back to the bot
/// when the duel server goes quiet. Each screen adds its own panels and books its own match.
/// </summary>
public abstract class EventFindingOpponent() : PopupBehaviour(Layers.Popup.MM_FindingOpponent)
{
    /// <summary>Seconds of search shown when there is no duel client.</summary>
    public const float TIME_FINDIND_OPPONENT = 1.5f;

    /// <summary>The longest wait for a remote opponent's profile, and then for the duel server's start, in seconds.</summary>
    public const float TIME_MP_TIMEOUT = 20f;

    public const float TIME_SHOW_OPPONENT = 0.3f;
    public const float TIME_PREPARE_TO_START = 5f;
    public const float SEARCHING_CIRCLE_TIME = 1f;
    public const float SEARCHING_RADIUS = 50f;
    protected const float AVATAR = 240;
    protected const float PANEL_WIDTH = 900;
    const float ARENA_HEIGHT = 220;

    [Wired] protected Label m_title;
    [Wired] protected Label m_leftName;
    [Wired] protected Avatar m_leftAvatar;
    [Wired] protected Label m_rightName;
    [Wired] protected Avatar m_rightAvatar;
    [Wired] protected Widget m_vsObject;
    [Wired] protected Widget m_searchingGroup;
    [Wired] protected Widget m_searchingObject;
    [Wired] protected Widget m_bottomContainer;
    [Wired] protected Widget m_countdownGroup;
    [Wired] protected Label m_startInText;
    [Wired] protected Button m_cancelButton;
    [Wired] protected Image m_arenaImage;
    [Wired] protected Label m_arenaText;

    protected int m_arenaId = -1;
    protected readonly ClientManager.PlayerDescription m_opponentDescription = new();
    protected byte[] m_lzmaOpponentProfile = [];
    readonly DuelStart.ArrivingOpponent m_opponent = new();
    protected bool m_serverReady;
    protected Tween? m_searchingTween;

    /// <summary>Real time, in seconds, at the entry of the current timed state.</summary>
    protected float m_time;

    /// <summary>The search has passed its entrance: later changes of state are dropped once made.</summary>
    bool m_opponentShown;

    bool m_started;

    protected static PlayerProfile Profile => PlayerProfile.Instance;

    protected static float Now => Clock.UnscaledNow;

    protected static bool HasDuelClient => ClientManager.HasInstance;

    public int ArenaId => m_arenaId;

    public ClientManager.PlayerDescription Opponent => m_opponentDescription;

    /// <summary>The search is on: the back key cancels, and the opponent appears when found or when the wait is over.</summary>
    protected abstract bool IsSearching { get; }

    /// <summary>The countdown runs: the match starts when it ends and the duel server has sent its start.</summary>
    protected abstract bool IsPreparing { get; }

    /// <summary>The kind of match that the duel client looks for.</summary>
    protected abstract MatchType DuelMatchType { get; }

    /// <summary>The opponent is found, or made up: the screen shows it.</summary>
    protected abstract void ShowOpponent();

    /// <summary>Chooses the rounds and plans the bot for the arena, with the seeds drawn so far.</summary>
    protected abstract void PlanMatch();

    /// <summary>
    /// The duel server's start has seeded the match and drawn its rounds as the server drew them. A mode whose rounds are not
    /// drawn sets them here.
    /// </summary>
    protected virtual void OnDuelSeeded() { }

    /// <summary>Books the match and loads the arena.</summary>
    protected abstract void Launch();

    /// <summary>Readies the screen for a match in the arena and starts the search.</summary>
    public abstract Task Init(int arenaId);

    /// <summary>Opens a screen of this kind over the whole menu and starts it for the arena.</summary>
    protected static T? Open<T>(string path, int arenaId) where T : EventFindingOpponent
    {
        var screen = Layers.CreatePopup<T>(Layers.Popup.MM_FindingOpponent, path);
        if (screen is not null)
        {
            screen.Widget.SetOffsets(Vector2.Zero, Vector2.Zero);
            screen.Init(arenaId).Forget();
        }
        return screen;
    }

    /// <summary>
    /// Plans the match and readies the bot that stands in until a player is met, its stats seeded by the arena and the
    /// clock. False when the screen went meanwhile.
    /// </summary>
    protected async Task<bool> PlanOpponent(int arenaId)
    {
        m_arenaId = arenaId;
        PlanMatch();
        await OpponentProfile.Instance.GenerateRandomLoadoutForBot(arenaId);
        if (!IsLive)
            return false;
        int seconds = unchecked((int)OnlineTime.Instance.GetTotalSeconds());
        OpponentProfile.Instance.GenerateBotStatsDictionary(unchecked(arenaId + seconds), Profile.GetTrophies());
        return true;
    }

    /// <summary>The hand-off to an event's match: no trophies of the player's at stake, no tutorial, no practice.</summary>
    protected void FillLoadout(MatchType matchType, int hisTrophies, int hisLeagueType)
    {
        Loadout.isValid = true;
        Loadout.arenaId = m_arenaId;
        Loadout.hisName = m_rightName.Text;
        Loadout.myOriginalTrophies = 0;
        Loadout.myFailTrophies = 0;
        Loadout.hisOriginalTrophies = hisTrophies;
        Loadout.hisFailTrophies = 0;
        Loadout.hisLeagueType = hisLeagueType;
        Loadout.hisPictureType = m_opponentDescription.pictureType;
        Loadout.matchType = matchType;
        Loadout.itemsCappingLevel = -1;
        Loadout.isTutorialMatch = false;
        Loadout.isExercise = false;
    }

    /// <summary>The versus row: the player on the left, the opponent, or the search for one, on the right.</summary>
    protected Widget Versus() => Kit.Row(
        Side(out m_leftName, Avatar.Create(out m_leftAvatar, AVATAR, Tone.Blue)),
        Kit.Label("VS", TextStyle.Hero.Sized(120).Golden).Named("Versus").As(out m_vsObject),
        Side(out m_rightName, Kit.Stack(
            Avatar.Create(out m_rightAvatar, AVATAR, Tone.Red).Hidden(),
            Searching().As(out m_searchingGroup)).Sized(AVATAR, AVATAR))).Gap(48).Align(Anchor.Top);

    static Widget Side(out Label name, Widget picture) => Kit.Column(
        Kit.Label(out name, TextStyle.Name).Tall(72),
        picture).Wide(330).Gap(Kit.TightGap);

    Widget Searching() => Kit.Layer(
        Kit.Circle(Palette.Ink.WithAlpha(0.45f), AVATAR).Over(Anchor.Center),
        Kit.Icon("icons/scope_search", 150).Over(Anchor.Center),
        Kit.Circle(Palette.Gold, 36).Over(Anchor.Center, SEARCHING_RADIUS, 0).As(out m_searchingObject)).Named("Searching");

    /// <summary>The arena that the match is played in: its picture, framed as the arena cards are, and its name.</summary>
    protected Widget Arena() => new Widget("Arena").Tall(ARENA_HEIGHT).Containing(
        Kit.Rounded(Palette.Rim).Fill(),
        Kit.Layer(
            Kit.Image(out m_arenaImage, mode: ImageMode.Cover).Fill(),
            Kit.Fade(Palette.Ink.WithAlpha(0.85f)).Fill().Turned(180)).Fill(8).Clipped(24),
        Kit.Label(out m_arenaText, TextStyle.Heading).Fill(new Insets(Kit.Gap, 96, Kit.Gap, 12)));

    protected Widget CancelRow() =>
        Kit.Column(Kit.Button(Str.BUTTON_BACK, ButtonStyle.Neutral.Large, CancelButton)
            .As(out m_cancelButton).Wide(520)).Tall(200);

    /// <summary>The countdown starts and rises as the arena's does.</summary>
    protected Widget Countdown() => Kit.Column(Kit.Label(out m_startInText, TextStyle.Title.Golden)).Named("Countdown")
        .At(Anchor.Bottom, 0, ArenaFindingOpponent.COUNTDOWN_START_Y).Hidden().As(out m_countdownGroup);

    protected override void OnCreated()
    {
        m_rightName.IsRich = false;
        m_leftName.IsRich = false;
    }

    /// <summary>The player's side, the searching text, the start text, and the local seeds that a duel replaces.</summary>
    protected void Prepare(int arenaId)
    {
        m_arenaId = arenaId;
        m_leftName.Text = Profile.GetName();
        m_leftAvatar.ShowPlayer();
        m_leftAvatar.SetTrophies(Profile.GetTrophies());
        m_rightName.Say(Str.SEARCHING_OPPONENT);
        m_arenaImage.Show(FeatureUnlockTexts.ArenaImage(arenaId));
        m_arenaText.Text = FeatureUnlockTexts.ArenaName(arenaId);
        m_startInText.Text = Strings.Format(Str.GAME_STARTS_IN,
            (int)MathF.Round(TIME_PREPARE_TO_START + TIME_SHOW_OPPONENT, MidpointRounding.ToEven));
        MatchSeeds.Draw();
    }

    /// <summary>Forgets what an earlier search received and, when asked, opens the duel client.</summary>
    protected void Connect(bool remote)
    {
        (m_lzmaOpponentProfile, m_serverReady, m_opponentShown, m_started) = ([], false, false, false);
        if (remote && !HasDuelClient)
        {
            ClientManager.CreateInstance(new ClientManager.PlayerDescription
            {
                arenaId = m_arenaId,
                name = Profile.GetName(),
                trophies = Profile.GetTrophies(),
                leagueType = Profile.GetLeague(),
                pictureType = ProfilePictureManager.Get().GetPlayerPictureType(),
            }, DuelMatchType);
        }
        ShowSearching(searching: true, countdown: false);
    }

    protected void ShowSearching(bool searching, bool countdown)
    {
        m_rightAvatar.Widget.Active = !searching;
        m_searchingGroup.Active = searching;
        m_countdownGroup.Active = countdown;
    }

    /// <summary>Notes the search's start and turns the searching marker, once a screen.</summary>
    protected void StartSearching()
    {
        m_time = Now;
        ShowSearching(searching: true, countdown: false);
        m_searchingTween ??= Tweens.Between(0, -2 * MathF.PI, SEARCHING_CIRCLE_TIME, angle =>
                m_searchingObject.AnchoredPosition = SEARCHING_RADIUS * new Vector2(MathF.Cos(angle), MathF.Sin(angle)))
            .Eased(Ease.Linear).Looped().Unscaled().For(m_searchingObject);
    }

    /// <summary>Builds the opponent: the remote player whose profile arrived, or else a bot made to measure.</summary>
    protected async Task CreateOpponent()
    {
        if (HasDuelClient && !TryLoadRemoteOpponent())
        {
            GameDebug.MpLogWarning("The opponent's profile is unusable: playing a bot instead.");
            ClientManager.DestroyInstance();
            m_lzmaOpponentProfile = [];
        }
        if (!HasDuelClient)
            await CreateBot();
        m_rightAvatar.SetFaceSprite(m_opponentDescription.pictureType);
    }

    /// <summary>A profile that is too large, damaged or not a player's leaves the match to a bot.</summary>
    bool TryLoadRemoteOpponent()
    {
        var opponent = OpponentProfile.Instance;
        if (!m_opponent.Read(m_lzmaOpponentProfile))
            return false;
        opponent.SetOpponentStatsDictionary(opponent.GetPlayerStatsDictionary());
        m_rightAvatar.SetTrophies(opponent.GetTrophies());
        return true;
    }

    async Task CreateBot()
    {
        PlanMatch();
        await OpponentProfile.Instance.GenerateRandomLoadoutForBot(m_arenaId);
        if (!IsLive)
            return;
        int seconds = unchecked((int)OnlineTime.Instance.GetTotalSeconds());
        OpponentProfile.Instance.GenerateBotStatsDictionary(unchecked(m_arenaId + seconds), Profile.GetTrophies());

        var arena = Armory.Instance.GetArenaInfo(m_arenaId) ?? new Armory.ArenaInfo();
        m_opponentDescription.arenaId = m_arenaId;
        m_opponentDescription.name = GeneratedNames.Instance.GetNewName();
        m_opponentDescription.pictureType = ProfilePictureManager.GetRandomFaceTypeFromName(m_opponentDescription.name);
        m_opponentDescription.trophies = ArenaFindingOpponent.DrawBotTrophies(
            ArenaFindingOpponent.BotTrophyRange(Profile.GetTrophies(), arena.trophy_requirement, arena.trophy_capping));
        m_rightAvatar.SetTrophies(m_opponentDescription.trophies);
        m_opponentDescription.leagueType = ArenaFindingOpponent.BotLeague(Profile.GetLeague(),
            OnlineLeaguesManager.Instance.m_leagueTiers.Count, Dice.Range(-2, 3));
    }

    /// <summary>The opponent springs in where the search was.</summary>
    protected void RevealOpponent()
    {
        UiSound.Play("Sfx/sfx_ui_equip");
        m_rightName.Text = m_opponentDescription.name;
        m_searchingTween?.Kill();
        m_searchingTween = null;
        ShowSearching(searching: false, countdown: false);
        m_rightAvatar.Widget.Scaled(0, 0).ScaleTo(1, 0.5f).Eased(Ease.OutBounce).Unscaled();
        var cancel = m_cancelButton.Widget.ParentWidget!;
        cancel.SlideYTo(cancel.AnchoredPosition.Y - 250, 0.5f).Eased(Ease.OutQuad).Unscaled();
    }

    /// <summary>Five seconds counted down aloud.</summary>
    protected void StartCountdown()
    {
        m_time = Now;
        ShowSearching(searching: false, countdown: true);
        m_countdownGroup.SlideYTo(ArenaFindingOpponent.COUNTDOWN_Y, 1).Eased(Ease.InQuad).Unscaled();
        ArenaFindingOpponent.CountDown(m_startInText);
    }

    protected override void OnShown() => MessageManager.MessageReceivedEventsThreadSafe += OnMessageReceivedThreadSafe;

    protected override void OnHidden()
    {
        MessageManager.MessageReceivedEventsThreadSafe -= OnMessageReceivedThreadSafe;
        KillTweens();
    }

    protected override void OnUpdate()
    {
        float waited = Now - m_time;
        if (IsSearching && !m_opponentShown)
        {
            if (TakeBack())
                CancelButton();
            else if (!HasDuelClient ? waited > TIME_FINDIND_OPPONENT : m_lzmaOpponentProfile.Length > 0)
                EnterShowOpponent();
            else if (waited > TIME_MP_TIMEOUT)
            {
                ClientManager.DestroyInstance();
                m_lzmaOpponentProfile = [];
                EnterShowOpponent();
            }
        }
        else if (IsPreparing && !m_started && waited > TIME_PREPARE_TO_START)
        {
            if (!HasDuelClient || m_serverReady)
            {
                m_started = true;
                Launch();
            }
            else if (waited > TIME_PREPARE_TO_START + TIME_MP_TIMEOUT)
            {
                // The duel server never started the match: the opponent shown plays as a bot.
                GameDebug.MpLogWarning("The duel server sent no start: playing a bot instead.");
                FallBackToBot();
            }
        }
    }

    void EnterShowOpponent()
    {
        m_opponentShown = true;
        ShowOpponent();
    }

    void FallBackToBot()
    {
        ClientManager.DestroyInstance();
        m_serverReady = false;
        PlanMatch();
    }

    /// <summary>
    /// The duel client raises this from its own step, on the main thread, once for each message in arrival order.
    /// </summary>
    public void OnMessageReceivedThreadSafe(int senderId, Message message)
    {
        switch (message)
        {
            case Message.StartArena start:
                m_opponent.Read(m_lzmaOpponentProfile);
                DuelStart.Seed(start, m_arenaId);
                OnDuelSeeded();
                m_serverReady = true;
                break;
            case Message.API_Disconnect:
                GameDebug.MpLogWarning("Received disconnect message");
                bool shown = m_opponentShown;
                ClientManager.DestroyInstance();
                m_serverReady = false;
                if (shown)
                {
                    GameDebug.MpLogWarning("Reverting to bot for the current opponent");
                    PlanMatch();
                }
                break;
            case Message.API_PlayerDescription description:
                m_lzmaOpponentProfile = ArenaFindingOpponent.Describe(m_opponentDescription, description);
                m_opponent.Read(m_lzmaOpponentProfile);
                break;
        }
    }

    public void CancelButton()
    {
        UiSound.Play(UiSound.Back);
        KillTweens();
        ClientManager.DestroyInstance();
        Close();
    }

    /// <summary>Stops every motion of the screen; nothing of it moves once it is closed.</summary>
    protected virtual void KillTweens()
    {
        m_searchingTween?.Kill();
        m_searchingTween = null;
        foreach (object target in (object[])[this, m_searchingObject, m_vsObject, m_startInText, m_leftAvatar.Widget,
                     m_rightAvatar.Widget, m_bottomContainer, m_cancelButton.Widget.ParentWidget!, m_countdownGroup])
            Tweens.Kill(target);
    }

    /// <summary>Clears what the player and the bot would carry into a match that is not the player's loadout's.</summary>
    protected static void ClearMatchState()
    {
        Profile.ClearIngameCollectiblePerks();
        Profile.ClearIngameSurvivalPerks();
        Profile.SetIngameEquippedBooster(Boosters.BoosterType.None);
        TournamentModifiers.Instance.ClearEquippedModifierInGame();
        OpponentProfile.Instance.ResetCollectibles();
        OpponentProfile.Instance.SetIngameEquippedBooster(Boosters.BoosterType.None);
    }

    /// <summary>The loading hints, the loading clock, and the arena's scene.</summary>
    protected void LoadArena(string scene, bool windHints)
    {
        AudioManager.Instance.OnLoadingScene();
        var hints = windHints && Dice.Range(0, 2) == 1 ? CustomSceneManager.HintsType.Wind
            : CustomSceneManager.HintsType.Distance;
        CustomSceneManager.Get()?.LoadScenes([scene], hints, m_arenaId);
    }
}
