/*
 * Shows a coin amount and, on a big card, how much more it gives than before. SetQuantity does all
 * the drawing in one pass, and LocalRefresh is empty, so new values reach the card through another
 * SetQuantity call.
 */
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Shop;

/// <summary>An amount of the survival event's coins, a reward card.</summary>
public sealed class ShopCardSurvivalCoins() : ShopItemCard(Str.DAILY_DEALS_ITEM_COMING)
{
    int m_oldQuantity;
    int m_newQuantity;

    public static Widget Create(out ShopCardSurvivalCoins card) => (card = new ShopCardSurvivalCoins()).Layout();

    public int GetOldQuantity() => m_oldQuantity;
    public int GetNewQuantity() => m_newQuantity;
    /// <summary>
    /// An old quantity below 1 means there is nothing to compare with: 100 to 150 counts, 0 to 150
    /// and 150 to 150 do not.
    /// </summary>
    public bool HasQuantityDiscount() => m_oldQuantity >= 1 && m_oldQuantity < m_newQuantity;

    public void SetQuantity(int oldQuantity, int newQuantity)
    {
        (m_oldQuantity, m_newQuantity) = (oldQuantity, newQuantity);
        ShowItem(new("", newQuantity, PlayerProfile.RewardCardType.SurvivalCoins));
        m_quantityBadgeText.Text = Formatting.GetStringWithDecimalSeparator(newQuantity);
        // Size is read at this moment, so it should be set before SetQuantity.
        bool promoted = Size == CardSize.Big && HasQuantityDiscount();
        // Assigned in both cases, so a badge from an earlier call is switched off too.
        m_badge?.Node.Active = promoted;
        if (!promoted)
            return;
        m_badgePercentText?.Text =
            Strings.Format(Str.SHOP_BADGE_PERCENT, CurrencyPackCard.PromotionPercent(oldQuantity, newQuantity));
        m_badgeDescriptionText?.Text = Strings.Get(Str.SHOP_BADGE_MORE);
    }

    public override void LocalRefresh() { }

    public override void Info()
    {
        UiSound.Play(UiSound.Button);
        InfoPopups.ShowSurvivalCoins();
    }

    public override void Buy() { }

    public override void RegisterBuy() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.SurvivalCoins);
    }
}
