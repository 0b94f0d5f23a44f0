using Quillary;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Shop;

/// <summary>A pack of the meta event's tokens, sold for money through the partner.</summary>
public sealed class ShopCardMetaTokens() : CurrencyPackCard(ElementType.MetaTokens, "ShopIconMTLE")
{
    public bool ShowBuyMetaCurrencyPopup { get; set; }

    public static Widget Create(out ShopCardMetaTokens card) => (card = new ShopCardMetaTokens()).Layout();

    public void SetQuantity(int oldQuantity, int newQuantity) => ShowQuantity(oldQuantity, newQuantity, tripled: false);

    public void QL_SetElementType() => SetElementType(ElementType.MetaTokens);

    public void IsPremium(bool value) => (m_isPremium, m_showRewardLocked) = (value, true);

    public override bool SetCustomBadge(string? value)
    {
        bool shown = base.SetCustomBadge(value);
        if (shown)
            m_promo.Active = false;
        return shown;
    }

    public override void Info() { }

    /// <summary>A meta-token pack goes straight to the purchase.</summary>
    public override void Buy() =>
        BuyDirectly(PlayerProfile.PendingTransactionType.MetaTLE, PlayerProfile.RewardCardType.MetaTokensPurchased, []);

    protected override string DiscountText(int discount) => Strings.Get(Str.SHOP_BONUS).Replace("%v", $"{discount}");
}
