/*
 * Confirms the purchase of a token pack in one of two forms, chosen by whether the tile lists
 * rewards. Init stores the tile, fills the texts and prices, and shows either the plain token
 * content or a grid of reward cards. It must run before the other public methods that read the
 * tile. BuyButton builds the matching kind of order and passes it to PendingTransactionPopup;
 * CloseButton and the back input leave without an order.
 */
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>
/// Sells a pack of tokens for money. A plain pack shows its tokens; a pack with gifts shows every reward as a card, its
/// tokens first, and sells the whole bundle.
/// </summary>
public sealed class BuyTokensPopup() : PopupBehaviour(InfoPopups.IsInMainMenu ? Layers.Popup.MM_ShopBuy : Layers.Popup.IM_ShopBuy)
{
    public const string Path = "UI/MainMenu/BuyTokensPopup";

    ShopCardTokens? m_shopCardTokens;
    Label m_titleText = null!;
    Label m_subtitleText = null!;
    CurrencyPackPrice m_tokenContent = null!;
    Widget m_offerContent = null!;
    ButtonCurrency m_buttonCurrency = null!;
    /// <summary>
    /// Cards now standing in the offer grid, in the order of the tile's rewards; AddCards empties
    /// and refills it.
    /// </summary>
    readonly List<RewardCard> m_list = [];

    public IReadOnlyList<RewardCard> Cards => m_list;

    /// <summary>
    /// Init picks the layout by this test and BuyButton the kind of order, so what is displayed and
    /// what is ordered follow the same rule.
    /// </summary>
    static bool HasGifts(ShopCardTokens tile) => tile.GetRewards().Count > 0;

    public void Init(ShopCardTokens tile)
    {
        m_shopCardTokens = tile;
        m_titleText.Text = tile.GetName();
        m_tokenContent.Show(tile);
        SetButtonPrice();
        SetCustomBadge();
        bool gifts = HasGifts(tile);
        // The subtitle and the grid appear together, and the plain content only in their absence,
        // so the two forms never overlap.
        m_offerContent.Active = m_subtitleText.Widget.Active = gifts;
        m_tokenContent.Widget.Active = !gifts;
        m_subtitleText.Text = tile.GetDescription();
        if (gifts)
            AddCards(tile);
    }

    public void SetButtonPrice()
    {
        var tile = m_shopCardTokens!;
        m_buttonCurrency.SetLabel(Strings.Get(Str.BUY));
        m_tokenContent.ShowBadges(tile, priceBadge: true);
        if (tile.HasPriceDiscount())
            m_buttonCurrency.SetOldValue(tile.GetOldPriceStr());
        m_buttonCurrency.SetValue(tile.GetNewPriceStr());
    }

    public void SetCustomBadge() => m_tokenContent.ShowCustomBadge(m_shopCardTokens!);

    /// <summary>The pack's own tokens take the pack's icon and show no gift badge; the gifts show theirs.</summary>
    void AddCards(ShopCardTokens tile)
    {
        // Tiles from an earlier Init are destroyed before the list forgets them; otherwise they
        // would stay in the grid beside the new ones.
        foreach (var card in m_list)
            card.Tile.Destroy();
        m_list.Clear();
        foreach (var reward in tile.GetRewards())
        {
            // A reward for which no card can be made is left out of the grid only. BuyButton reads
            // the tile's rewards and not m_list, so the order still contains it.
            if (RewardCard.Create(new(reward.strKey, reward.intKey, reward.type), UI.CardSize.Small) is not { } made)
                continue;
            // Wild cards and ad removal go without the gift tag too, not just the pack's tokens.
            bool gift = reward.type is not (PlayerProfile.RewardCardType.TokensPurchased or PlayerProfile.RewardCardType.WildCard
                or PlayerProfile.RewardCardType.RemoveAds);
            if (gift)
                made.Tile.Containing(Kit.Tag(Str.GIFT, Tone.Green).Over(Anchor.TopLeft, 30, -20));
            InfoPopups.ExplainOnTap(made.Card);
            made.Tile.Spawn(m_offerContent);
            m_list.Add(made);
        }
    }

    /// <summary>A money order for the pack, or for the pack and its gifts.</summary>
    public void BuyButton()
    {
        var tile = m_shopCardTokens!;
        UiSound.Play(UiSound.Buy);
        // Both layers are cleared because the constructor may have put the popup on either.
        Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
        Layers.DestroyPopup(Layers.Popup.IM_ShopBuy);
        bool gifts = HasGifts(tile);
        // With gifts the order copies the tile's reward list and does not add GetNewQuantity, so
        // the pack's tokens must themselves be in that list. Without gifts the list is empty and
        // the quantity becomes the single reward.
        var transaction = new PlayerProfile.PendingTransaction
        {
            type = gifts ? PlayerProfile.PendingTransactionType.ShopCurrencyBonus : PlayerProfile.PendingTransactionType.ShopCurrency,
            source = tile.GetSource(),
            id = tile.GetEntryId(),
            rewards = gifts
                ? [.. tile.GetRewards().Select(reward => new PlayerProfile.PendingReward(reward.strKey, reward.intKey, reward.type))]
                : [new("", tile.GetNewQuantity(), PlayerProfile.RewardCardType.TokensPurchased)],
        };
        Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)?.Init(tile, transaction);
    }

    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
        Layers.DestroyPopup(Layers.Popup.IM_ShopBuy);
    }

    protected override void OnUpdate()
    {
        if (TakeBack())
            CloseButton();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            Kit.Label(out m_subtitleText, TextStyle.Body),
            CurrencyPackPrice.Create(out m_tokenContent, Icons.Token),
            Kit.Grid(3).Named("Rewards").As(out m_offerContent),
            ButtonCurrency.Create(out m_buttonCurrency, ButtonStyle.Confirm.Large, BuyButton, null).Named("BuyTokens"))
        .Named(nameof(BuyTokensPopup)).With(this);
}
