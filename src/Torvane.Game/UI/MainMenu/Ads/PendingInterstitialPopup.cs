namespace Torvane.UI.MainMenu;

/// <summary>Covers the wait for an interstitial.</summary>
[NotBuilt]
public sealed partial class PendingInterstitialPopup() : PopupBehaviour(Layers.Popup.PendingTransaction)
{
    public const string Path = "UI/MainMenu/PendingInterstitialPopup";

    public void Init() { }
}
