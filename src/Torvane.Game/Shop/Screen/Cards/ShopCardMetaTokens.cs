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
    public override void Buy()
    {
        if (m_newQuantity <= 0)
            return;
        UiSound.Play(UiSound.Buy);
        foreach (var slot in new[] { Layers.Popup.MM_ShopBuy, Layers.Popup.IM_ShopBuy, Layers.Popup.MM_ChestCard,
                     Layers.Popup.MM_NotEnoughResources, Layers.Popup.IM_NotEnoughResources })
            Layers.DestroyPopup(slot);

        var transaction = new PlayerProfile.PendingTransaction
        {
            type = PlayerProfile.PendingTransactionType.MetaTLE, source = m_source, id = m_entryId,
            rewards = [new("", m_newQuantity, PlayerProfile.RewardCardType.MetaTokensPurchased)],
        };
        Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)
            ?.Init(this, transaction);
    }

    protected override string DiscountText(int discount) => Strings.Get(Str.SHOP_BONUS).Replace("%v", $"{discount}");
}
