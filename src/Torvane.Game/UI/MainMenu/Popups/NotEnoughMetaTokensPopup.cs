using System.Globalization;
using Torvane.Online;
using Torvane.Shop;
using static Torvane.UI.Layers;

namespace Torvane.UI.MainMenu;

/// <summary>Tells of a shortfall of meta tokens and offers the smallest packs that cover it.</summary>
public sealed partial class NotEnoughMetaTokensPopup : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/NotEnoughMetaTokensPopup";
    const int CARDS = 3;

    static readonly Popup[] s_closedBySeeOffers =
    [
        Popup.MM_Gacha, Popup.MM_Recommended, Popup.MM_CardInfo, Popup.MM_ChestCard, Popup.MM_ShopBuy, Popup.MM_Boosters,
        Popup.MM_TournamentRetry, Popup.MM_TournamentRetryConfirm, Popup.MM_NotEnoughResources, Popup.IM_NotEnoughResources,
    ];

    [Wired] Label m_title;
    [Wired] TextWithIcon m_text;
    [Wired] Label m_moneyText;
    [Wired] Widget m_cardsContainer;
    [Wired] Widget m_checkShopContainer;
    [Wired] Label m_checkShopText;
    [Wired] ButtonCore m_buttonContinue;
    readonly ShopCardMetaTokens[] m_shopCardMetaCurrency = new ShopCardMetaTokens[CARDS];

    public void Init(int amount)
    {
        m_title.Text = Strings.Get(Str.NOT_ENOUGH_RESOURCES);
        m_text.SetText(ShopRedirect.Missing(Str.NOT_ENOUGH_META_TOKENS, amount));
        m_moneyText.Text = Strings.Get(Str.COSTS_REAL_MONEY);
        m_buttonContinue.SetLabel(Strings.Get(Str.CONTINUE_PLAYING));
        m_checkShopText.Text = Strings.Get(Str.CHECK_SHOP_FOR_TOKENS_MESSAGE);
        m_checkShopContainer.Active = ShopRedirect.IsAvailable;

        foreach (var card in m_shopCardMetaCurrency)
            card.Widget.Active = false;
        int count = Math.Min(CorvaleManager.corvaleGameConfig.NotEnoughMetaTokensPopupPacksCount, CARDS);
        var packs = PackOffer.Covering(ShopData.s_metaTokensList, pack => pack.new_quantity, amount, count);
        for (int i = 0; i < packs.Count; i++)
            SetMetaTokenData(m_shopCardMetaCurrency[i], packs[i]);
        m_cardsContainer.Active = ShopData.s_metaTokensList.Count > 0;
    }

    static void SetMetaTokenData(ShopCardMetaTokens card, ShopData.MetaTokens pack)
    {
        card.Widget.Active = true;
        card.Size = ShopCard.CardSize.Big;
        card.SetIconType(int.TryParse(pack.image_name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int icon) ? icon : 1);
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

    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        DestroyPopup(Popup.MM_NotEnoughResources);
        DestroyPopup(Popup.IM_NotEnoughResources);
    }

    public void SeeOffersButton() => ShopRedirect.Open(ShopDesignConfig.Groups.MetaTokens, s_closedBySeeOffers);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        TextWithIcon.Create(out m_text, TextStyle.Heading, Icons.MetaToken),
        Kit.Label(out m_moneyText, TextStyle.Muted),
        Kit.Space(24),
        Kit.Row(ShopCardMetaTokens.Create(out m_shopCardMetaCurrency[0]), ShopCardMetaTokens.Create(out m_shopCardMetaCurrency[1]),
            ShopCardMetaTokens.Create(out m_shopCardMetaCurrency[2])).Gap(Kit.TightGap).As(out m_cardsContainer),
        Kit.Column(Kit.Label(out m_checkShopText, TextStyle.Body),
            Kit.Button(Str.SEE_OFFERS, ButtonStyle.Neutral, SeeOffersButton)).As(out m_checkShopContainer),
        ButtonCore.Create(out m_buttonContinue, Str.CONTINUE_PLAYING, ButtonStyle.Confirm, CloseButton).Named("ContinuePlaying"));
}
