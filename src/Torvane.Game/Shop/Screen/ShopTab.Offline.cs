using Torvane.Economy;
using Torvane.Online;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Shop;

// The offline builder: chests, coin packs, offers paid in game, boosters and collectibles, from the selected tab's store.
public sealed partial class ShopTab
{
    void CreateOfflineGroups()
    {
        if (!ShopData.s_hasOfflineItems)
            return;
        AddChests();
        AddCoinPacks();
        AddOfflineOffers();
        AddBoosters();
        AddCollectibles();
    }

    /// <summary>
    /// The arena whose contents a chest holds, counted from 0 and never below the third; survival's by its stage.
    /// </summary>
    static int ChestArena(Gacha.ChestType kind) => kind == Gacha.ChestType.Survival
        ? Profile.GetSurvivalPlayerInfo().stage
        : Math.Max(Profile.GetUnlockedArenas() - 1, 2);

    /// <summary>The bonus of a chest: a better chance or an extra item, by the exact word; any other word is none.</summary>
    public static Gacha.ChestBonus? ChestBonus(ShopData.Chest chest) =>
        chest.bonus_count > 0 && chest.bonus_type is "chance" or "extra"
            ? new Gacha.ChestBonus
            {
                type = chest.bonus_type == "chance" ? Gacha.ChestBonusType.Chance : Gacha.ChestBonusType.Extra,
                item = chest.bonus_item,
                count = chest.bonus_count,
            }
            : null;

    void AddChests()
    {
        var survival = SurvivalTLEManager.Instance;
        foreach (var chest in ShopData.s_chestList.Where(chest => !chest.hidden))
        {
            var kind = UI.PlayTab.SideOffers.ChestTypeOf(chest.image_type);
            if (kind == Gacha.ChestType.Survival && !(survival.AreEventsEnabled() && survival.IsEventJoined()))
                continue;
            var card = Group(ref m_chestsGroup, Groups.Chests).AddChestCard();
            card.SetChest(kind, ChestArena(kind), ChestBonus(chest), chest.quantity);
            card.SetRibbonType(ShopCard.RibbonOf(chest.ribbon_type));
            card.SetUniqueId(chest.unique_id);
            card.SetEntryId(chest.id);
            card.ItemId = chest.id;
            card.SetSortIdx(chest.sort_idx);
            card.SetName(chest.name);
            card.SetDescription(chest.description);
            card.SetQLCustomTag(chest.ql_customTag);
            card.SetButtonPrice(chest.payment_type, chest.old_price, chest.new_price);
            card.SetLimitedOfferTimestamp(chest.end_promotion_date);
            card.SetPurchaseTag(chest);
        }
    }

    /// <summary>Coin packs are always priced in tokens, whatever the catalogue says.</summary>
    void AddCoinPacks()
    {
        foreach (var pack in ShopData.s_coinsList.Where(pack => !pack.hidden))
        {
            var card = Group(ref m_coinsGroup, Groups.Coins).AddCoinsCard();
            card.SetIconType(IconNumber(pack.image_name));
            card.SetQuantity(pack.old_quantity, pack.new_quantity);
            card.SetRibbonType(ShopCard.RibbonOf(pack.ribbon_type));
            card.SetEntryId(pack.id);
            card.SetSortIdx(pack.sort_idx);
            card.SetName(pack.name.Length > 0 ? pack.name : Strings.Get(pack.name_str));
            card.SetDescription(pack.description);
            card.SetQLCustomTag(pack.ql_customTag);
            card.SetButtonPrice(ShopData.PaymentType.Tokens, pack.old_price, pack.new_price);
            card.SetLimitedOfferTimestamp(pack.end_promotion_date);
        }
    }

    /// <summary>Offers paid in game or by advertisements; none of the online offers' windows or limits apply to them.</summary>
    void AddOfflineOffers()
    {
        var offers = ShopData.s_offlineOfferList;
        for (int i = 0; i < offers.Count; i++)
        {
            var offer = offers[i];
            if (offer.hidden)
                continue;
            var rewards = ShopData.GetRewardsFromOffer(offer, i);
            if (rewards.Count == 0)
            {
                Log.Info($"No Rewards to show for offer: {offer.id}!");
                continue;
            }
            var tile = AddOfferTile(Group(ref m_offersGroup, Groups.Offers), offer, offers, rewards);
            tile.SetUniqueId(offer.unique_id);
            tile.SetPurchaseTag(offer);
        }
    }

    /// <summary>One booster-set card for each booster with packs, once a second arena is open.</summary>
    void AddBoosters()
    {
        var packs = Boosters.Instance.GetShopBoosters();
        if (Profile.GetUnlockedArenas() <= 1 || packs.Count == 0)
            return;
        foreach (var (type, list) in packs)
        {
            var card = Group(ref m_boostersGroup, Groups.Boosters).AddBoosterSetCard();
            card.SetEntryId("BoosterSet_0");
            card.SetSortIdx(list[0].sortIdx);
            card.SetDescription("");
            card.SetRibbonType(ShopCard.RibbonType.Undefined);
            card.SetBooster(type);
            if (ShopData.s_boostersList.Where(pack => pack.type == type && pack.end_promotion_date > 0)
                    .Select(pack => pack.end_promotion_date).DefaultIfEmpty(0).Min() is > 0 and var end)
                card.SetLimitedOfferTimestamp(end);
        }
    }

    /// <summary>The collectibles not yet owned, by rarity and then price.</summary>
    void AddCollectibles()
    {
        foreach (var item in ShopData.s_collectiblesList.Where(item => !item.hidden && !IsOwned(item.ctype, item.id)))
        {
            var card = Group(ref m_collectiblesGroup, Groups.Collectibles).AddCollectibleCard();
            card.SetCollectible(item.ctype, item.id);
            card.SetUniqueId(item.unique_id);
            card.SetEntryId(item.id);
            card.SetSortIdx(CollectibleSortIndex(card.GetCollectibleRarity(), item.new_price));
            card.SetName(item.name);
            card.SetDescription(item.description);
            card.SetQLCustomTag(item.ql_customTag);
            card.SetButtonPrice(item.payment_type, item.old_price, item.new_price);
            card.SetLimitedOfferTimestamp(item.end_promotion_date);
            card.SetPurchaseTag(item);
        }
    }

    /// <summary>Rarity first, price second: a rare collectible of 300 comes after every common one.</summary>
    public static int CollectibleSortIndex(Collectibles.Rarity rarity, float price) => (int)rarity * 10_000_000 + (int)price;

    static bool IsOwned(Collectibles.Type type, string id) => type switch
    {
        Collectibles.Type.Bullet => Profile.GetCollectibleBulletData(id) >= 0,
        Collectibles.Type.Target => Profile.GetCollectibleTargetData(id) >= 0,
        Collectibles.Type.Effect => Profile.GetCollectibleEffectData(id) >= 0,
        Collectibles.Type.Emoji => Profile.CollectibleEmojiExists(id),
        Collectibles.Type.Text => Profile.CollectibleTextExists(id),
        Collectibles.Type.Reticle => Profile.GetCollectibleReticleData(id) >= 0,
        _ => false,
    };
}
