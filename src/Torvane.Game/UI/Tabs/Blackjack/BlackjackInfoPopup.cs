using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Explains the card game, with the time its event has left; it opens by itself until it has been closed once.</summary>
public sealed class BlackjackInfoPopup : EventInfoPopup
{
    public const string Path = "UI/MainMenu/BlackjackInfoPopup";

    [Wired] Label m_eventText;

    protected override TLEManagerBase Manager => BlackjackTLEManager.Instance;

    protected override bool IsRead => PlayerProfile.Instance.IsBlackjackInfoShown();

    protected override void MarkRead() => PlayerProfile.Instance.MarkBlackjackInfoRead();

    public void Init(Action? callback)
    {
        m_eventText.Say(Str.BLACKJACK_UPPERCASE);
        Fill(Str.BLACKJACK_EVENT_DESCR, callback);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Green, "", () => CloseButton(true), Body("icons/rounds/Blackjack", Palette.Good))
        .As(out m_eventText).With(this);
}
