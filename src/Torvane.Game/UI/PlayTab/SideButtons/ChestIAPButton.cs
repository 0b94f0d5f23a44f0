using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The home screen's chest offer: the dearest chest of the catalogue that comes with a bonus. Its press leads to the chest
/// in the shop, or opens the chest's buy popup.
/// </summary>
public sealed class ChestIAPButton : SideOfferButton<ChestIAPButton>
{
    /// <summary>The side column's lowest arena for a chest's contents, counted from 0.</summary>
    const int LOWEST_ARENA = 2;

    [Wired] Widget m_container;
    [Wired] Label m_timerText;
    [Wired] Widget m_clock;
    ShopCardChest? m_shopCardChest;
    readonly List<Widget> m_chestsList = [];

    public override SideButtonType ButtonType => SideButtonType.Chests;

    protected override Type Screen => typeof(BuyChestPopup);

    /// <summary>The chest tile now shown, if any.</summary>
    public ShopCardChest? Tile => m_shopCardChest;

    public static ChestIAPButton Create()
    {
        var button = new ChestIAPButton();
        button.m_parent = new Widget(nameof(ChestIAPButton)).Sized(FACE_WIDTH, FACE_HEIGHT).Containing(
                new Widget("Tile").Fill().As(out button.m_container),
                FootTimer(out button.m_timerText, out button.m_clock))
            .With(button);
        return button;
    }

    /// <summary>The tile's press: the shop's chests, with this one selected.</summary>
    public void ChestsButton() => OpenShop(ShopDesignConfig.Groups.Chests, m_shopCardChest?.GetEntryId());

    protected override bool HasTile => m_shopCardChest is not null;

    protected override bool Refill()
    {
        if (ShopData.s_hasOfflineItems)
            SetUpTile();
        return true;
    }

    void SetUpTile()
    {
        var survival = SurvivalTLEManager.Instance;
        var chest = SideOffers.ChestOffer(ShopData.s_chestList, survival.AreEventsEnabled() && survival.IsEventJoined());
        foreach (var old in m_chestsList)
            old.Destroy();
        m_chestsList.Clear();
        m_shopCardChest = null;
        if (chest is not null)
            m_shopCardChest = BuildTile(chest);
    }

    ShopCardChest BuildTile(ShopData.Chest chest)
    {
        var tile = ShopCardChest.CreateFace(out var card, PlateSize).At(Anchor.Top, 0, -PLATE_INSETS.Top);
        tile.Spawn(m_container);
        m_chestsList.Add(tile);

        var type = SideOffers.ChestTypeOf(chest.image_type);
        var profile = PlayerProfile.Instance;
        int arena = type == Gacha.ChestType.Survival
            ? profile.GetSurvivalPlayerInfo().stage
            : Math.Max(profile.GetUnlockedArenas() - 1, LOWEST_ARENA);
        card.SetChest(type, arena, SideOffers.BonusOf(chest), 1);
        card.SetUniqueId(chest.unique_id);
        card.SetEntryId(chest.id);
        card.ItemId = chest.id;
        card.SetSortIdx(chest.sort_idx);
        card.SetName(chest.name);
        card.SetDescription(chest.description);
        card.SetButtonPrice(chest.payment_type, chest.old_price, chest.new_price);
        card.MMButton = true;
        card.SetBehaviourType(SideOffers.TileBehaviour("chest"));
        card.SetCustomCallback(ChestsButton);
        card.SetLimitedOfferTimestamp(chest.end_promotion_date);
        tile.With(m_periodicJumpAnimation = SideOffers.JumpAnimation());
        return card;
    }

    /// <summary>A running offer shows its time and jumps; one without an end shows its bonus.</summary>
    protected override void RefreshTimer()
    {
        long remaining = OfferClock.Left(m_shopCardChest!.GetLimitedOfferTimestamp(), OnlineTime.Instance.GetTotalSeconds());
        if (m_countdown.Changes(remaining))
        {
            // In capitals, like the captions of the column's other tiles.
            WriteFoot(m_timerText, m_clock, remaining, Capitals.Of(Strings.Get(Str.BONUS)));
        }
    }
}
