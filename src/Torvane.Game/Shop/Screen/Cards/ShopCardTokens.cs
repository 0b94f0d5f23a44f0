using Quillary;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Shop;

/// <summary>
/// A pack of tokens, sold for money through the partner. A pack gives three times its old quantity on its first purchase
/// in each of the server's reset periods, and may carry gift rewards.
/// </summary>
public sealed class ShopCardTokens() : CurrencyPackCard(ElementType.Tokens, "ShopIconTokens")
{
    List<ShopOffer.Reward> m_rewardsList = [];

    /// <summary>The price list's name names the tokens of the pack's usual purchase, such as "4000 Tokens".</summary>
    bool m_namedByTokens;

    public int IconID { get; set { } } = 1;

    public bool ShowBuyTokensPopup { get; set; }

    public static Widget Create(out ShopCardTokens card) => (card = new ShopCardTokens()).Layout();

    public override void SetIconType(int iconId)
    {
        IconID = iconId;
        base.SetIconType(iconId);
    }

    public override void SetName(string name)
    {
        m_namedByTokens = ServerText.NamesTokenPack(name);
        base.SetName(name);
    }

    /// <summary>
    /// A pack named by its tokens is named by those that this purchase gives, three times as many on a first one, so that
    /// its buy popup and the payment confirmation count what the card counts and the player receives.
    /// </summary>
    public override string GetName() =>
        m_namedByTokens && m_newQuantity > 0 ? Strings.Format(Str.PRODUCT_TOKEN_PACK, m_newQuantity) : base.GetName();

    public void SetQuantity(int oldQuantity, int newQuantity, bool needShow) =>
        ShowQuantity(oldQuantity, newQuantity, tripled: needShow && m_shopCardButtons is not null && mIsThreeTimesRewards());

    public void SetRewards(List<ShopOffer.Reward> rewards)
    {
        m_rewardsList = rewards;
        ShowGiftBadge(rewards.Count > 0);
    }

    public List<ShopOffer.Reward> GetRewards() => m_rewardsList;

    /// <summary>
    /// Whether the pack still gives its triple amount. Raising the server's reset time opens the triple again for every pack.
    /// </summary>
    public bool mIsThreeTimesRewards() => PurchaseLimits.IsTripleOffered(m_entryId);

    public void QL_SetElementType() => SetElementType(ElementType.Tokens);

    public override void Info()
    {
        if (m_newQuantity > 0)
            InfoPopups.ShowTokens();
    }

    /// <summary>
    /// A pack with gifts, or one that asks for it, shows its buy popup first; a plain pack goes straight to the purchase.
    /// </summary>
    public override void Buy()
    {
        if (ShowBuyTokensPopup || m_rewardsList.Count > 0)
        {
            UiSound.Play(UiSound.Button);
            var slot = InfoPopups.IsInMainMenu ? Layers.Popup.MM_ShopBuy : Layers.Popup.IM_ShopBuy;
            Layers.CreatePopup<UI.Tabs.BuyTokensPopup>(slot, UI.Tabs.BuyTokensPopup.Path)?.Init(this);
            return;
        }
        BuyDirectly(PlayerProfile.PendingTransactionType.ShopCurrency, PlayerProfile.RewardCardType.TokensPurchased, []);
    }

    public override void IsPremium(bool value, PassCheckType passType) => base.IsPremium(value, passType);

    protected override bool HidesDiscount() => mIsThreeTimesRewards();
}
