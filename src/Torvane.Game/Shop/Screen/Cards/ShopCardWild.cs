using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;
using static Torvane.Economy.Armory;

namespace Torvane.Shop;

/// <summary>A number of wild cards of a rarity, a reward card; a big card without a rarity shows the locked look.</summary>
public sealed class ShopCardWild() : ShopItemCard(Str.DAILY_DEALS_ITEM_COMING)
{
    RarityType m_rarityType = RarityType.Length;
    int m_count;

    public static Widget Create(out ShopCardWild card) => (card = new ShopCardWild()).Layout();

    public RarityType GetRarityType() => m_rarityType;
    public int GetCount() => m_count;

    public void SetWildCard(RarityType rarityType, int count)
    {
        (m_rarityType, m_count) = (rarityType, count);
        RefreshWildCard();
    }

    public void RefreshWildCard()
    {
        if (m_rarityType == RarityType.Length)
        {
            ShowNothing();
            return;
        }
        ShowItem(new("", ShopInterface.CompressWildCardIntData(m_rarityType, m_count), PlayerProfile.RewardCardType.WildCard),
            m_count);
    }

    protected override bool IsSoldHere => InfoPopups.Has<BuyWildCardPopup>();

    public override void LocalRefresh() => RefreshWildCard();

    public override void Info()
    {
        if (m_rarityType == RarityType.Length)
            return;
        UiSound.Play(UiSound.Button);
        InfoPopups.ShowWildCard(m_rarityType);
    }

    public override void Buy()
    {
        if (m_rarityType != RarityType.Length)
            OpenBuyPopup<BuyWildCardPopup>(BuyWildCardPopup.Path, popup => popup.Init(this));
    }

    /// <summary>
    /// Tokens are paid whatever the payment type. No shop group places a wild card in a daily-deal slot, so only a card
    /// standing in one counts a deal's purchase.
    /// </summary>
    public override void RegisterBuy()
    {
        if ((int)GetNewPrice() < 1)
            return;
        PayTokens(m_paymentType.ToString());
        if (m_groupType == ShopDesignConfig.Groups.DailyDeals)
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
