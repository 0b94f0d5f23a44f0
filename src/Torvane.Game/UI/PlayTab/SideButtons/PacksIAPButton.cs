/*
 * Shows one shop token card as a side tile and keeps its countdown and height in step with the
 * offer's end. Refill replaces the card with one that BuildTile makes from the pack SideOffers
 * picks. RefreshTimer reads the end time back from that card, so it must run only while HasTile is
 * true. A press opens the shop at the card's item id.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;

namespace Torvane.UI.PlayTab;

/// <summary>The home screen's token pack: the catalogue's best-discounted pack, leading to the shop's tokens.</summary>
public sealed class PacksIAPButton : SideOfferButton<PacksIAPButton>
{
    [Wired] Widget m_container;
    [Wired] Label m_timerText;
    /// <summary>
    /// Null while there is no pack to show, which is what HasTile reports.
    /// </summary>
    ShopCardTokens? m_shopCardTokens;

    public override SideButtonType ButtonType => SideButtonType.Packs;

    protected override Type Screen => typeof(ShopTab);

    public static PacksIAPButton Create()
    {
        var button = new PacksIAPButton();
        button.m_parent = new Widget(nameof(PacksIAPButton)).Sized(FACE_WIDTH, SideColumn.HEIGHT_FULL).Containing(
                new Widget("Tile").Sized(PlateSize).At(Anchor.Top, 0, -PLATE_INSETS.Top).As(out button.m_container),
                FootTimer(out button.m_timerText))
            .With(button);
        return button;
    }

    /// <summary>The tile's press: the shop's tokens, with this pack selected.</summary>
    public void TokensButton() => OpenShop(ShopDesignConfig.Groups.Tokens, m_shopCardTokens?.ItemId);

    protected override bool HasTile => m_shopCardTokens is not null;

    protected override bool Refill()
    {
        // Without online items the present tile stays as it is, and false tells the caller that
        // nothing was refilled.
        if (!ShopData.s_hasOnlineItems)
            return false;
        m_container.DestroyChildren();
        // Cleared along with the destroyed card, so that a catalogue with no suitable pack leaves
        // HasTile false. The refill still counts as done and returns true.
        m_shopCardTokens = null;
        if (SideOffers.PackOffer(ShopData.s_tokensList) is { } pack)
            m_shopCardTokens = BuildTile(pack);
        return true;
    }

    ShopCardTokens BuildTile(ShopData.Tokens pack)
    {
        ShopCardTokens.Create(out var tile).Fill().Spawn(m_container);
        // The image name is read as an icon number: "7" gives icon 7, while a null or non-numeric
        // name falls back to icon 1.
        tile.SetIconType(int.TryParse(pack.image_name, System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out int icon) ? icon : 1);
        tile.SetQuantity(pack.old_quantity, pack.new_quantity, false);
        tile.ItemId = pack.id;
        tile.SetEntryId(pack.id);
        tile.SetSortIdx(pack.sort_idx);
        tile.SetName(pack.name);
        tile.SetDescription(pack.description);
        tile.SetButtonPrice(pack.payment_type, pack.old_price, pack.old_display_price, pack.new_price, pack.new_display_price);
        tile.SetLimitedOfferTimestamp(pack.end_promotion_date);
        if (pack.remaining is { } stock)
            tile.SetStock(stock);
        tile.SetRewards(ShopData.GetRewardsFromItems(pack.items, 0));
        tile.SetCustomBadge(pack.badge_type);
        tile.MMButton = true;
        tile.SetBehaviourType(ShopElement.BehaviourType.Custom);
        // Sends the card's press to TokensButton, which reads the item id at the time of the
        // press.
        tile.SetCustomCallback(TokensButton);
        tile.SetSource(PlayerProfile.PendingTransactionSource.MMShortcut);
        // Kept in the field because RefreshTimer switches it on and off; a rebuilt card brings its
        // own.
        m_periodicJumpAnimation = SideOffers.JumpAnimation();
        tile.Widget.With(m_periodicJumpAnimation);
        return tile;
    }

    /// <summary>A running offer shows its time and jumps; one that has run out shrinks to its tile.</summary>
    protected override void RefreshTimer()
    {
        long remaining = OfferClock.Left(m_shopCardTokens!.GetLimitedOfferTimestamp(), OnlineTime.Instance.GetTotalSeconds());
        // Does the rest only when the countdown reports a change, so calls in between cost little.
        if (!m_countdown.Changes(remaining))
            return;
        // One second left still counts as running; at 0 the timer is hidden, the jumping stops and
        // the height is cut.
        bool running = remaining >= 1;
        float height = running ? SideColumn.HEIGHT_FULL : SideColumn.HEIGHT_CUT;
        if (m_parent.Height != height)
            m_parent.Height = height;
        m_timerText.Widget.Active = running;
        if (running)
            m_timerText.Text = Formatting.GetDisplayTime(remaining);
        m_periodicJumpAnimation?.Enabled = running;
    }
}
