/*
 * Sells the weapon blueprints of a shop card for hard currency. Init keeps the card, currency and
 * count, lets the inherited Init show the weapon, then fills in the price. BuyButton hands the
 * same three values to ItemPrice.Buy, which checks the balance and starts the transaction.
 */
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells a weapon's blueprints from the shop's card.</summary>
public sealed class BuyWeaponPopup() : WeaponInfoPopup(Layers.Popup.MM_ShopBuy)
{
    public new const string Path = "UI/MainMenu/BuyWeaponPopup";

    [Wired] ItemPrice m_price;
    ShopElement? m_shopWeapon;
    PlayerProfile.CurrencyType m_currencyType = PlayerProfile.CurrencyType.HardCurrency;
    int m_count;

    public void Init(ShopCardWeapon card)
    {
        (m_shopWeapon, m_currencyType, m_count) = (card, PlayerProfile.CurrencyType.HardCurrency, card.GetCount());
        Init(card.GetCaliberType(), card.GetWeaponKey(), WeaponCard.DisplayType.Offer, false);
        m_weapon.SetBottomCountText(m_count);
        SetButtonPrice();
    }

    /// <summary>
    /// Needs Init first: the card is null until then, and ItemPrice reads its discount at once.
    /// </summary>
    public void SetButtonPrice() => m_price.SetButtonPrice(m_shopWeapon!, m_currencyType);

    public void BuyButton() =>
        ItemPrice.Buy(m_shopWeapon!, m_currencyType, new(m_weaponKey, m_count, PlayerProfile.RewardCardType.Weapon));

    [Template(Path)]
    Widget BuyLayout() => Kit.Dialog(out m_titleText, CloseButton, [.. Contents(), ItemPrice.Create(out m_price, BuyButton)])
        .Named(nameof(BuyWeaponPopup)).With(this);
}
