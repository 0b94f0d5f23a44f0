/*
 * Shows a number of tournament tickets. SetTournamentTickets stores the count and calls
 * RefreshItem, which renders the item, turns the button off and writes the badge; LocalRefresh
 * redraws from the stored count. A tap on Buy has no effect, while RegisterBuy pays in tokens when
 * it is called.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.Utils;

namespace Torvane.Shop;

/// <summary>A number of tournament tickets, a reward card; a tap explains the tickets.</summary>
public sealed class ShopCardTournamentTickets() : ShopItemCard(Str.DAILY_DEALS_ITEM_COMING)
{
    int m_count;

    public static Widget Create(out ShopCardTournamentTickets card) => (card = new ShopCardTournamentTickets()).Layout();

    public int GetCount() => m_count;

    public void SetTournamentTickets(int count)
    {
        m_count = count;
        RefreshItem();
    }

    public void RefreshItem()
    {
        // The item is rendered before the button and badge are set, so these two settings are the
        // last word on each redraw.
        ShowItem(new("", m_count, PlayerProfile.RewardCardType.TournamentTickets));
        base.ShowButton(false);
        m_quantityBadgeText.Text = Formatting.GetQuantityText(m_count);
    }

    public override void LocalRefresh() => RefreshItem();

    public override void Info()
    {
        UiSound.Play(UiSound.Button);
        InfoPopups.ShowTournamentTickets();
    }

    public override void Buy() { }

    /// <summary>Tokens are paid whatever the payment type.</summary>
    public override void RegisterBuy() => PayTokens(m_paymentType.ToString());

    public override void SetButtonPrice(ShopData.PaymentType paymentType, float oldPrice, float newPrice) =>
        SetPriceWithIcon(paymentType, oldPrice, newPrice, "%i0");

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.TournamentTickets);
    }
}
