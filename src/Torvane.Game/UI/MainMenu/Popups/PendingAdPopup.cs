using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>Waits for an advertisement.</summary>
[NotBuilt]
public sealed class PendingAdPopup : Behaviour
{
    public void Init(AdsManager.AdsReward reward, Action onRewarded, AdsManager.AdPosId placement) { }

    [Template("UI/MainMenu/PendingAdPopup")]
    Widget Layout() => Kit.Popup(null, Kit.Spinner());
}
