using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.Online;

namespace Torvane.UI.Tabs;

/// <summary>
/// The pre-match screen of a card-game match: the match's number out of the target, the two players, the score and lives
/// that the match plays for, a countdown. It meets a second player through the duel server when the remote configuration
/// allows event duels, and a bot otherwise. The life is spent when the arena starts to load.
/// </summary>
public sealed class BlackjackFindingOpponent : EventFindingOpponent
{
    public const string Path = "UI/MainMenu/BlackjackFindingOpponent";

    public enum State { TryToConnect, FindingOpponent, ShowOpponent, PrepareToStart, Started }

    public State m_state { get; private set; }

    /// <summary>What the match plays for: the track's score and the lives left to lose.</summary>
    [Wired] BlackjackStats m_stats;

    static BlackjackTLEManager Manager => BlackjackTLEManager.Instance;

    protected override bool IsSearching => m_state == State.FindingOpponent;

    protected override bool IsPreparing => m_state == State.PrepareToStart;

    protected override MatchType DuelMatchType => MatchType.TLE_Blackjack;

    public static BlackjackFindingOpponent? Open(int arenaId) => Open<BlackjackFindingOpponent>(Path, arenaId);

    [Template(Path)]
    Widget Layout() => Kit.Layer(
        Kit.Backdrop(Tone.Green),
        Kit.Label(out m_title, TextStyle.Hero.Sized(96).Golden).Wide(PANEL_WIDTH).At(Anchor.Top, 0, -168),
        Versus().At(Anchor.Top, 0, -340),
        Kit.Stack(Kit.Rays(Palette.Gold.WithAlpha(0.35f), 860), Kit.Icon("icons/rounds/Blackjack", 440))
            .Over(Anchor.Center, 0, 130),
        Kit.Panel(
                BlackjackStats.Create(out m_stats),
                Kit.Label(Str.BLACKJACK_REWARDS_INFO, TextStyle.Body.Wrapping).Wide(PANEL_WIDTH - 2 * Kit.Margin),
                Arena())
            .Gap(Kit.TightGap).Wide(PANEL_WIDTH).Over(Anchor.Center, 0, -460).Named("Track"),
        Kit.Column(CancelRow()).Gap(0).Pad(new Insets(0, 0, 0, 48)).Dock(Anchor.Bottom, 0, 0).As(out m_bottomContainer),
        Countdown()).Named(nameof(BlackjackFindingOpponent)).With(this);

    public override async Task Init(int arenaId)
    {
        if (!await PlanOpponent(arenaId))
            return;
        var track = Profile.GetBlackjackPlayerInfo(Manager.IsPremium);
        m_title.Text = Strings.FormatNumbered(Str.TOURNAMENT_MATCH, track.score + 1, Manager.GetTargetScore());
        m_stats.Refresh(false, false, Manager.IsPremium);
        Prepare(arenaId);
        SetState(State.TryToConnect);
    }

    protected override void PlanMatch()
    {
        RoundsConfigManager.Get().SetBlackjackTLERoundCalibers();
        GlobalBotConfigManager.Get().SetBlackjackArenaBotConfig(m_arenaId);
    }

    protected override void OnDuelSeeded() => RoundsConfigManager.Get().SetBlackjackTLERoundCalibers();

    public void SetState(State state)
    {
        if (state <= m_state && state != State.TryToConnect)
            return;
        m_state = state;
        switch (state)
        {
            case State.TryToConnect:
                // The card game opens no duel connection of its own: each copy draws its cards from its own track, so two
                // copies of one match would not agree. A duel client that already exists brings its opponent here.
                Connect(remote: false);
                SetState(State.FindingOpponent);
                break;
            case State.FindingOpponent:
                StartSearching();
                break;
            case State.ShowOpponent:
                m_time = Now;
                Reveal().Forget();
                break;
            case State.PrepareToStart:
                m_bottomContainer.SlideYTo(m_bottomContainer.AnchoredPosition.Y - 160, 0.5f).Eased(Ease.OutQuad).Unscaled();
                StartCountdown();
                break;
        }
    }

    async Task Reveal()
    {
        await CreateOpponent();
        if (!IsLive || m_state != State.ShowOpponent)
            return;
        RevealOpponent();
        Tweens.After(1, () => SetState(State.PrepareToStart)).Unscaled().For(this);
    }

    protected override void ShowOpponent() => SetState(State.ShowOpponent);

    /// <summary>
    /// Spends the life of the track on show, clears what a match of the card game does not carry, and loads it.
    /// </summary>
    protected override void Launch()
    {
        m_state = State.Started;
        FillLoadout(MatchType.TLE_Blackjack, hisTrophies: 0, hisLeagueType: 2);

        ClearMatchState();
        Manager.StartMatch(HasDuelClient);
        RoundsConfigManager.Get().OnMatchStart();
        LoadArena(Manager.GetCurrentSceneName(), windHints: true);
    }
}
