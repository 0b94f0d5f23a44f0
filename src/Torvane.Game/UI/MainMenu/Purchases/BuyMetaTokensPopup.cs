/*
 * Supplies the meta token pack to the shared currency pack popup. Init stores the tile and fills
 * the title, pack and price, Pack hands the tile to the base class, and Order describes what is
 * bought.
 */
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells a pack of the meta event's tokens for money.</summary>
public sealed class BuyMetaTokensPopup : CurrencyPackBuyPopup
{
    public const string Path = "UI/MainMenu/BuyMetaTokensPopup";

    ShopCardMetaTokens? m_shopCardMetaCurrency;

    /// <summary>
    /// Null until Init has run.
    /// </summary>
    protected override CurrencyPackCard? Pack => m_shopCardMetaCurrency;

    public void Init(ShopCardMetaTokens tile)
    {
        // Stored before SetButtonPrice is called, so that Pack already returns the tile.
        m_shopCardMetaCurrency = tile;
        m_titleText.Text = tile.GetName();
        m_pack.Show(tile);
        SetButtonPrice();
    }

    /// <summary>
    /// Reads quantity and entry id from the pack it is given, so the order holds the values at the
    /// time of the call.
    /// </summary>
    protected override PlayerProfile.PendingTransaction Order(CurrencyPackCard pack) => new()
    {
        type = PlayerProfile.PendingTransactionType.ShopCurrency,
        source = pack.GetSource(),
        id = pack.GetEntryId(),
        rewards = [new("", pack.GetNewQuantity(), PlayerProfile.RewardCardType.MetaTokensPurchased)],
    };

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            CurrencyPackPrice.Create(out m_pack, Icons.MetaToken),
            ButtonCurrency.Create(out m_buttonCurrency, ButtonStyle.Confirm.Large, BuyButton, null).Named("BuyMetaTokens"))
        .Named(nameof(BuyMetaTokensPopup)).With(this);
}
