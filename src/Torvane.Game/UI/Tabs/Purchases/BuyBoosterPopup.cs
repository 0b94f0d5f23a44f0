using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells a number of one booster from the meta event's shop.</summary>
[NotBuilt]
public sealed partial class BuyBoosterPopup : Behaviour
{
    public const string Path = "UI/MainMenu/BuyBoosterPopup";

    public void Init(ShopRowBooster row) { }
}
