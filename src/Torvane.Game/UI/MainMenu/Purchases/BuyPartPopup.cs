/*
 * Adds a price and a buy button to the part's information popup. Init copies the count from the
 * shop's card and fills the inherited view, and ItemPrice handles both price and purchase.
 */
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells a number of part cards from the shop's card.</summary>
public sealed class BuyPartPopup() : PartInfoPopup(Layers.Popup.MM_ShopBuy)
{
    public new const string Path = "UI/MainMenu/BuyPartPopup";

    [Wired] ItemPrice m_price;
    ShopElement? m_shopPart;
    PlayerProfile.CurrencyType m_currencyType = PlayerProfile.CurrencyType.HardCurrency;
    /// <summary>
    /// Taken once in Init, so the count shown and the count bought are the same.
    /// </summary>
    int m_count;

    public void Init(ShopCardPart card)
    {
        (m_shopPart, m_currencyType, m_count) = (card, PlayerProfile.CurrencyType.HardCurrency, card.GetCount());
        Init(card.GetAttributeType(), card.GetRarityType(), PartCard.DisplayType.Offer);
        // Follows the inherited Init, which sets up the part card this count is written on.
        m_part.SetBottomCountText(m_count);
        SetButtonPrice();
    }

    public void SetButtonPrice() => m_price.SetButtonPrice(m_shopPart!, m_currencyType);

    /// <summary>
    /// A reward has a single integer key, so type, rarity and count are packed into it together.
    /// </summary>
    public void BuyButton() => ItemPrice.Buy(m_shopPart!, m_currencyType,
        new("", ShopInterface.CompressPartIntData(m_attributeType, m_rarityType, m_count), PlayerProfile.RewardCardType.Part));

    [Template(Path)]
    Widget BuyLayout() => Kit.Dialog(out m_titleText, CloseButton, [.. Contents(), ItemPrice.Create(out m_price, BuyButton)])
        .Named(nameof(BuyPartPopup)).With(this);
}
