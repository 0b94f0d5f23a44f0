using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// Announces the card game, once, with the time its event has left; its button leads to the card game's screen.
/// </summary>
public sealed class BlackjackUnlockedPopup() : EventUnlockedPopup(Layers.Popup.MM_BlackjackUnlocked)
{
    public const string Path = "UI/MainMenu/BlackjackUnlockedPopup";

    protected override long? RemainingTime => BlackjackTLEManager.Instance.GetRemainingTime();

    public override void Init()
    {
        m_titleText.Say(Str.BLACKJACK_UNLOCKED_TITLE);
        m_descText.Say(Str.BLACKJACK_UNLOCKED_DESC);
        m_buttonText.Say(Str.GO_THERE);
        base.Init();
    }

    public override void ShowButton()
    {
        UiSound.Play(UiSound.Button);
        Acknowledge();
        GoToEvent(MatchTypeButton.MatchType.Blackjack);
        Close();
    }

    protected override void Acknowledge() => TrophiesUnlockManager.Instance.PresentBlackjack();

    [Template(Path)]
    Widget Template() => Layout("icons/rounds/Blackjack", Tone.Green, closable: true);
}
