
/*
 * Stacks the event screens in one layer, each hidden until Show activates it. The Create calls
 * fill the fields that OnCreated then gathers into m_selectionsList. A screen added here must join
 * that list too, or Show would not hide it and Shown would not find it.
 */
namespace Torvane.UI.Tabs;

public sealed partial class TLEHubInterface
{
    [Wired] EventsHubSelection m_eventsHubSelection;
    [Wired] EventsInterface m_tournamentSelection;
    [Wired] TournamentRewardsInterface m_tournamentRewardsSelection;
    [Wired] ScoreAttackInterface m_scoreAttackSelection;
    [Wired] BlackjackTLEInterface m_blackjackSelection;
    [Wired] SurvivalTLEInterface m_survivalSelection;
    [Wired] SurvivalRewardsTab m_survivalRewardsSelection;
    /// <summary>
    /// Shares its type with m_huntingSelection; the intro flag given to Create tells them apart,
    /// and ScreenOf maps each to its own match type.
    /// </summary>
    [Wired] HuntingTLESelection m_huntingIntroSelection;
    [Wired] HuntingTLESelection m_huntingSelection;
    [Wired] UAMinigameInterface m_uaMinigameSelection;

    [Template(Path)]
    Widget Layout() => Kit.Layer(
        EventsHubSelection.Create(out m_eventsHubSelection).Hidden(),
        EventsInterface.Create(out m_tournamentSelection).Fill().Hidden(),
        TournamentRewardsInterface.Create(out m_tournamentRewardsSelection).Fill().Hidden(),
        ScoreAttackInterface.Create(out m_scoreAttackSelection).Fill().Hidden(),
        BlackjackTLEInterface.Create(out m_blackjackSelection).Fill().Hidden(),
        SurvivalTLEInterface.Create(out m_survivalSelection).Fill().Hidden(),
        SurvivalRewardsTab.Create(out m_survivalRewardsSelection).Fill().Hidden(),
        HuntingTLESelection.Create(out m_huntingIntroSelection, intro: true).Fill().Hidden(),
        HuntingTLESelection.Create(out m_huntingSelection, intro: false).Fill().Hidden(),
        UAMinigameInterface.Create(out m_uaMinigameSelection).Fill().Hidden())
        .Named(nameof(TLEHubInterface)).With(this);
}
