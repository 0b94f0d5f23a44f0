using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells a weapon at a level from the shop's card.</summary>
[NotBuilt]
public sealed partial class BuyWeaponFullPopup : Behaviour
{
    public const string Path = "UI/MainMenu/BuyWeaponFullPopup";

    public void Init(ShopCardWeapon card) { }
}
