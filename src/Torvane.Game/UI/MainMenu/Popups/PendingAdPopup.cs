using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>Waits for an advertisement.</summary>
[NotBuilt]
public sealed class PendingAdPopup
{
    public void Init(AdsManager.AdsReward reward, Action onRewarded, AdsManager.AdPosId placement) { }
}
