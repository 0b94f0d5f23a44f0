using Quillary;
using Torvane.Economy;
using Torvane.UI;
using Torvane.Utils;

namespace Torvane.Shop;

/// <summary>A number of hunting-energy units, shown only: a tap explains the energy.</summary>
public sealed class ShopCardEnergy() : ShopItemCard(Str.DAILY_DEALS_ITEM_COMING)
{
    int m_count;

    public static Widget Create(out ShopCardEnergy card) => (card = new ShopCardEnergy()).Layout();

    public int GetCount() => m_count;

    public void IsPremium(bool value) => base.IsPremium(value, PassCheckType.BattlePass);

    public void SetEnergy(int count)
    {
        m_count = count;
        RefreshItem();
    }

    public void RefreshItem()
    {
        ShowItem(new("", m_count, PlayerProfile.RewardCardType.HuntingEnergy));
        base.ShowButton(false);
        m_quantityBadgeText.Text = Formatting.GetQuantityText(m_count);
    }

    public override void LocalRefresh() => RefreshItem();

    public override void Info()
    {
        UiSound.Play(UiSound.Button);
        InfoPopups.Open<UI.Tabs.HuntingEnergyInfoPopup>();
    }

    public override void Buy()
    {
        UiSound.Play(UiSound.Button);
        InfoPopups.Open<UI.Tabs.HuntingEnergyInfoPopup>(Layers.Popup.MM_CardInfo);
    }

    public override void RegisterBuy()
    {
        int amount = (int)GetNewPrice();
        if (amount < 1)
            return;
        PlayerProfile.Instance.RemHardCurrency(amount);
        Quillary.AnalyticsMgr.getInstance().TrackEvent("assets_cost",
            Quillary.AnalyticsDicMgr.getInstance().assets_cost("", m_paymentType.ToString(), "代币", amount, "购买狩猎体力"));
    }

    public override void SetButtonPrice(ShopData.PaymentType paymentType, float oldPrice, float newPrice) =>
        SetPriceWithIcon(paymentType, oldPrice, newPrice, "%i0");

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.HuntingEnergy);
    }
}
