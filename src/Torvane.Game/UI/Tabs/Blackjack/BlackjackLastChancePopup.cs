namespace Torvane.UI.Tabs;

/// <summary>Offers one more life for tokens, right after the card game's last life was lost.</summary>
[NotBuilt]
public sealed class BlackjackLastChancePopup() : PopupBehaviour(Layers.Popup.MM_BlackjackLastChance)
{
    public const string Path = "UI/MainMenu/BlackjackLastChancePopup";

    /// <summary>Buys the life; true when it was bought, and the popup may close.</summary>
    public delegate bool ContinueCallback();

    public void Init(ContinueCallback callback, bool isPremium) { }
}
