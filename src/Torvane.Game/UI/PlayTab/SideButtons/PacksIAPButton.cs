using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.PlayTab;

/// <summary>The home screen's token pack: the catalogue's best-discounted pack, leading to the shop's tokens.</summary>
public sealed class PacksIAPButton : SideButton
{
    /// <summary>A rebuild from the catalogue is requested.</summary>
    public static bool s_forceOnlineRefresh;

    [Wired] Widget m_parent;
    [Wired] Widget m_container;
    [Wired] Label m_timerText;
    ShopCardTokens? m_shopCardTokens;
    PeriodicJumpAnimation? m_periodicJumpAnimation;
    readonly DisplayedTime m_countdown = new();

    public override SideButtonType ButtonType => SideButtonType.Packs;

    protected override Type Screen => typeof(ShopTab);

    /// <summary>Rebuilds the offer from the catalogue on the next frame.</summary>
    public static void ForceOnlineRefresh() => s_forceOnlineRefresh = true;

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
    public void TokensButton()
    {
        ShopTab.SetSelectedGroupOnEnter(ShopDesignConfig.Groups.Tokens, m_shopCardTokens?.ItemId, true);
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
        if (m_shopCardTokens is not null)
            RefreshTimer();
    }

    void Rebuild()
    {
        if (OnlineManager.HasInstance && OnlineManager.Instance.SocialManager.IsEventsFlowReady())
            s_forceOnlineRefresh = false;
        if (!ShopData.s_hasOnlineItems)
            return;

        m_container.DestroyChildren();
        m_shopCardTokens = null;
        if (SideOffers.PackOffer(ShopData.s_tokensList) is { } pack)
            m_shopCardTokens = BuildTile(pack);

        m_periodicJumpAnimation?.Reset();
        m_countdown.Reset();
        if (m_shopCardTokens is null)
            OnVisibilityCallback?.Invoke(m_parent, false);
    }

    ShopCardTokens BuildTile(ShopData.Tokens pack)
    {
        ShopCardTokens.Create(out var tile).Fill().Spawn(m_container);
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
        tile.SetCustomCallback(TokensButton);
        tile.SetSource(PlayerProfile.PendingTransactionSource.MMShortcut);
        m_periodicJumpAnimation = new PeriodicJumpAnimation { AnimJumpHeight = 35, IdleWaitTime = 3, AnimTime = 0.7f };
        tile.Widget.With(m_periodicJumpAnimation);
        return tile;
    }

    /// <summary>A running offer shows its time and jumps; one that has run out shrinks to its tile.</summary>
    void RefreshTimer()
    {
        long remaining = OfferClock.Left(m_shopCardTokens!.GetLimitedOfferTimestamp(), OnlineTime.Instance.GetTotalSeconds());
        if (!m_countdown.Changes(remaining))
            return;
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
