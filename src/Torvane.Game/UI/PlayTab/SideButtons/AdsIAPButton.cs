using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The home screen's advertisement offer: the catalogue's first offer paid by watching, on a tile of its own. Its press leads
/// to the offer in the shop, or buys it at once.
/// </summary>
public sealed class AdsIAPButton : SideOfferButton<AdsIAPButton>
{
    static readonly Vector2 s_rewardSize = new(66, 84);

    [Wired] ShopOfferSmall m_shopOfferSmall;
    [Wired] Label m_timerText;
    [Wired] Widget m_clock;
    bool m_hasOffer;

    public override SideButtonType ButtonType => SideButtonType.Ads;

    protected override Type Screen => typeof(BuyOfferPopup);

    /// <summary>The offer tile that the button wears.</summary>
    public ShopOfferSmall Tile => m_shopOfferSmall;

    public bool HasOffer => m_hasOffer;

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
    public void OffersButton() => OpenShop(ShopDesignConfig.Groups.Offers, m_shopOfferSmall.ItemId);

    protected override bool HasTile => m_hasOffer;

    protected override bool Refill()
    {
        if (ShopData.s_hasOfflineItems)
            SetUpTile();
        return true;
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
        FillOffer(tile, offer, rewards);
        tile.SetUniqueId(offer.unique_id);
        tile.MMButton = true;
        tile.SetBehaviourType(SideOffers.TileBehaviour("ads"));
        tile.SetCustomCallback(OffersButton);
        tile.SetSource(PlayerProfile.PendingTransactionSource.MMShortcut);
        m_hasOffer = true;
    }

    /// <summary>A running offer shows its time and jumps; one without an end is free to take; one that ends leaves.</summary>
    protected override void RefreshTimer()
    {
        long end = m_shopOfferSmall.GetLimitedOfferTimestamp(), now = OnlineTime.Instance.GetTotalSeconds();
        long remaining = end - now;
        if (end > 0 && remaining < 1)
            s_forceOnlineRefresh = true;
        if (!m_countdown.Changes(remaining))
            return;
        WriteFoot(m_timerText, m_clock, OfferClock.Left(end, now), Strings.Get(Str.FREE));
    }
}
