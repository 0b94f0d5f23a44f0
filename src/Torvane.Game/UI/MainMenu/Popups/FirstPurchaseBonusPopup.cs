using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>The weapon that the first real-money purchase brings: offered, arrived, or as a tournament's top reward.</summary>
[NotBuilt]
public sealed partial class FirstPurchaseBonusPopup : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/FirstPurchaseBonusPopup";
    public const string TournamentRewardPath = "UI/MainMenu/TournamentTopRewardPopup";

    public enum PopupType { Info, RedirectShop, YouGot, InfoTournamentReward, ShopInfo }

    public void Init(PopupType popupType, Armory.CaliberType caliberType, string equippedItemKey) { }

    public void CloseButton(bool fromShopButton) { }

    public Armory.CaliberType GetWeaponCaliberType() => Armory.CaliberType.Length;

    public string GetWeaponKey() => "";
}
