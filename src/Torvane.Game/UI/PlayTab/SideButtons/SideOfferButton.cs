using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.PlayTab;

/// <summary>
/// A side button that wears tiles of the shop's catalogue: it rebuilds them when the catalogue changes, keeps their
/// countdowns, and leaves the column while it has nothing to offer. A press leads to the tile's item in the shop.
/// <typeparamref name="TSelf"/> gives every such button a rebuild request of its own.
/// </summary>
public abstract class SideOfferButton<TSelf> : SideButton where TSelf : SideOfferButton<TSelf>
{
    /// <summary>A rebuild from the catalogue is requested.</summary>
    public static bool s_forceOnlineRefresh;

    [Wired] protected Widget m_parent;

    /// <summary>The jump of a single tile, which runs while its offer's time does.</summary>
    protected PeriodicJumpAnimation? m_periodicJumpAnimation;

    protected readonly DisplayedTime m_countdown = new();

    /// <summary>Rebuilds the offer from the catalogue on the next frame.</summary>
    public static void ForceOnlineRefresh() => s_forceOnlineRefresh = true;

    /// <summary>Whether a tile is worn now.</summary>
    protected abstract bool HasTile { get; }

    /// <summary>Builds the tiles anew from the catalogue; false while the catalogue it reads has not come, which leaves
    /// all as it was.</summary>
    protected abstract bool Refill();

    /// <summary>Writes the tiles' times, when they would read differently.</summary>
    protected abstract void RefreshTimer();

    protected override void OnShown()
    {
        base.OnShown();
        Rebuild();
    }

    protected override void OnUpdate()
    {
        if (s_forceOnlineRefresh)
            Rebuild();
        if (HasTile)
            RefreshTimer();
    }

    /// <summary>
    /// A request is answered for good only once the online catalogue has come; until then every frame asks again. While a
    /// rebuild of the catalogue waits, the tiles wait with it: they show its offers a moment later, never stale ones.
    /// </summary>
    void Rebuild()
    {
        if (ShopInterface.IsPending)
            return;
        if (OnlineManager.HasInstance && OnlineManager.Instance.SocialManager.IsEventsFlowReady())
            s_forceOnlineRefresh = false;
        if (!Refill())
            return;
        m_periodicJumpAnimation?.Reset();
        m_countdown.Reset();
        if (!HasTile)
            OnVisibilityCallback?.Invoke(m_parent, false);
    }

    /// <summary>The shop tab, on <paramref name="group"/> with the item <paramref name="itemId"/> selected.</summary>
    protected static void OpenShop(ShopDesignConfig.Groups group, string? itemId)
    {
        ShopTab.SetSelectedGroupOnEnter(group, itemId, true);
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Shop);
    }

    /// <summary>
    /// A running offer shows its time and lets the tile jump; one with no time left says <paramref name="idle"/>.
    /// </summary>
    protected void WriteFoot(Label time, Widget clock, long remaining, string idle)
    {
        bool running = remaining >= 1;
        time.Text = running ? Formatting.GetDisplayTime(remaining) : idle;
        ShowFootClock(clock, running);
        m_periodicJumpAnimation?.Enabled = running;
    }

    /// <summary>An offer of the catalogue on its tile: its rewards, ids, order, texts, price, end and stock.</summary>
    protected static void FillOffer(ShopOffer tile, ShopData.Offer offer, List<ShopOffer.Reward> rewards)
    {
        tile.SetRewards(rewards);
        tile.ItemId = offer.item_name_id;
        tile.SetEntryId(offer.id);
        tile.SetSortIdx(offer.sort_idx);
        tile.SetHorizontalIdx(offer.horizontal_idx);
        tile.SetName(offer.name);
        tile.SetDescription(offer.description);
        tile.SetButtonPrice(offer.payment_type, offer.old_price, offer.old_display_price, offer.new_price,
            offer.new_display_price);
        tile.SetLimitedOfferTimestamp(offer.end_promotion_date);
        if (offer.remaining is { } stock)
            tile.SetStock(stock);
    }
}
