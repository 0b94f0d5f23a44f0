namespace Torvane.UI.Tabs;

/// <summary>The trophy pass's screen, on the play tab.</summary>
[NotBuilt]
public sealed partial class TrophyPass : WidgetBehaviour
{
    /// <summary>Offers the purchase of the pass's premium track.</summary>
    public void ButtonBuyPremium() { }
}
