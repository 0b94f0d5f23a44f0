using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells a weapon's cards from the shop's card.</summary>
[NotBuilt]
public sealed partial class BuyWeaponPopup : Behaviour
{
    public const string Path = "UI/MainMenu/BuyWeaponPopup";

    public void Init(ShopCardWeapon card) { }
}
