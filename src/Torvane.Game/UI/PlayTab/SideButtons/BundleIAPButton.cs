using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The home screen's bundles: one tile for each catalogue offer that has a main-menu picture, online ones first, as many as
/// the column has slots left. A tile leads to its offer in the shop, or buys it at once.
/// </summary>
public sealed class BundleIAPButton : SideOfferButton<BundleIAPButton>
{
    readonly List<Widget> m_onlineList = [];
    readonly List<Widget> m_offlineList = [];
    readonly List<ShopOfferMM> m_list = [];
    readonly Dictionary<ShopOfferMM, DisplayedTime> m_countdowns = [];

    public override SideButtonType ButtonType => SideButtonType.Bundles;

    protected override Type Screen => typeof(BuyOfferPopup);

    /// <summary>Called after every resize, so that the column can restack.</summary>
    public Action? OnResizeCallback { get; set; }

    /// <summary>All bundle tiles, online ones first.</summary>
    public IReadOnlyList<ShopOfferMM> Tiles => m_list;

    public static BundleIAPButton Create()
    {
        var button = new BundleIAPButton();
        button.m_parent = new Widget(nameof(BundleIAPButton)).Sized(FACE_WIDTH, 0).With(button);
        return button;
    }

    /// <summary>A tile's press: the shop's offers, with the pressed one selected.</summary>
    public void OffersButton(ShopElement shopElement) => OpenShop(ShopDesignConfig.Groups.Offers, shopElement.ItemId);

    /// <summary>Shows the tiles that fit after the slots already used, and takes as many slots as it shows.</summary>
    public override void SetVisibleButtons(int value)
    {
        m_visibleButtons = value;
        int active = 0;
        for (int i = 0; i < m_list.Count; i++)
        {
            bool fits = value + i < SideColumn.MAX_ITEMS;
            m_list[i].Widget.Active = fits;
            active += fits ? 1 : 0;
        }
        TotalItems = active;
        if (m_parent.Active)
            Resize();
    }

    /// <summary>Stacks the shown tiles from the top, a spacing apart, and sizes the button to them.</summary>
    void Resize()
    {
        float top = 0;
        foreach (var tile in m_list)
        {
            if (!tile.Widget.Active)
                continue;
            tile.Resize();
            tile.Widget.AnchoredPosition = tile.Widget.AnchoredPosition with { Y = -top };
            top += tile.Widget.Height + SideColumn.SPACING;
        }
        m_parent.Height = top > 0 ? top - SideColumn.SPACING : 0;
        OnResizeCallback?.Invoke();
    }

    protected override bool HasTile => m_list.Count > 0;

    protected override bool Refill()
    {
        m_list.Clear();
        m_countdowns.Clear();
        if (ShopData.s_hasOnlineItems)
            BuildTiles(ShopData.s_onlineOfferList, m_onlineList, online: true);
        else
            KeepTiles(m_onlineList);
        if (ShopData.s_hasOfflineItems)
            BuildTiles(ShopData.s_offlineOfferList, m_offlineList, online: false);
        else
            KeepTiles(m_offlineList);

        foreach (var tile in m_list)
            m_countdowns[tile] = new DisplayedTime();
        SetVisibleButtons(m_visibleButtons);
        return true;
    }

    /// <summary>A catalogue that has not come yet leaves its tiles as they were.</summary>
    void KeepTiles(List<Widget> tiles) => m_list.AddRange(tiles.Select(tile => tile.Get<ShopOfferMM>()!));

    /// <summary>The first offer without rewards to show ends the list; the tiles made before it stay.</summary>
    void BuildTiles(List<ShopData.Offer> catalogue, List<Widget> tiles, bool online)
    {
        foreach (var old in tiles)
            old.Destroy();
        tiles.Clear();

        var candidates = SideOffers.Bundles(catalogue, online, OnlineTime.Instance.GetTotalSeconds());
        for (int k = 0; k < candidates.Count; k++)
        {
            var offer = candidates[k];
            var rewards = ShopData.GetRewardsFromOffer(offer, k);
            if (rewards.Count == 0)
            {
                Log.Info($"No Rewards to show for offer: {offer.id}!");
                break;
            }
            var tile = BuildTile(offer, rewards, k, online);
            tiles.Add(tile.Widget);
            m_list.Add(tile);
        }
    }

    ShopOfferMM BuildTile(ShopData.Offer offer, List<ShopOffer.Reward> rewards, int k, bool online)
    {
        ShopOfferMM.Create(out var tile).At(Anchor.Top, 0, 0).Spawn(m_parent);
        FillOffer(tile, offer, rewards);
        if (!online)
            tile.SetUniqueId(offer.unique_id);
        tile.SetMMImage(offer.mm_image);
        tile.SetMMSortIdx(offer.mm_sort_idx);
        tile.SetOfferType(offer.offer_type);
        tile.SetLifeLimit(offer.isLifeLimit);
        tile.MMButton = true;
        tile.MMSlotIdx = k + 1;
        if (online)
        {
            tile.SetCustomBadge(offer.badge_type);
            tile.SetPurchaseTag(offer);
        }
        tile.SetBehaviourType(SideOffers.TileBehaviour("bundle", canOpenShop: !offer.hidden && !offer.shop_hidden));
        tile.SetCustomShopElementCallback(OffersButton);
        tile.SetSource(PlayerProfile.PendingTransactionSource.MMShortcut);
        tile.JumpAnimation.Enabled = false;
        tile.Resize();
        return tile;
    }

    /// <summary>
    /// Each tile shows its time left while its offer runs, at full height; one whose offer ends leaves at the next rebuild.
    /// A tile that changes height restacks the column.
    /// </summary>
    protected override void RefreshTimer()
    {
        long now = OnlineTime.Instance.GetTotalSeconds();
        bool resized = false;
        foreach (var tile in m_list)
        {
            long end = tile.GetLimitedOfferTimestamp();
            long remaining = end - now;
            if (end > 0 && remaining < 1)
                s_forceOnlineRefresh = true;
            if (!m_countdowns[tile].Changes(remaining))
                continue;
            tile.SetTimer(OfferClock.Left(end, now) is >= 1 and var shown ? Formatting.GetDisplayTime(shown) : null);
            float height = tile.Widget.Height;
            tile.Resize();
            resized |= tile.Widget.Active && tile.Widget.Height != height;
        }
        if (resized)
            Resize();
    }
}
