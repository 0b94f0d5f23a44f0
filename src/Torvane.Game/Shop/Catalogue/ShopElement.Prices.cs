using Torvane.Economy;

namespace Torvane.Shop;

public abstract partial class ShopElement
{
    /// <summary>
    /// Sets the payment type and prices, and draws the price buttons, the discount badge and the partner's tag.
    /// </summary>
    public void SetButtonPrice(
        ShopData.PaymentType paymentType, float oldPrice, string oldPriceStr, float newPrice, string newPriceStr)
    {
        ShowPartnerTag();

        (m_paymentType, m_oldPrice, m_newPrice) = (paymentType, oldPrice, newPrice);
        if (newPrice > 0)
            m_oldPriceStr = HasPriceDiscount() ? oldPriceStr : "";
        else
            m_oldPriceStr = oldPriceStr;
        m_newPriceStr = newPriceStr;

        if (newPrice > 0)
            DrawDiscountBadge();

        if (m_shopCardButtons is not { } buttons)
            return;
        buttons.SetPaymentType(paymentType);
        if (newPrice > 0)
            DrawOldValue(buttons);
        if (paymentType == ShopData.PaymentType.Money)
            buttons.SetValue(newPriceStr);
        else
            buttons.SetValue(newPrice);
    }

    /// <summary>
    /// The sprite path of a partner tag. The tag comes from the server, so only a plain name may become part of a path.
    /// </summary>
    internal static string? PartnerTagSpritePath(string? tag)
    {
        if (string.IsNullOrEmpty(tag))
            return null;
        foreach (char c in tag)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not '_' and not '-')
            {
                Log.Warning($"Ignored the shop tag \"{tag}\", which is not a plain name.");
                return null;
            }
        }
        return PARTNER_TAG_SPRITES + tag;
    }

    static bool IsAdPayment(ShopData.PaymentType type) =>
        type is ShopData.PaymentType.ShopAds or ShopData.PaymentType.MarathonAds or ShopData.PaymentType.CoinsAds;

    /// <summary>Never hides the badge: a tag without a sprite leaves it as it was.</summary>
    void ShowPartnerTag()
    {
        if (m_qlCustomTagBadge == null
            || PartnerTagSpritePath(ql_customTag) is not { } path
            || Sprites.Find(path) is not { } sprite)
            return;
        m_qlCustomTagBadge.Sprite = sprite;
        m_qlCustomTagBadge.Node.Active = true;
    }

    void DrawDiscountBadge()
    {
        if (m_badge == null)
            return;
        if (!IsAdPayment(m_paymentType) && HasPriceDiscount())
        {
            string ratio = DiscountRatio(m_oldPrice, m_newPrice);
            ShowBadge(Strings.Get(Str.QL_SHOP_BADGE_PERCENT).Replace("%v", ratio), Strings.Get(Str.REWARD));
        }
        else
        {
            m_badge.Node.Active = false;
        }
    }

    /// <summary>The struck price, or for an ad-paid entry the advertisements watched so far.</summary>
    void DrawOldValue(ShopCardButtons buttons)
    {
        switch (m_paymentType)
        {
            case ShopData.PaymentType.MarathonAds or ShopData.PaymentType.CoinsAds:
                buttons.SetOldValue(m_oldPrice);
                break;
            case ShopData.PaymentType.ShopAds:
                int watched = PlayerProfile.Instance.ShopAds_GetItemCount(m_uniqueId);
                int needed = (int)MathF.Round(m_newPrice, MidpointRounding.ToEven);
                buttons.SetOldValue(Math.Min(watched, needed - 1));
                break;
            case ShopData.PaymentType.Money:
                buttons.SetOldValue(HasPriceDiscount() ? m_oldPriceStr : null);
                break;
            default:
                buttons.SetOldValue(HasPriceDiscount() ? m_oldPrice : -1);
                break;
        }
    }
}
