/*
 * Fills the shared shortfall popup with meta token packs. Init shows the missing amount and hands
 * the pack list, the quantity to compare and SetMetaTokenData to the inherited ShowPacks, which
 * works on the cards that Template created. Template therefore has to run before Init.
 */
using Torvane.Online;
using Torvane.Shop;
using static Torvane.UI.Layers;

namespace Torvane.UI.MainMenu;

/// <summary>Tells of a shortfall of meta tokens and offers the smallest packs that cover it.</summary>
public sealed partial class NotEnoughMetaTokensPopup : PackShortfallPopup
{
    public const string Path = "UI/MainMenu/NotEnoughMetaTokensPopup";

    static readonly Popup[] s_closedBySeeOffers =
    [
        Popup.MM_Gacha, Popup.MM_Recommended, Popup.MM_CardInfo, Popup.MM_ChestCard, Popup.MM_ShopBuy, Popup.MM_Boosters,
        Popup.MM_TournamentRetry, Popup.MM_TournamentRetryConfirm, Popup.MM_NotEnoughResources, Popup.IM_NotEnoughResources,
    ];

    /// <summary>
    /// Template fills slots 0 to 2, so CARDS must be at least 3.
    /// </summary>
    readonly ShopCardMetaTokens[] m_shopCardMetaCurrency = new ShopCardMetaTokens[CARDS];

    public void Init(int amount)
    {
        ShowTexts(Str.NOT_ENOUGH_META_TOKENS, amount, true);

        // Packs are measured by new_quantity, the same figure that the card shows as the current
        // quantity.
        ShowPacks(m_shopCardMetaCurrency, ShopData.s_metaTokensList, pack => pack.new_quantity, amount,
            CorvaleManager.corvaleGameConfig.NotEnoughMetaTokensPopupPacksCount, SetMetaTokenData);
    }

    static void SetMetaTokenData(ShopCardMetaTokens card, ShopData.MetaTokens pack)
    {
        ShowPack(card, pack, pack.image_name);
        card.SetQuantity(pack.old_quantity, pack.new_quantity);
        var ribbon = ShopCard.RibbonOf(pack.ribbon_type);
        // The first-purchase ribbon is dropped on these cards; other ribbons pass through
        // unchanged.
        card.SetRibbonType(ribbon == ShopCard.RibbonType.FPBonus ? ShopCard.RibbonType.Undefined : ribbon);
    }

    public override void SeeOffersButton() => ShopRedirect.Open(ShopDesignConfig.Groups.MetaTokens, s_closedBySeeOffers);

    [Template(Path)]
    Widget Template() => Layout(Icons.MetaToken,
        ShopCardMetaTokens.Create(out m_shopCardMetaCurrency[0]), ShopCardMetaTokens.Create(out m_shopCardMetaCurrency[1]),
        ShopCardMetaTokens.Create(out m_shopCardMetaCurrency[2]));
}
