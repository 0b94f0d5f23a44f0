/*
 * Runs in one of two states held in m_eventActive: waiting for a window, or inside one. Init picks
 * the state, and OnUpdate can move it from waiting to active but not back. The flag decides which
 * time is counted, how it is worded and whether the button leads anywhere.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// Announces survival, once. Before its first window opens it tells when that will be, and only closes; once a window is
/// open its button leads to the survival screen.
/// </summary>
public sealed class SurvivalUnlockedPopup() : EventUnlockedPopup(Layers.Popup.MM_SurvivalUnlocked)
{
    public const string Path = "UI/MainMenu/SurvivalUnlockedPopup";

    bool m_eventActive;

    static SurvivalTLEManager Survival => SurvivalTLEManager.Instance;

    protected override long? RemainingTime => m_eventActive ? Survival.GetRemainingTime() : Survival.GetTimeUntilNextEvent();

    public override void Init()
    {
        m_titleText.Say(Str.SURVIVAL_UNLOCKED_TITLE);
        // Read before the texts and base.Init, because the wording and RemainingTime depend on it.
        m_eventActive = Survival.IsEventJoined();
        m_descText.Say(m_eventActive ? Str.SURVIVAL_UNLOCKED_DESC : Str.SURVIVAL_UNLOCKED_NO_EVENT_DESC);
        m_buttonText.Say(m_eventActive ? Str.GO_THERE : Str.OK);
        base.Init();
    }

    protected override void OnUpdate()
    {
        if (!m_eventActive && Survival.IsEventJoined())
        {
            m_eventActive = true;
            m_buttonText.Say(Str.GO_THERE);
            // RemainingTime now counts to the window's end instead of its start, so the line is
            // rewritten at once.
            WriteTime(force: true);
        }
        base.OnUpdate();
    }

    protected override string TimeText(long remaining)
    {
        // While waiting, a negative time hides the line: -1 hides it, 0 still shows it. Inside a
        // window it stays visible.
        m_endsIn.Active = m_eventActive || remaining >= 0;
        return m_eventActive ? base.TimeText(remaining)
            : Strings.FormatNumbered(Str.TOURNAMENT_STATUS_STARTS_IN, Formatting.GetDisplayTime(remaining));
    }

    public override void ShowButton()
    {
        UiSound.Play(UiSound.Button);
        // Runs in both states, so pressing OK before a window opens also marks survival as
        // presented.
        Acknowledge();
        if (m_eventActive)
        {
            // Chosen before the tab switch, so the hub's starting selection is already in place
            // when it opens.
            TLEHubInterface.s_matchTypeAtStart = MatchTypeButton.MatchType.Survival;
            TabBar?.SwitchToMenu(BottomButton.Type.Clubs);
        }
        Close();
    }

    protected override void Acknowledge() => TrophiesUnlockManager.Instance.PresentSurvival();

    [Template(Path)]
    Widget Template() => Layout(FeatureIcons.Survival, Tone.Red, closable: true);
}
