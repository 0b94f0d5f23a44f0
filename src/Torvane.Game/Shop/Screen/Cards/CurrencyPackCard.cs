using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Shop;

/// <summary>
/// What the coin, token and meta-token pack cards share: a pack icon chosen by number, the new quantity and, for an enlarged
/// pack, the old one struck through under a promotion badge.
/// </summary>
public abstract class CurrencyPackCard(ShopElement.ElementType elementType, string iconPrefix) : ShopCard
{
    /// <summary>The pack pictures, numbered from 1 by size.</summary>
    public static readonly SpriteAtlas Packs = new("icons/packs");

    /// <summary>As tall as the shop's other cards: a pack with both an old quantity and an old price needs it for its icon.
    /// </summary>
    static readonly Vector2 s_bigSize = new(252, ShopItemCard.BigSize.Y);

    [Wired] protected Widget m_cardContainer;
    [Wired] protected Label m_discountText;
    [Wired] protected Label m_oldQuantityText;
    [Wired] protected Label m_newQuantityText;
    [Wired] protected Image m_icon;
    [Wired] protected Widget m_promo;
    [Wired] protected Label m_promoPercentText;
    [Wired] protected Label m_promoDescriptionText;
    [Wired] protected Widget m_cardContainerSmall;
    [Wired] protected Widget m_quantityContainer;
    [Wired] protected Label m_newQuantityTextSmall;
    [Wired] protected Image m_iconSmall;
    [Wired] protected Widget m_premiumStroke;
    protected int m_oldQuantity;
    protected int m_newQuantity;

    protected override Widget? QuantityContainer => m_quantityContainer;
    protected override Widget? PremiumStroke => m_premiumStroke;
    protected override IEnumerable<Label> PremiumLabels => [m_newQuantityTextSmall];

    public Sprite? GetIcon() => m_icon.Sprite;
    public int GetOldQuantity() => m_oldQuantity;
    public int GetNewQuantity() => m_newQuantity;
    public bool HasQuantityDiscount() => m_oldQuantity >= 1 && m_oldQuantity < m_newQuantity;

    public override Widget GetCardContainer() => Size == CardSize.Small ? m_cardContainerSmall : m_cardContainer;

    public virtual void SetIconType(int iconId)
    {
        int count = Math.Max(1, Packs.Names.Count(name => name.StartsWith(iconPrefix, StringComparison.Ordinal)));
        int n = Math.Clamp(iconId, 1, count);
        var sprite = Packs.Find(iconPrefix + n) ?? Packs.Get(iconPrefix + "1");
        LayOut(m_cardContainer, m_cardContainerSmall);
        (Size == CardSize.Small ? m_iconSmall : m_icon).Sprite = sprite;
    }

    protected void ShowQuantity(int oldQuantity, int newQuantity, bool tripled)
    {
        (m_oldQuantity, m_newQuantity) = (oldQuantity, newQuantity);
        LayOut(m_cardContainer, m_cardContainerSmall);
        if (Size == CardSize.Small)
        {
            m_quantityBadgeText.Text = m_newQuantityTextSmall.Text = Formatting.GetStringWithDecimalSeparator(newQuantity);
            return;
        }

        if (tripled)
        {
            m_promo.Active = true;
            m_oldQuantityText.Node.Active = false;
            (m_promoPercentText.Text, m_promoDescriptionText.Text) = FirstTopUpBadge();
        }
        else if (HasQuantityDiscount())
        {
            m_promo.Active = m_oldQuantityText.Node.Active = true;
            m_promoPercentText.Text =
                Strings.Get(Str.SHOP_BADGE_PERCENT).Replace("%v", $"{PromotionPercent(oldQuantity, newQuantity)}");
            m_promoDescriptionText.Text = Strings.Get(Str.SHOP_BADGE_MORE);
        }
        else
        {
            m_promo.Active = m_oldQuantityText.Node.Active = false;
        }
        m_oldQuantityText.Text = $"<s>{Formatting.GetStringWithDecimalSeparator(oldQuantity)}</s>";
        m_newQuantityText.Text = Formatting.GetStringWithDecimalSeparator(newQuantity);
    }

    /// <summary>
    /// The first top-up's badge, split where its multiple begins: the words before it in gold, the multiple and the marks
    /// after it plain. One text holds both, so that each language sets its own order and marks, as Spanish opens with "¡".
    /// </summary>
    static (string Words, string Multiple) FirstTopUpBadge()
    {
        string text = Strings.Get(Str.QL_1st_Topup_Times);
        int multiple = text.IndexOf("%v", StringComparison.Ordinal);
        return (text[..multiple].TrimEnd(), text[multiple..].Replace("%v", "3"));
    }

    /// <summary>How much more the pack holds, rounded half to even and cut to a multiple of 5.</summary>
    public static int PromotionPercent(int oldQuantity, int newQuantity)
    {
        float percent = (newQuantity - oldQuantity) * 100f / oldQuantity;
        return (int)MathF.Round(percent, MidpointRounding.ToEven) / 5 * 5;
    }

    /// <summary>Tells, when nothing else is shown, how much more the pack gives than the group's cheapest.</summary>
    public void ShowDiscountIfNotBadges(int discount)
    {
        if (HasPriceDiscount())
        {
            m_promo.Active = false;
            SetDiscountText("");
            return;
        }
        SetDiscountText(discount < 1 || HasQuantityDiscount() || HidesDiscount() ? "" : DiscountText(discount));
    }

    /// <summary>An empty line gives its room back, which a struck-through old quantity and an old price need.</summary>
    void SetDiscountText(string text)
    {
        m_discountText.Text = text;
        m_discountText.Node.Active = text.Length > 0;
    }

    protected virtual bool HidesDiscount() => false;

    /// <summary>
    /// A pack skips the buy popup: whatever popups led to it close, and the purchase starts with the pack and its extras.
    /// </summary>
    protected void BuyDirectly(
        PlayerProfile.PendingTransactionType transactionType,
        PlayerProfile.RewardCardType rewardType,
        PlayerProfile.PendingReward[] extras)
    {
        if (m_newQuantity <= 0)
            return;
        UiSound.Play(UiSound.Buy);
        foreach (var slot in new[] { Layers.Popup.MM_ShopBuy, Layers.Popup.IM_ShopBuy, Layers.Popup.MM_ChestCard,
                     Layers.Popup.MM_NotEnoughResources, Layers.Popup.IM_NotEnoughResources })
            Layers.DestroyPopup(slot);

        var transaction = new PlayerProfile.PendingTransaction
        {
            type = transactionType,
            source = m_source,
            id = m_entryId,
            rewards = [new("", m_newQuantity, rewardType), .. extras],
        };
        Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)
            ?.Init(this, transaction);
    }

    protected virtual string DiscountText(int discount) => Strings.Get(Str.QL_Gift) + Formatting.GetPercentText(discount);

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(elementType);
        SetDiscountText("");
    }

    /// <summary>The card's two layouts; the small one is a reward's card, the big one a pack on sale.</summary>
    protected Widget Layout()
    {
        var big = Kit.Card(Armory.RarityType.Epic, s_bigSize,
            Kit.Label(out m_discountText, TextStyle.Tag.Golden).Tall(48),
            Kit.Picture(out m_icon).Grow().AtLeast(height: 120),
            Kit.Label(out m_oldQuantityText, TextStyle.Muted).Hidden(),
            Kit.Label(out m_newQuantityText, TextStyle.Number.Sized(64)),
            ShopCardButtons.Create(out m_shopCardButtons, ShopCardButtons.CardStyle).Named("PriceButtons"),
            Kit.Pill(
                    Kit.Label(out m_promoPercentText, TextStyle.Tag.Golden),
                    Kit.Label(out m_promoDescriptionText, TextStyle.Tag))
                // Tighter than a pill's usual room, so that "1-й платёж 3x!" stays clear of the next card's pill.
                .Gap(6).Pad(16, 0).AtMost(width: s_bigSize.X + 8).Over(Anchor.Top, 0, 0).Hidden().As(out m_promo),
            Kit.Tag(Str.GIFT, Tone.Green).As(out Label giftText).Over(Anchor.TopLeft, 30, -20).Hidden(),
            CardAnimation.Create(out CardAnimation animation))
            .Clickable(BuyButton).As(out m_cardContainer);
        var small = Kit.Card(Armory.RarityType.Epic, UI.CardSize.Medium,
            Kit.Picture(out m_iconSmall).Grow(),
            Kit.Row(Kit.Label(out m_newQuantityTextSmall, TextStyle.Number.Sized(48))).As(out m_quantityContainer),
            Kit.Badge(out m_quantityBadgeText).Over(Anchor.TopRight).Hidden(),
            Kit.Tag(Str.GIFT, Tone.Green).As(out Label giftTextSmall).Over(Anchor.TopLeft, 30, -20).Hidden(),
            Kit.Selection().Hidden().As(out m_premiumStroke))
            .Clickable(BuyButton).Hidden().As(out m_cardContainerSmall);
        (m_giftText, m_giftTextSmall, m_cardAnimation) = (giftText, giftTextSmall, animation);
        return Kit.Stack(big, small).Named(GetType().Name).With(this);
    }
}
