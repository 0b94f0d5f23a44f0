/*
 * Offers a random deal in return for watching an advertisement. Create builds an available, a
 * locked and a small look, and RefreshItem chooses among them by the day's count and the card
 * size. Buy opens the video popup and hands it OnVideoWatchedCallback, which draws a weapon or
 * part reward and passes it on as a pending transaction. The callback does not count the deal
 * itself; RegisterBuy does.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.Tabs;
using static Torvane.Economy.Armory;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Shop;

/// <summary>
/// The first tile of the daily deals: an advertisement gives a random part or weapon deal, a few times a day. It shows how
/// many are left today, and a red dot when the day's deals are new.
/// </summary>
public sealed class ShopCardVideo : ShopCard
{
    /// <summary>
    /// Create fills these nodes while it builds the tree, and RefreshItem and OnCreated rely on
    /// them being set.
    /// </summary>
    [Wired] Widget m_unlocked;
    [Wired] Widget m_cardContainer;
    [Wired] Label m_countText;
    [Wired] ButtonCore m_watchAdButton;
    [Wired] Widget m_redDot;
    [Wired] Widget m_locked;
    [Wired] Label m_comingSoonText;
    [Wired] Label m_lockedText;
    [Wired] Widget m_cardContainerSmall;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public static Widget Create(out ShopCardVideo card)
    {
        // The card object is made before its widgets, so that the factories can write its fields
        // through out arguments and attach its BuyButton.
        var made = card = new ShopCardVideo();
        var face = Kit.Card(RarityType.Epic, ShopItemCard.BigSize,
                Kit.Label(Str.DAILY_DEALS_VIDEO_NAME, TextStyle.Name.Sized(40)),
                Kit.Stack(Kit.Rays(Palette.Gold.WithAlpha(0.35f), 300), Kit.Icon(Icons.Mystery, 170), Kit.Icon(Icons.Video, 84)
                    .Over(Anchor.BottomRight, -40, 30)).Grow(),
                Kit.Amount(out made.m_countText, Icons.Video, TextStyle.Number.Sized(48), 56),
                ButtonCore.Create(out made.m_watchAdButton, Str.WATCH, ButtonStyle.Confirm, made.BuyButton).Named("Watch")
                    .Containing(Kit.Badge().Over(Anchor.TopRight, -8, -8).Hidden().As(out made.m_redDot)));
        var locked = Kit.Card(RarityType.Common, ShopItemCard.BigSize,
                Kit.Spring(),
                Kit.Icon(Icons.Video, 120).Faded(0.6f),
                Kit.Label(out made.m_comingSoonText, TextStyle.Muted.Wrapping).Wide(ShopItemCard.BigSize.X - 48),
                Kit.Spring(),
                Kit.Button(ButtonStyle.Neutral, null, Kit.Label(out made.m_lockedText, ButtonStyle.Neutral.Lettering))
                    .Named("LockedButton").Set(w => w.IsGreyed = true))
            .Named("Locked").Hidden().As(out made.m_locked);
        // The Available node holds just the big face. The small face stands beside it, so its
        // visibility follows Size and not availability.
        return Kit.Stack(
                Kit.Stack(face.Clickable(made.BuyButton).As(out made.m_cardContainer)).Named("Available").As(out made.m_unlocked),
                locked,
                Kit.Card(RarityType.Epic, UI.CardSize.Small,
                        Kit.Label(Str.DAILY_DEALS_VIDEO_NAME, TextStyle.Tag.Sized(34).Wrapping with { LineHeight = 1 })
                            .Wide(UI.CardSize.Small.X - 8),
                        Kit.Stack(Kit.Icon(Icons.Video, 110)).Grow(),
                        Kit.Badge(out made.m_quantityBadgeText).Over(Anchor.TopRight).Hidden())
                    .Named("Small").Hidden().As(out made.m_cardContainerSmall))
            .Named(nameof(ShopCardVideo)).With(made);
    }

    /// <summary>An advertisement deal is left today.</summary>
    public static bool IsAvailable() => CorvaleManager.corvaleGameConfig.FreeDailyDealByAds
        && Profile.GetDailyDealsAdsCount() < CorvaleManager.corvaleGameConfig.AdsSettings.Daily_capping;

    public void SetRedDot(bool value) => m_redDot.Active = value;

    public void RefreshItem()
    {
        bool available = IsAvailable();
        m_unlocked.Active = available;
        m_locked.Active = !available;
        bool big = Size == CardSize.Big;
        m_cardContainer.Active = big;
        m_cardContainerSmall.Active = !big;
        int cap = CorvaleManager.corvaleGameConfig.AdsSettings.Daily_capping;
        // Shows what is left, not what is used: a cap of 5 with 2 deals taken reads "3/5".
        m_countText.Text = $"{cap - Profile.GetDailyDealsAdsCount()}/{cap}";
        // Without a BuyVideoPopup, Buy would return early, so the watch button is hidden.
        m_watchAdButton.Widget.Active = InfoPopups.Has<BuyVideoPopup>();
    }

    /// <summary>
    /// Must name the same container that RefreshItem activates for the size.
    /// </summary>
    public override Widget GetCardContainer() => Size == CardSize.Small ? m_cardContainerSmall : m_cardContainer;

    public override void LocalRefresh() => RefreshItem();

    public override void Info() { }

    /// <summary>
    /// Premium state changes nothing on this tile.
    /// </summary>
    public void IsPremium(bool value) { }

    public override void Buy()
    {
        // Checked again at the tap, because the day's allowance may have changed since the last
        // redraw.
        if (!IsAvailable() || !InfoPopups.Has<BuyVideoPopup>())
            return;
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<BuyVideoPopup>(Layers.Popup.MM_ShopBuy, BuyVideoPopup.Path)?.Init(this, OnVideoWatchedCallback);
    }

    /// <summary>
    /// Once the advertisement was watched: a weapon deal or, mostly and whenever no weapon can be had, a part deal.
    /// </summary>
    public void OnVideoWatchedCallback()
    {
        // One roll over both weights picks the kind. With weights of 80 and 20, for example, a
        // roll of 79 means a part and 80 tries for a weapon.
        int r = Dice.Range(0, VIDEO_CHANCE_PART + VIDEO_CHANCE_WEAPON);
        // GeneratePart runs only when the left side is null, either because the roll chose a part
        // or because GenerateWeapon found none.
        var reward = (r >= VIDEO_CHANCE_PART ? GenerateWeapon() : null) ?? GeneratePart();
        // With neither kind available, no popup opens and no transaction is made.
        if (reward is null)
            return;
        var transaction = new PlayerProfile.PendingTransaction
        {
            type = PlayerProfile.PendingTransactionType.DailyDealAd,
            id = m_entryId,
            rewards = [reward],
        };
        // The reward is not granted here; the popup receives this card together with the
        // transaction.
        Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)
            ?.Init(this, transaction);
    }

    /// <summary>A part of an unlocked attribute; none when every rarity weighs nothing.</summary>
    public static PlayerProfile.PendingReward? GeneratePart()
    {
        if (DailyDeals.DrawRarity(Dice.Range, VIDEO_CHANCE_PART_RARITIES) is not { } rarity)
            return null;
        var attribute = Dice.Pick(Profile.GetUnlockedAttributes());
        // The rarity's numeric value is the index, so the table needs an entry for each rarity
        // that can be drawn, in enum order.
        var amounts = VIDEO_AMOUNTS_PART[(int)rarity];
        // At least one card is given: a roll of 0 becomes 1.
        int count = Math.Max(1, Dice.Range(amounts.m_amount_min, amounts.m_amount_max));
        // Attribute, rarity and count share one integer and the id stays empty, whereas a weapon
        // reward uses its id and a plain count.
        return new("", ShopInterface.CompressPartIntData(attribute, rarity, count), PlayerProfile.RewardCardType.Part);
    }

    /// <summary>Cards of a weapon the player can still use; none when no such weapon of the drawn rarity is left.</summary>
    public static PlayerProfile.PendingReward? GenerateWeapon()
    {
        if (DailyDeals.DrawRarity(Dice.Range, VIDEO_CHANCE_WEAPON_RARITIES) is not { } rarity)
            return null;
        // Each candidate pairs a weapon with a count, so the pick below settles both at once.
        var candidates = DailyDeals.WeaponCandidates(Dice.Range, rarity, VIDEO_AMOUNTS_WEAPON[(int)rarity]);
        // Returning null before the pick lets the callback fall back to a part.
        if (candidates.Count == 0)
            return null;
        var (weapon, count) = Dice.Pick(candidates);
        return new(weapon.id, count, PlayerProfile.RewardCardType.Weapon);
    }

    /// <summary>One more advertisement deal today, which also counts for the day's task.</summary>
    public override void RegisterBuy() => ShopPayment.CountAdDeal();

    public override void HideQuantity() => m_hideQuantity = true;

    protected override void OnCreated()
    {
        SetElementType(ElementType.Video);
        m_comingSoonText.Text = Strings.Get(Str.DAILY_DEALS_ITEM_COMING);
        m_lockedText.Text = Capitals.Of(Strings.Get(Str.LOCKED));
        // The dot stays off until SetRedDot turns it on; RefreshItem does not touch it.
        m_redDot.Active = false;
    }
}
