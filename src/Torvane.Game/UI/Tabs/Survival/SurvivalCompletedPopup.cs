/*
 * Fills the shared event popup with the survival-completed texts and sends the player to the
 * events hub when it is dismissed. Both handlers go through ToTheHub before closing and differ
 * only in their sound.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>Says that every stage of survival is held; either button leaves for the events hub.</summary>
public sealed class SurvivalCompletedPopup() : EventUnlockedPopup(Layers.Popup.MM_SurvivalUnlocked)
{
    public const string Path = "UI/MainMenu/SurvivalCompletedPopup";

    protected override string OpeningSound => "Sfx/sfx_ui_message_positive";

    protected override long? RemainingTime => SurvivalTLEManager.Instance.GetRemainingTime();

    public override void Init()
    {
        m_titleText.Say(Str.EVENT_COMPLETED);
        m_descText.Say(Str.SURVIVAL_COMPLETED_DESC);
        m_buttonText.Say(Str.OK);
        base.Init();
    }

    public override void ShowButton()
    {
        UiSound.Play(UiSound.Button);
        ToTheHub();
        Close();
    }

    public override void CloseButton()
    {
        ToTheHub();
        Close(UiSound.Close);
    }

    static void ToTheHub()
    {
        // The hub's starting tab is set before the switch, so that it is in place when the menu
        // opens. Without a tab bar the popup simply closes.
        TLEHubInterface.s_matchTypeAtStart = MatchTypeButton.MatchType.TLE;
        TabBar?.SwitchToMenu(BottomButton.Type.Clubs);
    }

    [Template(Path)]
    Widget Template() => Layout("icons/features/survival", Tone.Gold, closable: true);
}
