/*
 * Runs the screen between choosing a tournament match and loading its arena, as a state machine on
 * top of EventFindingOpponent. Init lays out the page and enters TryToConnect, which leads to the
 * search; the base class reports a found opponent through ShowOpponent. Timers and tween callbacks
 * then move on through the avatars and, where it applies, the rounds panel, to the stats and the
 * countdown, after which Launch starts the match. Steps go through SetState, which refuses to go
 * backwards, so late callbacks do no harm to the order. The panels share m_position as their
 * resting place and wait off screen until their state brings them in.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.Online;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// The pre-match screen of a tournament match: the tier, the rounds and the stats beside the opponent, then a countdown.
/// The entry, or the tickets when no entry is left, is spent when the arena starts to load.
/// </summary>
public sealed class TournamentFindingOpponent : EventFindingOpponent
{
    public const string Path = "UI/MainMenu/TournamentFindingOpponent";

    /// <summary>
    /// The order of declaration is the order of play, because SetState compares the values. A new
    /// state must be inserted where it occurs in the sequence.
    /// </summary>
    public enum State { TryToConnect, FindingOpponent, ShowOpponent, RepositionAvatars, Rounds, PrepareToStart, Started }

    /// <summary>How far beyond the screen's edge the panels wait.</summary>
    public const float OFFSET = 300f;

    /// <summary>
    /// Only the starting height from the layout; Init works out the real one from the page's
    /// height.
    /// </summary>
    const float PANELS_Y = 40;

    /// <summary>
    /// The room of the tier's panel, then of the rounds' panel, in units from the top: from under the players down to the back
    /// button, or to the booster cards when one shows.
    /// </summary>
    const float TIER_TOP = 660, TIER_BOTTOM = 1880, TIER_BOTTOM_OVER_BOOSTERS = 1560;
    /// <summary>
    /// Subtracted from the bottom container's Y when the countdown begins; Y grows upwards, so the
    /// container moves down.
    /// </summary>
    const float BOTTOM_DROP = 110;

    /// <summary>
    /// Where the stats stand during the countdown, in units from the top: from under the players, once their pictures have
    /// shrunk, down to the booster cards, or to the start text when no card shows.
    /// </summary>
    const float STATS_TOP = 620, STATS_BOTTOM = 1960, STATS_BOTTOM_OVER_BOOSTERS = 1640;

    /// <summary>How much taller a stat row grows, at most, where the page has room to spare.</summary>
    const float STAT_ROW_GROWTH = 96;

    static readonly Vector2 s_boosterCard = new(224, 289);

    [Wired] Widget m_tierContainer;
    [Wired] Image m_tierImage;
    [Wired] Label m_tierText;
    [Wired] Widget m_roundsContainer;
    [Wired] MatchRounds m_matchRounds;
    [Wired] Widget m_statsCompareContainer;
    [Wired] BoosterCard m_boosterPlayer;
    [Wired] BoosterCard m_boosterOpponent;
    /// <summary>
    /// Polled on each update, so the player's booster card follows changes to the profile while the
    /// screen is open.
    /// </summary>
    readonly ProfileWatch m_profileWatch = new();
    /// <summary>
    /// Set when the opponent is revealed and read when their card is tapped.
    /// </summary>
    Boosters.BoosterType m_rightBoosterType;
    /// <summary>
    /// Where a panel rests when it is on show. X comes from the layout and Y is set in Init.
    /// </summary>
    Vector2 m_position;

    public State m_state { get; private set; }

    static RoundsConfigManager Rounds => RoundsConfigManager.Get();

    static Tournaments Manager => Tournaments.Instance;

    protected override bool IsSearching => m_state == State.FindingOpponent;

    protected override bool IsPreparing => m_state == State.PrepareToStart;

    protected override MatchType DuelMatchType => MatchType.Tournament;

    public static TournamentFindingOpponent? Open(int arenaId) => Open<TournamentFindingOpponent>(Path, arenaId);

    [Template(Path)]
    Widget Layout() => Kit.Layer(
        Kit.Backdrop(Tone.Purple),
        Kit.Label(out m_title, TextStyle.Hero.Sized(84)).Wide(PANEL_WIDTH).At(Anchor.Top, 0, -168),
        Versus().At(Anchor.Top, 0, -300),
        Kit.Panel(Tone.Purple,
            Kit.Label(Str.TOURNAMENTS, TextStyle.Heading),
            Kit.Stack(Kit.Rays(Palette.Gold.WithAlpha(0.4f), 720), Kit.Icon(out m_tierImage, 360)).Tall(400),
            Kit.Label(out m_tierText, TextStyle.Title.Golden),
            Arena()).Wide(PANEL_WIDTH).Over(Anchor.Center, 0, PANELS_Y)
            .Named("Tier").As(out m_tierContainer),
        Kit.Panel(MatchRounds.Create(out m_matchRounds)).Sized(PANEL_WIDTH, 520).Over(Anchor.Center, 0, PANELS_Y)
            .As(out m_roundsContainer),
        new Widget("Stats").Sized(PANEL_WIDTH, 780).Over(Anchor.Center, 0, -60).As(out m_statsCompareContainer),
        Kit.Column(
            Kit.Row(
                Kit.Column(GenericCard.Create(out m_boosterPlayer, s_boosterCard)).Named("PlayerBooster"),
                Kit.Spring(),
                Kit.Column(GenericCard.Create(out m_boosterOpponent, s_boosterCard).Hidden()).Named("OpponentBooster"))
                .Pad(Kit.Margin, 0).Tall(380),
            CancelRow()).Gap(0).Pad(new Insets(0, 0, 0, 48)).Dock(Anchor.Bottom, 0, 0).As(out m_bottomContainer),
        Countdown()).Named(nameof(TournamentFindingOpponent)).With(this);

    protected override void OnCreated()
    {
        base.OnCreated();
        // Taken before any panel has been moved, so X is still the layout's centre.
        m_position = m_tierContainer.AnchoredPosition;
        m_boosterOpponent.Widget.Require<Button>().Interactable = true;
        m_boosterOpponent.RegisterOnSelectAction(0, _ => RightBooster());
    }

    public override async Task Init(int arenaId)
    {
        // When no opponent can be planned the screen stops here, before any state is entered.
        if (!await PlanOpponent(arenaId))
            return;

        m_boosterOpponent.Widget.Active = false;
        RefreshBoosters();
        // RefreshBoosters has to run first, as it decides whether the booster's column is active.
        // On a page 2340 high without a booster, the room's middle is (660 + 1880) / 2 = 1270 from
        // the top, giving Y = 1170 - 1270 = -100 from the centre. With a booster the middle is
        // 1110 and Y is 60.
        float bottom = m_boosterPlayer.Widget.ParentWidget!.Active ? TIER_BOTTOM_OVER_BOOSTERS : TIER_BOTTOM;
        m_position = m_position with { Y = Widget.Height / 2 - (TIER_TOP + bottom) / 2 };
        m_title.Text = "";
        Prepare(arenaId);
        EventsInterface.SetDifficultyImage(m_tierImage, Profile.GetTournamentTier());
        m_tierText.Text = Manager.GetTierConfig(Profile.GetTournamentTier()) is { } tier ? Strings.Get(tier.TierNameId) : "";
        m_matchRounds.Init(Rounds.roundCaliberTypes, true);
        if (MainMenu.MainMenu.Instance is { } menu)
            menu.GetTopPanel().Config = TopPanel.TopBarConfig.TournamentsFindingOpponent;
        await SetState(State.TryToConnect);
    }

    protected override void PlanMatch()
    {
        // Both calls depend on m_arenaId, so the arena must be set before the match is planned.
        Rounds.ChooseTournamentRoundCalibers(m_arenaId);
        GlobalBotConfigManager.Get().SetArenaBotConfig(m_arenaId);
    }

    /// <summary>Enough calibers, far enough along, and more than one round's kind.</summary>
    bool ShowsRounds
    {
        get
        {
            // Length and SG_ShortRange are left out of the count. With three unlocked calibers and
            // two round kinds, arena 4 shows the rounds and arena 3 skips them.
            int unlocked = Enum.GetValues<Armory.CaliberType>().Count(caliber => caliber is not (Armory.CaliberType.Length
                or Armory.CaliberType.SG_ShortRange) && !Profile.IsCaliberLocked(caliber));
            return unlocked >= 3 && m_arenaId >= 4 && Rounds.roundCaliberTypes.Count > 1;
        }
    }

    float HalfWidth => MathF.Floor(Widget.Width / 2);

    /// <summary>
    /// A panel 900 wide on a page 1080 wide waits at -(450 + 540 + 300) = -1290. Its right edge is
    /// then at -840, 300 beyond the page's left edge at -540.
    /// </summary>
    float OffLeft(Widget panel) => -(panel.Width / 2 + HalfWidth + OFFSET);

    float OffRight(Widget panel) => panel.Width / 2 + HalfWidth + OFFSET;

    public async Task SetState(State state)
    {
        // Repeated or late requests for a state already reached are dropped. TryToConnect is
        // exempt because it is also the field's initial value, so the first call would otherwise
        // be refused; it also lets the sequence start over.
        if (state <= m_state && state != State.TryToConnect)
            return;
        // Set before the work begins, since IsSearching and IsPreparing read it while the state's
        // own calls run.
        m_state = state;
        switch (state)
        {
            case State.TryToConnect:
                var settings = CorvaleManager.corvaleGameConfig.MultiplayerSettings;
                Connect(Game.Instance.IsMultiplayerBuild() && settings.TournamentsMpEnabled);
                // Puts the panels back at their starting places, so a restart also works after
                // they have slid away.
                m_tierContainer.AnchoredPosition = m_position;
                m_roundsContainer.AnchoredPosition = new(OffLeft(m_roundsContainer), m_position.Y);
                m_statsCompareContainer.AnchoredPosition = new(OffLeft(m_statsCompareContainer), m_position.Y);
                await SetState(State.FindingOpponent);
                break;
            case State.FindingOpponent:
                StartSearching();
                break;
            case State.ShowOpponent:
                await CreateOpponent();
                // The screen may have closed or moved on during the await; carrying on would then
                // reveal an opponent on the wrong page.
                if (!IsLive || m_state != State.ShowOpponent)
                    return;
                // The opponent's booster stays hidden until the player has been introduced to
                // boosters.
                if (Profile.GetBoostersUnlockedPopupDisplayed())
                    ShowOpponentBooster();
                RefreshBoosters();
                RevealOpponent();
                Tweens.After(1, () => SetState(State.RepositionAvatars).Forget()).Unscaled().For(this);
                break;
            case State.RepositionAvatars:
                RepositionAvatars();
                break;
            case State.Rounds:
                m_tierContainer.SlideXTo(OffRight(m_tierContainer), 0.3f).Eased(Ease.InQuad).Unscaled();
                // The rounds animation waits for the panel to arrive, and its own end callback
                // moves on to PrepareToStart.
                m_roundsContainer.SlideXTo(m_position.X, 0.3f).Eased(Ease.OutQuad).Unscaled()
                    .OnComplete(() => m_matchRounds.StartAnimation(PrepareToStart));
                UiSound.Play("Sfx/sfx_ui_rank_scroll");
                break;
            case State.PrepareToStart:
                EnterPrepareToStart();
                break;
        }
    }

    protected override void ShowOpponent() => SetState(State.ShowOpponent).Forget();

    public void PrepareToStart() => SetState(State.PrepareToStart).Forget();

    void RepositionAvatars()
    {
        foreach (var avatar in (Avatar[])[m_leftAvatar, m_rightAvatar])
        {
            avatar.Widget.SlideYTo(avatar.Widget.AnchoredPosition.Y + 50, 0.5f).Eased(Ease.OutQuad).Unscaled();
            avatar.PlayResizeAnimation();
        }
        // Decided once before the tween, whose completion picks the next state: the rounds, or
        // straight to the countdown.
        bool showRounds = ShowsRounds;
        Tweens.Sequence()
            .Append(m_vsObject.SlideYTo(m_vsObject.AnchoredPosition.Y + 100, 0.5f).Eased(Ease.OutQuad))
            .Join(m_vsObject.ScaleTo(0.7f, 0.5f).Eased(Ease.OutQuad))
            .Unscaled().For(m_vsObject)
            .OnComplete(() => SetState(showRounds ? State.Rounds : State.PrepareToStart).Forget());
    }

    void EnterPrepareToStart()
    {
        // Old contents are cleared so that entering again does not stack a second panel. The new
        // panel is built before the slide because StatsPanel also sets the container's height and
        // Y, while the slide changes only X.
        m_statsCompareContainer.DestroyChildren();
        m_statsCompareContainer.Containing(StatsPanel());
        // The panel now at the centre has to leave. This must agree with the choice made in
        // RepositionAvatars, so the inputs of ShowsRounds must not change in between.
        var leaving = ShowsRounds ? m_roundsContainer : m_tierContainer;
        leaving.SlideXTo(OffRight(leaving), 0.3f).Eased(Ease.InQuad).Unscaled();
        m_statsCompareContainer.SlideXTo(m_position.X, 0.3f).Eased(Ease.OutQuad).Unscaled();
        m_bottomContainer.SlideYTo(m_bottomContainer.AnchoredPosition.Y - BOTTOM_DROP, 0.3f).Eased(Ease.OutQuad).Unscaled();
        UiSound.Play("Sfx/sfx_ui_rank_scroll");
        StartCountdown();
    }

    /// <summary>
    /// The comparison, centred in the room between the players and the bottom of the page, its rows grown so that it takes as
    /// much of that room as they comfortably can.
    /// </summary>
    Widget StatsPanel()
    {
        // Either player's card narrows the room. Without cards it is 1960 - 620 = 1340 high, with
        // one 1020.
        bool boosters = m_boosterPlayer.Widget.ParentWidget!.Active || m_boosterOpponent.Widget.Active;
        float bottom = boosters ? STATS_BOTTOM_OVER_BOOSTERS : STATS_BOTTOM;
        m_statsCompareContainer.Tall(bottom - STATS_TOP);
        m_statsCompareContainer.AnchoredPosition = new(m_statsCompareContainer.AnchoredPosition.X,
            Widget.Height / 2 - (STATS_TOP + bottom) / 2);

        var panel = Kit.Panel(StatsCompare.Create(out var stats, spread: true)).Wide(PANEL_WIDTH);
        stats.Init(Rounds.roundCaliberTypes, false);
        // Measured after Init, which gives the panel its content. With a natural height of 500 and
        // 6 rows, growth allows 500 + 576 = 1076, which fits in 1340 but is held to 1020 above the
        // cards. A panel naturally taller than the room keeps its height rather than being
        // squeezed.
        float natural = panel.MeasureHeight(PANEL_WIDTH);
        return panel.Tall(Math.Max(natural, Math.Min(bottom - STATS_TOP, natural + stats.RowCount * STAT_ROW_GROWTH)))
            .Over(Anchor.Center);
    }

    protected override void OnUpdate()
    {
        if (m_profileWatch.HasChanged())
            RefreshBoosters();
        base.OnUpdate();
    }

    /// <summary>The player's booster, once boosters are known.</summary>
    void RefreshBoosters()
    {
        var booster = Profile.GetEquippedBooster();
        bool shown = Profile.GetBoostersUnlockedPopupDisplayed() && booster != Boosters.BoosterType.None
            && Boosters.Instance.GetBoosterDescription(booster) is not null;
        // The column around the card is switched, not the card itself; Init and StatsPanel read
        // this same flag to find how much room the panels have.
        m_boosterPlayer.Widget.ParentWidget!.Active = shown;
        if (shown)
            m_boosterPlayer.SetDefinition(booster, BoosterCard.DisplayType.FindingOpponent);
    }

    void ShowOpponentBooster()
    {
        m_rightBoosterType = OpponentProfile.Instance.GetIngameEquippedBooster();
        // With no booster, or one without a description, the card stays hidden as Init left it.
        if (m_rightBoosterType == Boosters.BoosterType.None
            || Boosters.Instance.GetBoosterDescription(m_rightBoosterType) is null)
            return;
        m_boosterOpponent.SetDefinition(m_rightBoosterType, BoosterCard.DisplayType.Opponent);
        m_boosterOpponent.Widget.Active = true;
        m_boosterOpponent.Widget.Scaled(0, 0).ScaleTo(1, 0.3f).Eased(Ease.OutQuad).Unscaled();
    }

    public void RightBooster()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<InGame.BoosterIngameInfoPopup>(Layers.Popup.IM_BoosterInfo, InGame.BoosterIngameInfoPopup.Path)
            ?.Init(m_rightBoosterType);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        // Gives the menu's top bar back its default setup, which Init had replaced.
        if (MainMenu.MainMenu.Instance is { } menu)
            menu.GetTopPanel().Config = TopPanel.TopBarConfig.Default;
    }

    protected override void KillTweens()
    {
        base.KillTweens();
        // The panel slides are not tied to this screen with For, so they are stopped by target
        // here.
        foreach (object target in (object[])[m_tierContainer, m_roundsContainer, m_statsCompareContainer,
            m_boosterOpponent.Widget])
            Tweens.Kill(target);
    }

    /// <summary>Books the match in the tournament, spends the entry or its tickets, and loads the tier's arena.</summary>
    protected override void Launch()
    {
        // Written directly instead of through SetState. As the highest state it makes SetState
        // ignore pending callbacks that ask for a later step.
        m_state = State.Started;
        TrackBegin();
        FillLoadout(MatchType.Tournament, m_opponentDescription.trophies, m_opponentDescription.leagueType);
        long mask = IgnoredPerksMask(m_arenaId);
        // A duel client or a running server means a match against another player; otherwise a bot
        // plays. The choice decides both who is started here and how the modifiers are equipped
        // below.
        bool duel = HasDuelClient || ServerManager.HasInstance;
        if (duel)
        {
            OpponentProfile.Instance.StartDuel(mask);
        }
        else
        {
            GlobalBotConfigManager.Get().OnMatchStart();
        }
        Profile.ClearIngameSurvivalPerks();
        if (duel)
        {
            DuelStart.EquipModifiers(m_arenaId, MatchType.Tournament);
        }
        else
        {
            TournamentModifiers.Instance.ClearEquippedModifierInGame();
            TournamentModifiers.Instance.EquipCurrentTournamentModifiersInGame();
        }
        // The booking receives the same mask of ignored perks as the duel, so both work from one
        // set.
        Manager.BookMatch(mask);
        Rounds.OnMatchStart();
        LoadArena(Manager.GetSceneName(), m_arenaId >= Profile.GetWindTutorialArenaIndex());
    }

    /// <summary>An entry while any is left; past the last, the tickets of a match.</summary>
    /// <summary>Coins are no prize of a tournament; the first arenas leave the wind to the player too.</summary>
    internal static long IgnoredPerksMask(int arenaId)
    {
        // Up to arena 2 the two wind perks are ignored as well; from arena 3 only the three SC
        // perks are.
        Perks.Type[] ignored = arenaId <= 2
            ? [Perks.Type.WinPercentageSC, Perks.Type.MatchPercentageSC, Perks.Type.MultipliedBonusSC,
                Perks.Type.MultipliedWindCompensation, Perks.Type.ConstantWindBA]
            : [Perks.Type.WinPercentageSC, Perks.Type.MatchPercentageSC, Perks.Type.MultipliedBonusSC];
        // Each perk sets the bit at its numeric value, so a perk with value 5 adds 32. Values must
        // stay below 64, because a long's shift count wraps round there and would mark another
        // perk.
        return ignored.Aggregate(0L, (mask, perk) => mask | 1L << (int)perk);
    }

    void TrackBegin()
    {
        // An arena without information falls back to an empty record, so the event is still sent.
        var arena = Armory.Instance.GetArenaInfo(m_arenaId) ?? new Armory.ArenaInfo();
        var booster = Profile.GetEquippedBooster();
        AnalyticsMgr.getInstance().TrackEvent("activity_tournament_begin", AnalyticsDicMgr.getInstance().arena_begin(
            new AnalyticsDicMgr.ArenaBegin(
                arena_name: $"{m_arenaId}",
                arena_trophies_value: $"{Profile.GetTrophies(m_arenaId)}/{arena.trophy_capping}",
                boosters_prop_id: $"{booster}",
                boosters_prop_name: Boosters.Instance.GetBoosterDescription(booster)?.m_displayNameString ?? "",
                bullet_durability: "", bullet_id: "", bullet_name: "", celebrate_durability: "", celebrate_id: "",
                celebrate_name: "", game_id: "暂无", game_mode: "竞标赛", target_disk_durability: "", target_disk_id: "",
                target_disk_name: "")));
    }
}
