using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;
using static Torvane.Economy.Armory;

namespace Torvane.Shop;

/// <summary>
/// A number of part cards of one attribute and rarity. The daily deals sell them for tokens; elsewhere it is a reward card.
/// A big card without an attribute shows the locked look of a deal still to come.
/// </summary>
public sealed class ShopCardPart() : ShopItemCard(Str.DAILY_DEALS_ITEM_COMING)
{
    AttributeType m_attributeType = AttributeType.Length;
    RarityType m_rarityType = RarityType.Length;
    int m_count;

    public static Widget Create(out ShopCardPart card) => (card = new ShopCardPart()).Layout();

    public AttributeType GetAttributeType() => m_attributeType;
    public RarityType GetRarityType() => m_rarityType;
    public int GetCount() => m_count;

    public void SetPart(AttributeType attributeType, RarityType rarityType, int count)
    {
        (m_attributeType, m_rarityType, m_count) = (attributeType, rarityType, count);
        RefreshPart();
    }

    /// <summary>Renders from the stored values.</summary>
    public void RefreshPart()
    {
        if (m_attributeType == AttributeType.Length || m_rarityType == RarityType.Length)
        {
            ShowNothing();
            return;
        }
        ShowItem(new(
            "", ShopInterface.CompressPartIntData(m_attributeType, m_rarityType, m_count), PlayerProfile.RewardCardType.Part),
            m_count);
    }

    protected override bool IsSoldHere => InfoPopups.Has<BuyPartPopup>();

    public override void LocalRefresh() => RefreshPart();

    public override void Info()
    {
        if (m_attributeType == AttributeType.Length)
            return;
        UiSound.Play(UiSound.Button);
        InfoPopups.ShowPart(m_attributeType, m_rarityType);
    }

    public override void Buy()
    {
        if (m_attributeType != AttributeType.Length)
            OpenBuyPopup<BuyPartPopup>(BuyPartPopup.Path, popup => popup.Init(this));
    }

    /// <summary>Tokens are paid whatever the payment type, and the day's deal in this slot counts one more purchase.</summary>
    public override void RegisterBuy()
    {
        if ((int)GetNewPrice() < 1)
            return;
        PayTokens(m_paymentType.ToString());
        ShopPayment.CountDailyDeal(SortIdx);
    }

    public override void SetButtonPrice(ShopData.PaymentType paymentType, float oldPrice, float newPrice) =>
        SetPriceWithIcon(paymentType, oldPrice, newPrice);

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.Weapon);
    }
}
