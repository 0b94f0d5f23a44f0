/*
 * Runs a finished blackjack match's result page as a chain of states. Init fills in both
 * contenders, the scores and the stats, then enters VictoryTitleZoom; Enter carries the page
 * through the crown, a short wait, the stats animation and an interstitial, each step naming the
 * next. The chain rests in Stats, the only state that shows the continue button, and
 * ContinueButton then leaves for the event screen.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Managers.Gameplay;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.UI.InGame;

/// <summary>Ends a blackjack match. Its launch has already spent a life, which a win gives back with a point.</summary>
public sealed class BlackjackEndScreenPopup : EndScreen<BlackjackEndScreenPopup.State>
{
    public enum State { None, VictoryTitleZoom, StatsWait, StatsAnim, ShowInterstitial, Stats }

    const float STATS_SECONDS = 1;

    [Wired] Label m_title;
    [Wired] Contender m_left;
    [Wired] Contender m_right;
    [Wired] Label m_playerScoreValue;
    [Wired] Label m_opponentScoreValue;
    [Wired] BlackjackStats m_stats;
    bool m_isWin;
    bool m_isDraw;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static bool IsPremium => BlackjackTLEManager.Instance.IsPremium;

    /// <summary>Shows the match that its settlement booked.</summary>
    /// <param name="played">The number of the match, from 1, that the settlement gave.</param>
    public void Init(bool isWin, List<RoundScore> roundScores, int played)
    {
        m_isWin = isWin;
        m_isDraw = roundScores is [var first, ..] && first.PlayerScore == first.OpponentScore;
        var track = Profile.GetBlackjackPlayerInfo(IsPremium);
        m_title.Text = Strings.FormatNumbered(Str.TOURNAMENT_MATCH, played, BlackjackTLEManager.Instance.GetTargetScore());
        // ShowOpponent reads the rival's name, trophies and picture from Loadout, so it runs only
        // while that is valid.
        if (Loadout.isValid)
            m_right.ShowOpponent();

        if (!GameManager.IsDuel)
            GlobalBotConfigManager.Get().UpdateEndMatchStats(isWin, roundScores);
        if (isWin)
            ResultsLayout.Celebrate(Widget);
        m_left.ShowPlayer(Profile.GetTrophies());
        m_playerScoreValue.Text = roundScores[^1].PlayerScoreText;
        m_opponentScoreValue.Text = roundScores[^1].OpponentScoreText;
        m_stats.Preview(isWin ? 1 : 0, isWin ? 0 : 1, IsPremium);
        AnalyticsMgr.getInstance().TrackEvent(
            "activity_blackjack_end", AnalyticsDicMgr.getInstance().activity_blackjack_end(
                IsPremium ? "高级" : "标准", track.score, "", isWin));
        // Comes last, because the states it starts read m_isWin, m_isDraw and the contenders set
        // above.
        SetState(State.VictoryTitleZoom);
    }

    public override void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        // None has no case in Enter, so this only hides the continue button before the match is
        // left.
        SetState(State.None);
        InGameMenu.ReturnToEventScreen(MatchTypeButton.MatchType.Blackjack);
        LeaveDuel(m_isWin);
    }

    protected override void Enter(State state)
    {
        ShowContinue(state == State.Stats);
        switch (state)
        {
            case State.VictoryTitleZoom:
                CrownWinners();
                break;
            case State.StatsWait:
                Pause(SHORT_PAUSE, State.StatsAnim);
                break;
            case State.StatsAnim:
                m_stats.Refresh(m_isWin, !m_isWin, IsPremium);
                // The first Refresh gets the match's outcome; the one handed to Pause gets two
                // false flags, for when STATS_SECONDS have passed.
                Pause(STATS_SECONDS, State.ShowInterstitial, () => m_stats.Refresh(false, false, IsPremium));
                break;
            case State.ShowInterstitial:
                InGameMenu.ShowInterstitial(m_isWin);
                // The move to Stats is passed on as a callback, so the continue button stays
                // hidden until AfterInterstitial runs it.
                AfterInterstitial(() => SetState(State.Stats));
                break;
        }
    }

    void CrownWinners()
    {
        // A draw crowns both sides, whatever m_isWin says; otherwise one side is crowned, the left
        // being the player.
        List<Contender> winners = m_isDraw ? [m_left, m_right] : [m_isWin ? m_left : m_right];
        var zoom = Tweens.Sequence();
        // Join runs the crowns side by side, so two take no longer than one.
        winners.ForEach(winner => zoom.Join(winner.Crown()));
        Play(zoom, State.StatsWait, () => winners.ForEach(winner => winner.SettleCrown()));
    }

    [Template("UI/IGMenu/BlackjackEndScreenPopup")]
    Widget Layout() => Frame(
        ResultsLayout.Title("").As(out m_title),
        Contender.Versus(out m_left, out m_right),
        Kit.Panel(
            Kit.Section(Str.TOURNAMENT_SCORE),
            ScoreTiles.Create(out m_playerScoreValue, out m_opponentScoreValue, out _, "icons/rounds/Blackjack")),
        BlackjackStats.Create(out m_stats));
}
