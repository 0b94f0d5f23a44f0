using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Offers the daily deals' advertisement: a watched one runs the callback.</summary>
[NotBuilt]
public sealed partial class BuyVideoPopup : Behaviour
{
    public const string Path = "UI/MainMenu/BuyVideoPopup";

    public void Init(ShopCardVideo card, Action onVideoWatched) { }
}
