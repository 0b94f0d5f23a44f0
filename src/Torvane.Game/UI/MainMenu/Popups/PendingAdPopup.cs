using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>Covers the screen while a rewarded advertisement is asked for and shown.</summary>
[NotBuilt]
public sealed partial class PendingAdPopup() : PopupBehaviour(Layers.Popup.PendingTransaction)
{
    public const string Path = "UI/MainMenu/PendingAdPopup";

    public void Init(AdsManager.AdsReward adsRewardType, Action rewardFct, AdsManager.AdPosId adPosId) { }

    [Template(Path)]
    Widget Layout() => Kit.Popup(null, Kit.Spinner());
}
