/*
 * Draws a hunting-energy reward in the shop and explains it on request. SetEnergy stores the count
 * and then calls RefreshItem, which renders the item, turns the button off and writes the badge.
 * LocalRefresh repeats that drawing from the stored count, so a later refresh needs no arguments.
 */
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

    /// <summary>
    /// Fixes the pass check to the battle pass, so a caller passes just the flag.
    /// </summary>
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
        InfoPopups.Open<UI.Tabs.HuntingEnergyInfoPopup>()?.Init();
    }

    public override void Buy()
    {
        UiSound.Play(UiSound.Button);
        // Opens the same popup as Info but names the layer slot explicitly; Init is skipped when
        // Open returns null.
        InfoPopups.Open<UI.Tabs.HuntingEnergyInfoPopup>(Layers.Popup.MM_CardInfo)?.Init();
    }

    /// <summary>Tokens, whatever the payment type, reported as the hunt's energy bought.</summary>
    public override void RegisterBuy() => ShopPayment.PayTokens(GetNewPrice(), m_paymentType.ToString(), "购买狩猎体力");

    public override void SetButtonPrice(ShopData.PaymentType paymentType, float oldPrice, float newPrice) =>
        SetPriceWithIcon(paymentType, oldPrice, newPrice, "%i0");

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.HuntingEnergy);
    }
}
