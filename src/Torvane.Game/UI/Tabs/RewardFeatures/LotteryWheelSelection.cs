namespace Torvane.UI.Tabs;

/// <summary>The play tab's screen of the lottery wheels.</summary>
[NotBuilt]
public sealed class LotteryWheelSelection : Behaviour
{
    /// <summary>Offers to skip the wheel's advertisements.</summary>
    public void ShowSkipAdsOffer() { }
}
