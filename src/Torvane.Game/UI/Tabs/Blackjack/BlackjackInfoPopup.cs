namespace Torvane.UI.Tabs;

/// <summary>Explains the card game; it opens by itself until it has been closed once.</summary>
[NotBuilt]
public sealed class BlackjackInfoPopup() : PopupBehaviour(Layers.Popup.MM_TLEInfo)
{
    public const string Path = "UI/MainMenu/BlackjackInfoPopup";

    public void Init(Action? callback) { }
}
