using System.Globalization;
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

    readonly ShopCardMetaTokens[] m_shopCardMetaCurrency = new ShopCardMetaTokens[CARDS];

    public void Init(int amount)
    {
        ShowTexts(Str.NOT_ENOUGH_META_TOKENS, amount, true);

        ShowPacks(m_shopCardMetaCurrency, ShopData.s_metaTokensList, pack => pack.new_quantity, amount,
            CorvaleManager.corvaleGameConfig.NotEnoughMetaTokensPopupPacksCount, SetMetaTokenData);
    }

    static void SetMetaTokenData(ShopCardMetaTokens card, ShopData.MetaTokens pack)
    {
        card.Widget.Active = true;
        card.Size = ShopCard.CardSize.Big;
        card.SetIconType(int.TryParse(pack.image_name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int icon)
            ? icon : 1);
        card.SetEntryId(pack.id);
        card.SetQuantity(pack.old_quantity, pack.new_quantity);
        var ribbon = ShopCard.RibbonOf(pack.ribbon_type);
        card.SetRibbonType(ribbon == ShopCard.RibbonType.FPBonus ? ShopCard.RibbonType.Undefined : ribbon);
        card.SetSortIdx(pack.sort_idx);
        card.SetName(pack.name);
        card.SetDescription(pack.description);
        card.SetButtonPrice(pack.payment_type, pack.old_price, pack.old_display_price, pack.new_price, pack.new_display_price);
        card.SetBehaviourType(ShopElement.BehaviourType.Buy);
        card.SetSource(Economy.PlayerProfile.PendingTransactionSource.NotEnoughResources);
    }

    public override void SeeOffersButton() => ShopRedirect.Open(ShopDesignConfig.Groups.MetaTokens, s_closedBySeeOffers);

    [Template(Path)]
    Widget Template() => Layout(Icons.MetaToken,
        ShopCardMetaTokens.Create(out m_shopCardMetaCurrency[0]), ShopCardMetaTokens.Create(out m_shopCardMetaCurrency[1]),
        ShopCardMetaTokens.Create(out m_shopCardMetaCurrency[2]));
}
