/*
 * Sells the wild cards of a shop card for hard currency. Init stores the card, currency and count
 * before it shows the price, because SetButtonPrice and BuyButton read those fields and have no
 * card without it. ItemPrice.Buy then decides whether the purchase starts.
 */
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells wild cards from the shop's card.</summary>
public sealed class BuyWildCardPopup() : WildCardInfoPopup(Layers.Popup.MM_ShopBuy)
{
    public new const string Path = "UI/MainMenu/BuyWildCardPopup";

    [Wired] ItemPrice m_price;
    ShopElement? m_shopWildCard;
    PlayerProfile.CurrencyType m_currencyType = PlayerProfile.CurrencyType.HardCurrency;
    int m_count;

    public void Init(ShopCardWild card)
    {
        (m_shopWildCard, m_currencyType, m_count) = (card, PlayerProfile.CurrencyType.HardCurrency, card.GetCount());
        Init(card.GetRarityType(), WildCard.DisplayType.Offer);
        m_wildCard.SetBottomCountText(m_count);
        SetButtonPrice();
    }

    public void SetButtonPrice() => m_price.SetButtonPrice(m_shopWildCard!, m_currencyType);

    /// <summary>
    /// The reward's number carries rarity and count packed together, unlike a weapon's, which holds
    /// the count alone beside the weapon's key.
    /// </summary>
    public void BuyButton() => ItemPrice.Buy(m_shopWildCard!, m_currencyType,
        new("", ShopInterface.CompressWildCardIntData(m_rarityType, m_count), PlayerProfile.RewardCardType.WildCard));

    [Template(Path)]
    Widget BuyLayout() => Kit.Dialog(out m_titleText, CloseButton, [.. Contents(), ItemPrice.Create(out m_price, BuyButton)])
        .Named(nameof(BuyWildCardPopup)).With(this);
}
