/*
 * Sells event tokens through two purchase routes. Buy either opens a popup initialised with this
 * card, when ShowBuyMetaCurrencyPopup is set, or calls BuyDirectly at once. The flag must
 * therefore be set before the tap that it should affect. Quantity display and the purchase itself
 * rest on CurrencyPackCard.
 */
using Quillary;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Shop;

/// <summary>A pack of the meta event's tokens, sold for money through the partner.</summary>
public sealed class ShopCardMetaTokens() : CurrencyPackCard(ElementType.MetaTokens, "ShopIconMTLE")
{
    public bool ShowBuyMetaCurrencyPopup { get; set; }

    public static Widget Create(out ShopCardMetaTokens card) => (card = new ShopCardMetaTokens()).Layout();

    /// <summary>
    /// These packs have no triple offer, so tripled is always false here.
    /// </summary>
    public void SetQuantity(int oldQuantity, int newQuantity) => ShowQuantity(oldQuantity, newQuantity, tripled: false);

    public void QL_SetElementType() => SetElementType(ElementType.MetaTokens);

    /// <summary>
    /// Only m_isPremium follows the argument; m_showRewardLocked becomes true even for false.
    /// </summary>
    public void IsPremium(bool value) => (m_isPremium, m_showRewardLocked) = (value, true);

    public override bool SetCustomBadge(string? value)
    {
        bool shown = base.SetCustomBadge(value);
        // The promo gives way to a custom badge that was really shown; otherwise it keeps its
        // state.
        if (shown)
            m_promo.Active = false;
        return shown;
    }

    public override void Info()
    {
        UiSound.Play(UiSound.Button);
        InfoPopups.ShowMetaTokens();
    }

    /// <summary>A pack that asks for it shows its buy popup first; any other goes straight to the purchase.</summary>
    public override void Buy()
    {
        if (ShowBuyMetaCurrencyPopup)
        {
            UiSound.Play(UiSound.Button);
            var slot = InfoPopups.IsInMainMenu ? Layers.Popup.MM_ShopBuy : Layers.Popup.IM_ShopBuy;
            Layers.CreatePopup<UI.Tabs.BuyMetaTokensPopup>(slot, UI.Tabs.BuyMetaTokensPopup.Path)?.Init(this);
            return;
        }
        BuyDirectly(PlayerProfile.PendingTransactionType.MetaTLE, PlayerProfile.RewardCardType.MetaTokensPurchased, []);
    }

    protected override string DiscountText(int discount) => Strings.Get(Str.SHOP_BONUS).Replace("%v", $"{discount}");
}
