using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells the premium battle pass, plain or plus.</summary>
[NotBuilt]
public sealed class BattlePassBuyPremiumPopup() : PopupBehaviour(Layers.Popup.MM_BattlePassBuyPremium)
{
    public const string Path = "UI/MainMenu/BattlePassBuyPremiumPopup";

    public void Init(ShopData.BattlePass? premium, ShopData.BattlePass? premiumPlus, Action buyPremium, Action buyPremiumPlus) { }
}
