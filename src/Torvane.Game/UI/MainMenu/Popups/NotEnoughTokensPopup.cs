using System.Globalization;
using Torvane.Online;
using Torvane.Shop;
using static Torvane.UI.Layers;

namespace Torvane.UI.MainMenu;

/// <summary>Tells of a shortfall of tokens and offers the smallest packs that cover it.</summary>
public sealed partial class NotEnoughTokensPopup : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/NotEnoughTokensPopup";
    const int CARDS = 3;

    static readonly Popup[] s_closedBySeeOffers =
    [
        Popup.MM_Gacha, Popup.MM_Recommended, Popup.MM_WeaponDetails, Popup.MM_CardInfo, Popup.MM_ChestCard, Popup.MM_RepairWeapon,
        Popup.MM_ShopBuy, Popup.MM_Boosters, Popup.MM_TournamentRetry, Popup.MM_TournamentRetryConfirm, Popup.MM_HuntingLevel,
        Popup.MM_SurvivalEnergy, Popup.MM_NotEnoughParts, Popup.MM_NotEnoughResources, Popup.IM_NotEnoughResources, Popup.MM_SGEntry,
    ];

    [Wired] Label m_title;
    [Wired] TextWithIcon m_text;
    [Wired] Label m_moneyText;
    [Wired] Widget m_cardsContainer;
    [Wired] Widget m_checkShopContainer;
    [Wired] Label m_checkShopText;
    [Wired] ButtonCore m_buttonContinue;
    readonly ShopCardTokens[] m_shopCardTokens = new ShopCardTokens[CARDS];

    public IReadOnlyList<ShopCardTokens> Cards => m_shopCardTokens;

    public void Init(int amount, bool withSeeOffers)
    {
        m_title.Text = Strings.Get(Str.NOT_ENOUGH_RESOURCES);
        m_text.SetText(ShopRedirect.Missing(Str.YOU_NEED_MORE_TOKENS, amount));
        m_moneyText.Text = Strings.Get(Str.COSTS_REAL_MONEY);
        m_buttonContinue.SetLabel(Strings.Get(Str.CONTINUE_PLAYING));
        m_checkShopText.Text = Strings.Get(Str.CHECK_SHOP_FOR_TOKENS_MESSAGE);
        m_checkShopContainer.Active = withSeeOffers && ShopRedirect.IsAvailable;

        foreach (var card in m_shopCardTokens)
            card.Widget.Active = false;
        int count = Math.Min(CorvaleManager.corvaleGameConfig.NotEnoughTokensPopupPacksCount, CARDS);
        var packs = PackOffer.Covering(ShopData.s_tokensList, pack => pack.new_quantity, amount, count);
        for (int i = 0; i < packs.Count; i++)
            SetTokenData(m_shopCardTokens[i], packs[i]);
        m_cardsContainer.Active = ShopData.s_tokensList.Count > 0;
    }

    static void SetTokenData(ShopCardTokens card, ShopData.Tokens pack)
    {
        card.Widget.Active = true;
        card.Size = ShopCard.CardSize.Big;
        card.SetIconType(int.TryParse(pack.image_name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int icon) ? icon : 1);
        card.SetEntryId(pack.id);
        bool tripled = pack.old_quantity > 0 && card.mIsThreeTimesRewards();
        card.SetQuantity(0, tripled ? 3 * pack.old_quantity : pack.new_quantity, true);
        card.SetRibbonType(ShopCard.RibbonOf(pack.ribbon_type));
        card.SetSortIdx(pack.sort_idx);
        card.SetName(pack.name);
        card.SetDescription(pack.description);
        card.SetButtonPrice(pack.payment_type, pack.old_price, pack.old_display_price, pack.new_price, pack.new_display_price);
        card.SetBehaviourType(ShopElement.BehaviourType.Buy);
        card.SetSource(Economy.PlayerProfile.PendingTransactionSource.NotEnoughResources);
        card.SetRewards(ShopData.GetRewardsFromItems(pack.items, 0));
        card.SetCustomTag(pack.remaining switch
        {
            null => "",
            1 => Strings.Get(Str.ONE_TIME_PURCHASE),
            var left => Strings.Get(Str.IN_STOCK_VALUE).Replace("%v", $"{left}"),
        });
        if (pack.remaining is { } stock)
        {
            card.SetStock(stock);
            card.SetLimitRuleId(pack.limit_rules_id);
        }
    }

    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        DestroyPopup(Popup.MM_NotEnoughResources);
        DestroyPopup(Popup.IM_NotEnoughResources);
    }

    public void SeeOffersButton() => ShopRedirect.Open(ShopDesignConfig.Groups.Tokens, s_closedBySeeOffers);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        TextWithIcon.Create(out m_text, TextStyle.Heading, Icons.Token),
        Kit.Label(out m_moneyText, TextStyle.Muted),
        Kit.Space(24),
        Kit.Row(ShopCardTokens.Create(out m_shopCardTokens[0]), ShopCardTokens.Create(out m_shopCardTokens[1]),
            ShopCardTokens.Create(out m_shopCardTokens[2])).Gap(Kit.TightGap).As(out m_cardsContainer),
        Kit.Column(Kit.Label(out m_checkShopText, TextStyle.Body),
            Kit.Button(Str.SEE_OFFERS, ButtonStyle.Neutral, SeeOffersButton)).As(out m_checkShopContainer),
        ButtonCore.Create(out m_buttonContinue, Str.CONTINUE_PLAYING, ButtonStyle.Confirm, CloseButton).Named("ContinuePlaying"));
}
