using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The home screen's advertisement offer: the catalogue's first offer paid by watching, on a tile of its own. Its press leads
/// to the offer in the shop, or buys it at once.
/// </summary>
public sealed class AdsIAPButton : SideButton
{
    /// <summary>A rebuild from the catalogue is requested.</summary>
    public static bool s_forceOnlineRefresh;

    static readonly Vector2 s_rewardSize = new(66, 84);

    [Wired] Widget m_parent;
    [Wired] ShopOfferSmall m_shopOfferSmall;
    [Wired] Label m_timerText;
    [Wired] Widget m_clock;
    [Wired] PeriodicJumpAnimation m_periodicJumpAnimation;
    bool m_hasOffer;
    readonly DisplayedTime m_countdown = new();

    public override SideButtonType ButtonType => SideButtonType.Ads;

    protected override Type Screen => typeof(BuyOfferPopup);

    /// <summary>The offer tile that the button wears.</summary>
    public ShopOfferSmall Tile => m_shopOfferSmall;

    public bool HasOffer => m_hasOffer;

    /// <summary>Rebuilds the offer from the catalogue on the next frame.</summary>
    public static void ForceOnlineRefresh() => s_forceOnlineRefresh = true;

    public static AdsIAPButton Create()
    {
        var button = new AdsIAPButton();
        button.m_parent = new Widget(nameof(AdsIAPButton)).Sized(FACE_WIDTH, SideColumn.HEIGHT_FULL).Containing(
                ShopOfferSmall.CreateFace(out button.m_shopOfferSmall, PlateSize, s_rewardSize)
                    .At(Anchor.Top, 0, -PLATE_INSETS.Top).With(button.m_periodicJumpAnimation = SideOffers.JumpAnimation()),
                FootTimer(out button.m_timerText, out button.m_clock))
            .With(button);
        return button;
    }

    /// <summary>The tile's press: the shop's offers, with this one selected.</summary>
    public void OffersButton()
    {
        ShopTab.SetSelectedGroupOnEnter(ShopDesignConfig.Groups.Offers, m_shopOfferSmall.ItemId, true);
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Shop);
    }

    protected override void OnShown()
    {
        base.OnShown();
        Rebuild();
    }

    protected override void OnUpdate()
    {
        if (s_forceOnlineRefresh)
            Rebuild();
        if (m_hasOffer)
            RefreshTimer();
    }

    void Rebuild()
    {
        if (OnlineManager.HasInstance && OnlineManager.Instance.SocialManager.IsEventsFlowReady())
            s_forceOnlineRefresh = false;
        if (ShopData.s_hasOfflineItems)
            SetUpTile();

        m_periodicJumpAnimation.Reset();
        m_countdown.Reset();
        if (!m_hasOffer)
            OnVisibilityCallback?.Invoke(m_parent, false);
    }

    void SetUpTile()
    {
        m_hasOffer = false;
        var offers = ShopData.s_offlineOfferList;
        if (SideOffers.AdsOffer(offers, OnlineTime.Instance.GetTotalSeconds()) is not { } offer)
            return;
        var rewards = ShopData.GetRewardsFromOffer(offer, offers.IndexOf(offer));
        if (rewards.Count == 0)
        {
            Log.Info($"No Rewards to show for offer: {offer.id}!");
            return;
        }

        var tile = m_shopOfferSmall;
        tile.Widget.Active = true;
        tile.SetRewards(rewards);
        tile.SetUniqueId(offer.unique_id);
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
        tile.MMButton = true;
        tile.SetBehaviourType(SideOffers.TileBehaviour("ads"));
        tile.SetCustomCallback(OffersButton);
        tile.SetSource(PlayerProfile.PendingTransactionSource.MMShortcut);
        m_hasOffer = true;
    }

    /// <summary>A running offer shows its time and jumps; one without an end is free to take; one that ends leaves.</summary>
    void RefreshTimer()
    {
        long end = m_shopOfferSmall.GetLimitedOfferTimestamp(), now = OnlineTime.Instance.GetTotalSeconds();
        long remaining = end - now;
        if (end > 0 && remaining < 1)
            s_forceOnlineRefresh = true;
        if (!m_countdown.Changes(remaining))
            return;
        long shown = OfferClock.Left(end, now);
        bool running = shown >= 1;
        m_timerText.Text = running ? Formatting.GetDisplayTime(shown) : Strings.Get(Str.FREE);
        ShowFootClock(m_clock, running);
        m_periodicJumpAnimation.Enabled = running;
    }
}
