namespace Torvane.Shop;

/// <summary>
/// What an order remembers of the element that was bought: the game server keeps it with the order and hands it back when
/// the order is delivered later. Written by a default JSON writer, so keys keep this order and enumerations are numbers.
/// </summary>
public sealed class ShopElementSimple
{
    public ShopElement.ElementType mShopElementTypeSimple;
    public ShopData.PaymentType m_paymentTypeSimple;
    public List<ShopOffer.Reward>? m_rewards;
    public string? m_shopEnterIdSimple;
    public int m_NewQuantitySimple;
    public int m_QuantitySimple;
    public string? m_limit_rule_id_simple;
    public float m_NewPrice;
    public ShopData.OfferType mOfferTypeSimple;
    public bool m_IsLifeLimit;
    public long endDate;
    public int m_arena;
}
