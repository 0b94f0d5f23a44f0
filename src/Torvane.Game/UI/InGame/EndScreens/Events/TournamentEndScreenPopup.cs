/*
 * Steps a tournament result through its summary, reward and energy pages, on the flow of
 * DuelEndScreen. Init stores the score and balance, adds any chest and tokens to the prizes and
 * starts the first state; AnimateSummary counts the two figures up. ContinueButton then picks the
 * next page that has something to show, and GoToMainMenu leaves when none is left.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI.PlayTab;

namespace Torvane.UI.InGame;

/// <summary>Ends a tournament match: its points and balance go to the player's entry, and a win pays a chest.</summary>
public sealed class TournamentEndScreenPopup : DuelEndScreen<TournamentEndScreenPopup.State>
{
    /// <summary>
    /// Each member takes its value from DuelStep, so a cast between the two keeps the step. Only
    /// Scores goes by another name there, Summary.
    /// </summary>
    public enum State
    {
        None = (int)DuelStep.None,
        VictoryTitleZoom = (int)DuelStep.VictoryTitleZoom,
        SummaryWait = (int)DuelStep.SummaryWait,
        SummaryAnim = (int)DuelStep.SummaryAnim,
        Scores = (int)DuelStep.Summary,
        RewardsWait = (int)DuelStep.RewardsWait,
        RewardsAnim = (int)DuelStep.RewardsAnim,
        ShowInterstitial = (int)DuelStep.ShowInterstitial,
        Rewards = (int)DuelStep.Rewards,
        EnergyWait = (int)DuelStep.EnergyWait,
        EnergyAnim = (int)DuelStep.EnergyAnim,
        Energy = (int)DuelStep.Energy,
    }

    const float COUNT_SECONDS = 0.5f;
    const float SUMMARY_SECONDS = 1.5f;

    [Wired] Label m_title;
    [Wired] Label m_scoreValue;
    [Wired] Label m_balanceValue;
    int m_currentScore;
    int m_currentBalance;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>Shows the match that <paramref name="result"/> booked.</summary>
    public void Init(bool isWin, List<RoundScore> roundScores, TournamentResult result)
    {
        (m_currentScore, m_currentBalance) = (result.Score, result.Balance);
        // What is added depends on the result, not on isWin: a null chest or token count adds
        // nothing.
        if (result.Chest is { } chest)
            m_prizes.AddChest(chest);
        if (result.Tokens is { } tokens)
            m_prizes.AddCurrency(Icons.Token, Str.TOKENS, tokens);
        if (Loadout.isValid)
            m_right.ShowOpponent();

        // The tutorial flag counts only while Loadout is valid.
        Begin(isWin, roundScores, wasTutorial: Loadout.isValid && Loadout.isTutorialMatch);
        m_left.ShowPlayer(Profile.GetTrophies());
        m_title.Say(Str.TOURNAMENT_QUALIFIERS_SUMMARY);
        LabelFirstPage();
        SetState(State.VictoryTitleZoom);
        AnalyticsMgr.getInstance().TrackEvent(
            "activity_tournament_end",
            AnalyticsDicMgr.getInstance().activity_tournament_end("", isWin, m_currentScore, m_currentBalance));
    }

    public override void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        // The order of the cases matters: prizes come before energy, and leaving is last. With
        // both pages due, presses in Scores, Rewards and Energy lead to RewardsWait, EnergyWait
        // and the main menu. In other states a press only makes its sound.
        switch (CurrentState)
        {
            case State.Scores when !m_prizes.IsEmpty:
                SetState(State.RewardsWait);
                break;
            case State.Scores or State.Rewards when HasEnergyPage:
                SetState(State.EnergyWait);
                break;
            case State.Scores or State.Rewards or State.Energy:
                GoToMainMenu();
                break;
        }
    }

    protected override void AnimateSummary()
    {
        if (m_currentBalance > 0)
            UiSound.Play("Sfx/sfx_ui_coins_earn");
        // The count takes 0.5 seconds and the wait the remaining 1, which together make
        // SUMMARY_SECONDS; ShowSummary(1) then sets the full figures.
        var count = Tweens.Between(0, 1, COUNT_SECONDS, ShowSummary).Eased(Ease.Linear);
        Play(Tweens.Sequence().Append(count).Wait(SUMMARY_SECONDS - COUNT_SECONDS), State.Scores, () => ShowSummary(1));
    }

    /// <summary>
    /// At a part of 0.5, a score of 250 shows as 125.
    /// </summary>
    void ShowSummary(float part)
    {
        m_scoreValue.Text = Formatting.GetStringWithDecimalSeparator((int)MathF.Round(m_currentScore * part));
        m_balanceValue.Text = Formatting.GetStringWithDecimalSeparator((int)MathF.Round(m_currentBalance * part));
    }

    protected override void GoToMainMenu()
    {
        // Set first, so that a further press finds no case in ContinueButton.
        SetState(State.None);
        InGameMenu.ReturnToEventScreen(MatchTypeButton.MatchType.Tournament);
        LeaveDuel(IsWin);
    }

    [Template("UI/IGMenu/TournamentEndScreenPopup")]
    Widget Layout() => DuelFrame(
        ResultsLayout.Title("").As(out m_title),
        Kit.Row(
            ResultsLayout.Figure(Str.TOURNAMENT_SCORE, out m_scoreValue),
            ResultsLayout.Figure(Str.TOURNAMENT_BALANCE, out m_balanceValue)));
}
