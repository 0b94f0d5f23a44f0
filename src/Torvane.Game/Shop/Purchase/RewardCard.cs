/*
 * Builds the card that shows a reward and pairs it with the name and count to report for it.
 * Create picks a branch by the reward's type, unpacks the integer through ShopInterface where it
 * also holds a subtype, and then fills the card in place or hands over to a private helper for
 * currencies, weapons, collectibles and plain icons. MysteryParts is a second entry, for parts
 * whose attribute is not yet drawn. Create can return null, so its callers have to be ready to
 * show nothing.
 */
using Torvane.Economy;
using Torvane.UI;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Shop;

/// <summary>The card that shows one reward, and the name and count that its "assets_get" report carries.</summary>
public sealed record RewardCard(Widget Tile, GenericCard Card, string AssetsName, long Count)
{
    public const string TicketIcon = "icons/ticket";
    public const string EnergyIcon = "icons/energy";
    public const string NoAdsIcon = "icons/no_ads";

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>None for a reward that shows no card, or one whose item is unknown (which is logged).</summary>
    /// <param name="drawnAt">The scale that the screen draws the card at, besides its size.</param>
    public static RewardCard? Create(PendingReward reward, Vector2? size = null, float drawnAt = 1)
    {
        // The meaning of intKey depends on the type: a bare amount for currencies, weapons,
        // tickets and energy, a packed code for chests, boosters, parts, wild cards and survival
        // powerups, and the kind of item for collectibles. A packed code must be decoded before
        // any of it is shown as a count.
        int amount = reward.intKey;
        switch (reward.type)
        {
            case RewardCardType.Coins or RewardCardType.CoinsArenaEntry:
                // Both coin types share one card and one reported name, so the name in the report
                // does not tell them apart.
                return Currency(CurrencyCard.CurrencyType.Soft, amount, "金币", size, drawnAt);
            case RewardCardType.TokensFree or RewardCardType.TokensPurchased:
                return Currency(CurrencyCard.CurrencyType.Hard, amount, "代币", size, drawnAt);
            case RewardCardType.SurvivalCoins:
                return Currency(CurrencyCard.CurrencyType.SurvivalCoins, amount, Strings.Get(Str.SURVIVAL_COINS), size, drawnAt);
            case RewardCardType.MetaTokensFree or RewardCardType.MetaTokensPurchased:
                return Currency(CurrencyCard.CurrencyType.Meta, amount, Strings.Get(Str.META_TOKENS), size, drawnAt);
            case RewardCardType.Weapon:
                // The weapon's id travels in strKey, which leaves intKey free to be the plain
                // count.
                return Weapon(reward.strKey, amount, size, drawnAt);
            case RewardCardType.Chest or RewardCardType.ShopChest_Deprecated:
                {
                    // A code of 30205 gives chest type 5, arena 2 and count 3. The arena goes to
                    // the card only; the report carries the count.
                    var (chestType, arena, count) = ShopInterface.UncompressChestIntData(amount);
                    var tile = GenericCard.Create(out ChestCard card, size, drawnAt);
                    card.SetDefinition(chestType, arena, ChestCard.DisplayType.GachaOverview);
                    card.SetCountText(count);
                    return new(tile, card, "宝箱", count);
                }
            case RewardCardType.Booster:
                {
                    // A code of 1203 gives booster type 3 and count 12.
                    var (boosterType, count) = ShopInterface.UncompressBoosterIntData(amount);
                    var tile = GenericCard.Create(out BoosterCard card, size, drawnAt);
                    card.SetDefinition(boosterType, BoosterCard.DisplayType.GachaOverview);
                    card.SetCountText(count);
                    return new(tile, card, Boosters.Instance.GetBoosterText(boosterType), count);
                }
            case RewardCardType.Part:
                {
                    // A code of 5072 gives rarity 2, attribute 7 and count 5. The attribute also
                    // indexes the string table below, so it must lie within that table.
                    var (attribute, rarity, count) = ShopInterface.UncompressPartIntData(amount);
                    var tile = GenericCard.Create(out PartCard card, size, drawnAt);
                    card.SetDefinition(attribute, rarity, PartCard.DisplayType.GachaOverview);
                    card.SetCountText(count);
                    return new(tile, card, Strings.Get(MenuUtils.STRINGS_ATTRIBUTES[(int)attribute]), count);
                }
            case RewardCardType.WildCard:
                {
                    // A code of 43 gives rarity 3 and count 4.
                    var (rarity, count) = ShopInterface.UncompressWildCardIntData(amount);
                    var tile = GenericCard.Create(out WildCard card, size, drawnAt);
                    card.SetDefinition(rarity, WildCard.DisplayType.GachaOverview);
                    card.SetCountText(count);
                    return new(tile, card, Strings.Get(Str.WILD_CARD_TITLE), count);
                }
            case RewardCardType.SurvivalPowerup:
                {
                    // The digits are laid out as for a booster, so only the reward's type tells
                    // which decoder fits.
                    var (powerup, count) = ShopInterface.UncompressSurvivalPowerupIntData(amount);
                    var tile = GenericCard.Create(out SurvivalPowerupCard card, size, drawnAt);
                    card.SetDefinition(powerup, SurvivalPowerupCard.DisplayType.GachaOverview);
                    card.SetCountText(count);
                    return new(tile, card, SurvivalPowerups.Instance.GetPowerupText(powerup), count);
                }
            case RewardCardType.Collectible:
                // Here intKey is the kind of collectible and strKey its key, so no count travels
                // with the reward.
                return Collectible((Collectibles.Type)amount, reward.strKey, size, drawnAt);
            case RewardCardType.RemoveAds:
                // The amount is not read: the card is given a count of 0, while the report counts
                // one.
                return Plain(NoAdsIcon, Strings.Get(Str.REMOVE_ADS_TITLE), 0, "去广告", 1, size, drawnAt);
            case RewardCardType.TournamentTickets:
                // With null for the reported name, Plain reports the title shown on the card; the
                // amount serves as both the shown and the reported count.
                return Plain(TicketIcon, Strings.Get(Str.TOURNAMENT_TICKETS_TITLE), amount, null, amount, size, drawnAt);
            case RewardCardType.HuntingIntroEnergy or RewardCardType.HuntingEnergy:
                return Plain(EnergyIcon, Strings.Get(Str.ITEM_ENERGY), amount, null, amount, size, drawnAt);
            default:
                // A type without a branch ends here without a log entry, unlike an unknown weapon
                // or collectible.
                return null;
        }
    }

    /// <summary>
    /// Serves the currencies, whose amount needs no decoding: the same number is shown and
    /// reported.
    /// </summary>
    static RewardCard Currency(CurrencyCard.CurrencyType type, int amount, string assetsName, Vector2? size, float drawnAt)
    {
        var tile = GenericCard.Create(out CurrencyCard card, size, drawnAt);
        card.SetDefinition(type, CurrencyCard.DisplayType.GachaOverview);
        card.SetCountText(amount);
        return new(tile, card, assetsName, amount);
    }

    static RewardCard? Weapon(string key, int count, Vector2? size, float drawnAt)
    {
        // The caliber is looked up first because both the catalogue and the card need it beside
        // the id. Length stands for an id that no caliber holds, and has to be caught before it is
        // used as a real caliber below.
        var caliber = Armory.Instance.GetCaliberTypeByWeaponId(key);
        if (caliber == Armory.CaliberType.Length)
        {
            GameDebug.LogError($"YouGotPopup: weapon [{key}] doesn't exists!");
            return null;
        }
        var weapon = Armory.Instance.GetWeapon(caliber, key);
        var tile = GenericCard.Create(out WeaponCard card, size, drawnAt);
        card.SetDefinition(caliber, key, weapon, null, WeaponCard.DisplayType.GachaOverview);
        card.SetCountText(count);
        // The reported name comes from the weapon's own data, not from the string table as for
        // most other items.
        return new(tile, card, weapon.name.ToString(), count);
    }

    static RewardCard? Collectible(Collectibles.Type type, string key, Vector2? size, float drawnAt)
    {
        var catalogue = Collectibles.Instance;
        // Each arm names the card class and the item class that belong together, as the card is a
        // CollectibleCard of that very item. A new kind of collectible needs its own arm, or it
        // falls to null.
        var made = type switch
        {
            Collectibles.Type.Bullet => Tile<CollectibleBulletCard, Collectibles.Bullet>(catalogue.GetBullet(key)),
            Collectibles.Type.Target => Tile<CollectibleTargetCard, Collectibles.Target>(catalogue.GetTarget(key)),
            Collectibles.Type.Effect => Tile<CollectibleEffectCard, Collectibles.Effect>(catalogue.GetEffect(key)),
            Collectibles.Type.Emoji => Tile<CollectibleEmojiCard, Collectibles.Emoji>(catalogue.GetEmoji(key)),
            Collectibles.Type.Text => Tile<CollectibleTextCard, Collectibles.Text>(catalogue.GetText(key)),
            Collectibles.Type.Reticle => Tile<CollectibleReticleCard, Collectibles.Reticle>(catalogue.GetReticle(key)),
            _ => null,
        };
        // Null covers two cases, a kind without an arm and a key for which the catalogue gave no
        // item; both are logged with the key alone.
        if (made is null)
            GameDebug.LogError($"YouGotPopup: collectible [{key}] doesn't exists!");
        return made;

        // Captures size and drawnAt, so that the arms above pass only the looked-up item.
        RewardCard? Tile<TCard, TItem>(TItem? item) where TCard : CollectibleCard<TItem>, new() where TItem : Collectibles.Item =>
            CollectibleTile<TCard, TItem>(item, size, drawnAt);
    }

    static RewardCard? CollectibleTile<TCard, TItem>(TItem? item, Vector2? size, float drawnAt)
        where TCard : CollectibleCard<TItem>, new() where TItem : Collectibles.Item
    {
        // Leaves before a tile is made, so a missing item creates no widget; the caller logs it.
        if (item is null)
            return null;
        var tile = GenericCard.Create(out TCard card, size, drawnAt);
        card.SetDefinition(item.UniqueId, item, withInfos: false, withRedDot: false);
        // The count is fixed at 1, since the reward's integer is taken up by the kind of
        // collectible.
        return new(tile, card, Strings.Get(item.DisplayNameStr), 1);
    }

    /// <summary>
    /// Parts of a rarity whose attribute is drawn only when they are granted; a tap explains the parts of that rarity.
    /// </summary>
    public static RewardCard MysteryParts(Armory.RarityType rarity, int count, Vector2? size = null)
    {
        // Takes no drawn scale from its caller, so the default of GenericCard.Create applies.
        var tile = GenericCard.Create(out PlainRewardCard card, size);
        card.SetAnyParts(rarity);
        card.SetCountText(count);
        // The action captures the rarity, so a tap explains the parts of the rarity this card was
        // made for, whatever other cards are shown.
        card.RegisterOnSelectAction(0, _ =>
        {
            UiSound.Play(UiSound.Button);
            InfoPopups.ShowParts(rarity);
        });
        return new(tile, card, Strings.Get(Str.ATTRIBUTE_PARTS), count);
    }

    /// <summary>
    /// The shown count and the reported one are separate parameters because they can differ:
    /// removing ads shows 0 and reports 1. Each card made here has the Rare rarity, whatever the
    /// reward.
    /// </summary>
    static RewardCard Plain(string icon, string name, int count, string? assetsName, long reported, Vector2? size, float drawnAt)
    {
        var tile = GenericCard.Create(out PlainRewardCard card, size, drawnAt);
        card.SetDefinition(icon, name, Armory.RarityType.Rare);
        card.SetCountText(count);
        return new(tile, card, assetsName ?? name, reported);
    }
}
