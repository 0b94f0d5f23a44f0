using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>
/// Sells a pack of tokens for money. A plain pack shows its tokens; a pack with gifts shows every reward as a card, its
/// tokens first, and sells the whole bundle.
/// </summary>
public sealed class BuyTokensPopup : CurrencyPackBuyPopup
{
    public const string Path = "UI/MainMenu/BuyTokensPopup";

    ShopCardTokens? m_shopCardTokens;
    [Wired] Label m_subtitleText;
    [Wired] Widget m_offerContent;
    readonly List<RewardCard> m_list = [];

    protected override CurrencyPackCard? Pack => m_shopCardTokens;

    public IReadOnlyList<RewardCard> Cards => m_list;

    static bool HasGifts(ShopCardTokens tile) => tile.GetRewards().Count > 0;

    public void Init(ShopCardTokens tile)
    {
        m_shopCardTokens = tile;
        m_titleText.Text = tile.GetName();
        m_pack.Show(tile);
        SetButtonPrice();
        SetCustomBadge();
        bool gifts = HasGifts(tile);
        m_offerContent.Active = m_subtitleText.Widget.Active = gifts;
        m_pack.Widget.Active = !gifts;
        m_subtitleText.Text = tile.GetDescription();
        if (gifts)
            AddCards(tile);
    }

    public void SetCustomBadge() => m_pack.ShowCustomBadge(m_shopCardTokens!);

    /// <summary>The pack's own tokens take the pack's icon and show no gift badge; the gifts show theirs.</summary>
    void AddCards(ShopCardTokens tile)
    {
        foreach (var card in m_list)
            card.Tile.Destroy();
        m_list.Clear();
        foreach (var reward in tile.GetRewards())
        {
            if (RewardCard.Create(new(reward.strKey, reward.intKey, reward.type), UI.CardSize.Small) is not { } made)
                continue;
            bool gift = reward.type is not (PlayerProfile.RewardCardType.TokensPurchased or PlayerProfile.RewardCardType.WildCard
                or PlayerProfile.RewardCardType.RemoveAds);
            if (gift)
                // Standing on the card's top edge, above its name rather than over it: a tag is 60 high.
                made.Tile.Containing(Kit.Tag(Str.GIFT, Tone.Green).Over(Anchor.TopLeft, 30, 24));
            InfoPopups.ExplainOnTap(made.Card);
            made.Tile.Spawn(m_offerContent);
            m_list.Add(made);
        }
    }

    /// <summary>A money order for the pack, or for the pack and its gifts.</summary>
    protected override PlayerProfile.PendingTransaction Order(CurrencyPackCard pack)
    {
        var tile = (ShopCardTokens)pack;
        bool gifts = HasGifts(tile);
        return new()
        {
            type = gifts
                ? PlayerProfile.PendingTransactionType.ShopCurrencyBonus : PlayerProfile.PendingTransactionType.ShopCurrency,
            source = tile.GetSource(),
            id = tile.GetEntryId(),
            rewards = gifts
                ? [.. tile.GetRewards()
                    .Select(reward => new PlayerProfile.PendingReward(reward.strKey, reward.intKey, reward.type))]
                : [new("", tile.GetNewQuantity(), PlayerProfile.RewardCardType.TokensPurchased)],
        };
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            Kit.Label(out m_subtitleText, TextStyle.Body),
            CurrencyPackPrice.Create(out m_pack, Icons.Token),
            Kit.Grid(3).Named("Rewards").As(out m_offerContent),
            ButtonCurrency.Create(out m_buttonCurrency, ButtonStyle.Confirm.Large, BuyButton, null).Named("BuyTokens"))
        .Named(nameof(BuyTokensPopup)).With(this);
}
