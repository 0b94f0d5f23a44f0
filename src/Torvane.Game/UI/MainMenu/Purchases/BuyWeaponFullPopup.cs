using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells a weapon at a level of its attributes from the shop's card.</summary>
public sealed class BuyWeaponFullPopup() : WeaponInfoFullPopup(Layers.Popup.MM_ShopBuy)
{
    public new const string Path = "UI/MainMenu/BuyWeaponFullPopup";

    [Wired] ItemPrice m_price;
    ShopElement? m_shopWeapon;
    PlayerProfile.CurrencyType m_currencyType = PlayerProfile.CurrencyType.HardCurrency;

    public void Init(ShopCardWeapon card)
    {
        (m_shopWeapon, m_currencyType) = (card, PlayerProfile.CurrencyType.HardCurrency);
        Init(card.GetCaliberType(), card.GetWeaponKey(), card.GetCount(), false);
        SetButtonPrice();
    }

    public void SetButtonPrice() => m_price.SetButtonPrice(m_shopWeapon!, m_currencyType);

    public void BuyButton() =>
        ItemPrice.Buy(m_shopWeapon!, m_currencyType, new(m_weaponKey, m_count, PlayerProfile.RewardCardType.Weapon));

    /// <summary>Closes the shop's slot that it sells in, not the slot that its popup of information closes.</summary>
    public override void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget BuyLayout() => Kit.Dialog(out m_titleText, CloseButton, [.. Contents(), ItemPrice.Create(out m_price, BuyButton)])
        .Named(nameof(BuyWeaponFullPopup)).With(this);
}
