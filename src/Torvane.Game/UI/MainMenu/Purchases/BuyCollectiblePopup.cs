/*
 * Adds a price and a buy button to the collectible's information popup. Init fills the inherited
 * part from the shop's card, and both pricing and buying go through ItemPrice with the same card
 * and currency.
 */
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells a collectible from the shop's card, showing what its popup of information shows.</summary>
public sealed class BuyCollectiblePopup() : CollectibleInfoPopup(Layers.Popup.MM_ShopBuy)
{
    /// <summary>
    /// Hides the base popup's Path, so that this class's own template is used under this name.
    /// </summary>
    public new const string Path = "UI/MainMenu/BuyCollectiblePopup";

    [Wired] ItemPrice m_price;
    ShopElement? m_shopCollectible;
    PlayerProfile.CurrencyType m_currencyType = PlayerProfile.CurrencyType.HardCurrency;

    public void Init(ShopCardCollectible card)
    {
        (m_shopCollectible, m_currencyType) = (card, PlayerProfile.CurrencyType.HardCurrency);
        // The inherited Init takes the type and key; BuyButton later builds the reward from the
        // inherited fields for them.
        Init(card.GetCollectibleType(), card.GetCollectiblebKey());
        SetButtonPrice();
    }

    public void SetButtonPrice() => m_price.SetButtonPrice(m_shopCollectible!, m_currencyType);

    public void BuyButton() =>
        ItemPrice.Buy(m_shopCollectible!, m_currencyType,
            new(m_collectibleKey, (int)m_collectibleType, PlayerProfile.RewardCardType.Collectible));

    [Template(Path)]
    Widget BuyLayout() => Kit.Dialog(out m_titleText, CloseButton, [.. Contents(), ItemPrice.Create(out m_price, BuyButton)])
        .Named(nameof(BuyCollectiblePopup)).With(this);
}
