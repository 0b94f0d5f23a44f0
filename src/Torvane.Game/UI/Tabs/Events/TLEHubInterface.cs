using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// The events tab: it holds every event's screen and shows one at a time. Every way into an event screen goes through
/// <see cref="GoToSelection"/>, which also remembers where that screen's back button leads.
/// </summary>
public sealed partial class TLEHubInterface : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/Tabs/" + nameof(BottomButton.Type.Clubs);

    /// <summary>The screen that the next showing of the tab opens; the end of an event match sets it.</summary>
    public static MatchTypeButton.MatchType s_matchTypeAtStart = MatchTypeButton.MatchType.TLE;

    MatchTypeButton.ReturnType m_returnType = MatchTypeButton.ReturnType.TLE;
    Widget[] m_selectionsList = [];

    public MatchTypeButton.ReturnType ReturnType => m_returnType;

    /// <summary>The screen on show, or none.</summary>
    public Widget? Shown => m_selectionsList.FirstOrDefault(screen => screen.Active);

    static BottomPanel? TabBar => MainMenu.MainMenu.Instance?.GetBottomPanel();

    public static void SetSelectionAtStart(MatchTypeButton.MatchType matchType) => s_matchTypeAtStart = matchType;

    public EventsHubSelection GetEventsHubSelection() => m_eventsHubSelection;

    public EventsInterface GetEventsInterface() => m_tournamentSelection;

    /// <summary>Shows the screen of a kind of event, or none for a kind that has no screen here.</summary>
    public void GoToSelection(MatchTypeButton.MatchType matchType, MatchTypeButton.ReturnType returnType)
    {
        Show(ScreenOf(matchType));
        s_matchTypeAtStart = MatchTypeButton.MatchType.TLE;
        m_returnType = returnType;
    }

    /// <summary>The back button of an event screen: the hub, the play tab's modes, or the play tab's home.</summary>
    public void BackFromSelection()
    {
        switch (m_returnType)
        {
            case MatchTypeButton.ReturnType.PlayTab:
                TabBar?.SwitchToMenu(BottomButton.Type.Play);
                MainMenu.MainMenu.Instance?.GetPlayTab()?.GotoMatchTypeSelection();
                break;
            case MatchTypeButton.ReturnType.MainMenu:
                TabBar?.SwitchToMenu(BottomButton.Type.Play);
                break;
            default:
                // Switching to the tab on show hides and shows it again, and that opens the hub.
                TabBar?.SwitchToMenu(BottomButton.Type.Clubs);
                break;
        }
    }

    public void GoToTournamentRewardsSelection() => Show(m_tournamentRewardsSelection.Widget);

    public void GoToSurvivalRewardsSelection() => Show(m_survivalRewardsSelection.Widget);

    protected override void OnCreated() => m_selectionsList =
    [
        m_eventsHubSelection.Widget, m_tournamentSelection.Widget, m_tournamentRewardsSelection.Widget,
        m_scoreAttackSelection.Widget, m_blackjackSelection.Widget, m_survivalSelection.Widget,
        m_survivalRewardsSelection.Widget, m_huntingIntroSelection.Widget, m_huntingSelection.Widget,
        m_uaMinigameSelection.Widget,
    ];

    protected override void OnShown() => GoToSelection(s_matchTypeAtStart, MatchTypeButton.ReturnType.TLE);

    Widget? ScreenOf(MatchTypeButton.MatchType matchType) => matchType switch
    {
        MatchTypeButton.MatchType.Tournament => m_tournamentSelection.Widget,
        MatchTypeButton.MatchType.TLE => m_eventsHubSelection.Widget,
        MatchTypeButton.MatchType.Blackjack => m_blackjackSelection.Widget,
        MatchTypeButton.MatchType.ScoreAttack => m_scoreAttackSelection.Widget,
        MatchTypeButton.MatchType.Survival => m_survivalSelection.Widget,
        MatchTypeButton.MatchType.HuntingIntro => m_huntingIntroSelection.Widget,
        MatchTypeButton.MatchType.Hunting => m_huntingSelection.Widget,
        MatchTypeButton.MatchType.UAMinigame => m_uaMinigameSelection.Widget,
        _ => null,
    };

    /// <summary>Hides every screen first, so that each hidden one gives the bottom panel back before the next takes it.</summary>
    void Show(Widget? screen)
    {
        foreach (var selection in m_selectionsList)
            selection.Active = false;
        screen?.Active = true;
    }
}
