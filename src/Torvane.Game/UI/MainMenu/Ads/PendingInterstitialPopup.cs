namespace Torvane.UI.MainMenu;

/// <summary>Covers the wait for an interstitial.</summary>
[NotBuilt]
public sealed class PendingInterstitialPopup : Behaviour
{
    public void Init() { }
}
