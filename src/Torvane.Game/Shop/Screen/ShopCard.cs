using Quillary;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Shop;

/// <summary>
/// The shop tile of one kind of item and its quantity. A big card carries its price block; a small one shows its count in
/// the quantity badge. Every card class fixes the same contract: a set operation renders the item, <see cref="Info"/> and
/// <see cref="Buy"/> ignore a card that holds none, and <see cref="RegisterBuy"/> spends a token price.
/// </summary>
public abstract partial class ShopCard : ShopElement
{
    public enum CardSize { Big, Small }

    public enum RibbonType { Undefined, BestValue, Popular, BestDeal, FPBonus }

    static readonly Str[] s_ribbons = [Str.SHOP_BEST_VALUE, Str.SHOP_POPULAR, Str.SHOP_BEST_DEAL, Str.FIRST_PURCHASE_BONUS_TITLE];

    /// <summary>Whether cards play their particles; the shooting gallery turns them off while it shows its prizes.</summary>
    public static bool m_showParticles = true;

    protected TextTooltip? m_ribbonText;
    [Wired] protected Label m_quantityBadgeText;
    protected CardAnimation? m_cardAnimation;
    protected Widget? m_particles;
    protected Label? m_giftText;
    protected Label? m_giftTextSmall;
    protected Widget? m_giftAnimation;
    protected Widget? m_giftAnimationSmall;
    protected bool m_isPremium;
    protected bool m_showRewardLocked;
    protected PassCheckType m_passType;

    public CardSize Size { get; set; }

    /// <summary>The catalogue's ribbon keyword, in any case, as a ribbon; anything unknown is none.</summary>
    public static RibbonType RibbonOf(string? keyword) => keyword?.ToLowerInvariant() switch
    {
        "bestdeal" => RibbonType.BestDeal,
        "bestvalue" => RibbonType.BestValue,
        "popular" => RibbonType.Popular,
        "fp" => RibbonType.FPBonus,
        _ => RibbonType.Undefined,
    };

    public static void SetShowParticles(bool value) => m_showParticles = value;

    public void SetRibbonType(RibbonType type)
    {
        if (m_ribbonText is null)
            return;
        bool shows = type is > RibbonType.Undefined and <= RibbonType.FPBonus;
        m_ribbonText.Node.Active = shows;
        if (shows)
            m_ribbonText.SetText(Strings.Get(s_ribbons[(int)type - 1]));
    }

    public void ShowQuantityBadge() => m_quantityBadgeText.Node.Parent!.Active = true;

    /// <summary>Callers pass their own scale, so that the badge keeps its size inside a scaled container.</summary>
    public void SetQuantityBadgeScale(Vector3 scale) =>
        m_quantityBadgeText.Node.Parent!.LocalScale = new Vector3(1 / scale.X, 1 / scale.Y, 1 / scale.Z);

    public void ShowAnimation() => m_cardAnimation?.Show();

    public void ShowUpgradeAnimation() => m_cardAnimation?.ShowUpgradeAnimation();

    public void HideAnimation() => m_cardAnimation?.Hide();

    /// <summary>Counted in real time. A call made while the switch is off shows nothing, even once it is back on.</summary>
    public void ShowParticles(float delay)
    {
        if (m_particles is not { } particles || !m_showParticles)
            return;
        Tweens.After(delay, () => particles.IfAlive()?.Active = true).Unscaled();
    }

    public void ShowGiftBadge(bool visible)
    {
        var (text, animation) = Size == CardSize.Small ? (m_giftTextSmall, m_giftAnimationSmall) : (m_giftText, m_giftAnimation);
        if (text?.Node.Parent is not { } badge)
            return;
        badge.Active = visible;
        animation?.Active = visible;
    }

    public void ShowGiftAnimation(bool visible) =>
        (Size == CardSize.Small ? m_giftAnimationSmall : m_giftAnimation)?.Active = visible;

    /// <summary>The container of the active layout; it is itself a button.</summary>
    public abstract Widget GetCardContainer();

    public override void SetInteractableButton(bool value)
    {
        base.SetInteractableButton(value);
        if (GetCardContainer().Get<Button>() is { } button)
            button.Interactable = value;
    }

    public override void HideQuantity()
    {
        base.HideQuantity();
        QuantityContainer?.Active = false;
    }

    public override void ResetQuantityScale(float scale)
    {
        if (QuantityContainer is not { } quantity)
            return;
        quantity.LocalScale = new Vector3(1 + scale);
        RepositionQuantity(quantity, scale);
    }

    public override void LocalRefresh() { }

    /// <summary>
    /// A card shown on a pass track: premium ones get their stroke, and the small layout's texts turn yellow.
    /// </summary>
    public virtual void IsPremium(bool value, PassCheckType passType)
    {
        (m_isPremium, m_passType, m_showRewardLocked) = (value, passType, true);
        PremiumStroke?.Active = value;
        foreach (var label in PremiumLabels)
            label.Color = value ? MenuUtils.COLOR_YELLOW : Color.White;
    }

    /// <summary>
    /// Truncates both prices and shows them grouped, with the currency icon placed by "%i0" where the card wants it.
    /// </summary>
    public virtual void SetButtonPrice(ShopData.PaymentType paymentType, float oldPrice, float newPrice)
    {
        string oldText = Formatting.GetStringWithDecimalSeparator((long)oldPrice);
        string newText = Formatting.GetStringWithDecimalSeparator((long)newPrice) + PriceIconSuffix;
        SetButtonPrice(paymentType, (int)oldPrice, oldText, (int)newPrice, newText);
    }

    /// <summary>A token price is paid here, once the purchase has succeeded; money and advertisements pay nothing.</summary>
    public override void RegisterBuy()
    {
        if (m_paymentType == ShopData.PaymentType.Tokens)
            PayTokens(m_paymentType.ToString());
    }

    protected virtual Widget? QuantityContainer => null;

    protected virtual Widget? PremiumStroke => null;

    protected virtual IEnumerable<Label> PremiumLabels => [];

    protected virtual string PriceIconSuffix => "";

    protected void PayTokens(string assetsType) => ShopPayment.PayTokens(GetNewPrice(), assetsType);

    /// <summary>Keeps the anchored x, and lowers the object by the room that its scale takes.</summary>
    protected static void RepositionQuantity(Widget quantity, float scale) =>
        quantity.AnchoredPosition = quantity.AnchoredPosition with { Y = -(scale + 1) * quantity.Height * 0.5f };

    /// <summary>Big shows the big container with its price block; small shows only the small container.</summary>
    protected void LayOut(Widget big, Widget small)
    {
        big.Active = Size == CardSize.Big;
        small.Active = Size == CardSize.Small;
        ShowButton(Size == CardSize.Big);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_particles?.Active = false;
        foreach (var (text, animation) in new[] { (m_giftText, m_giftAnimation), (m_giftTextSmall, m_giftAnimationSmall) })
        {
            if (text is null)
                continue;
            text.Text = Strings.Get(Str.GIFT);
            text.Node.Parent!.Active = false;
            animation?.Active = false;
        }
    }
}
