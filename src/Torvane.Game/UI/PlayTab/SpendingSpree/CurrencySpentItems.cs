/*
 * Turns a stage's configured items into rewards that this player can receive, and those into the
 * codes a claim grants. GetProcessedItems passes the items in order to GetProcessedItem, which
 * resolves each against the profile and catalogues and gives null for one to skip. What survives
 * is a ProcessedItem, whose internalType has a meaning that depends on the category: Reward must
 * read it the same way as GetProcessedItem wrote it.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;
using Categories = Torvane.Online.OfflineStore.Categories;

namespace Torvane.UI.Tabs;

public sealed partial class CurrencySpentSelection
{
    /// <summary>One reward of a stage as it is shown and granted.</summary>
    public sealed record ProcessedItem(CurrencySpentTLE.ItemDetails details, int internalType, Armory.RarityType rarity,
        int possibleQuantity)
    {
        /// <summary>The reward that the claim grants, in the profile's own codes.</summary>
        public PendingReward Reward => details.category switch
        {
            Categories.weapon => new(details.idx, possibleQuantity, RewardCardType.Weapon),
            Categories.weapon_part =>
                new("", ShopInterface.CompressPartIntData((Armory.AttributeType)internalType, rarity, possibleQuantity),
                    RewardCardType.Part),
            Categories.gacha_chests or Categories.shop_chests => Chest(),
            Categories.booster =>
                new("", ShopInterface.CompressBoosterIntData((Boosters.BoosterType)internalType, possibleQuantity),
                RewardCardType.Booster),
            Categories.soft_currency => new("", possibleQuantity, RewardCardType.Coins),
            Categories.wildcard =>
                new("", ShopInterface.CompressWildCardIntData(rarity, possibleQuantity), RewardCardType.WildCard),
            _ => new(details.idx, internalType, RewardCardType.Collectible),
        };

        /// <summary>
        /// For a chest, internalType is packed data. It is unpacked for the type and arena, and
        /// packed again with possibleQuantity, so the count inside the old value is dropped.
        /// </summary>
        PendingReward Chest()
        {
            var (type, arena, _) = ShopInterface.UncompressChestIntData(internalType);
            return new("", ShopInterface.CompressChestIntData(type, arena, possibleQuantity), RewardCardType.Chest);
        }
    }

    /// <summary>
    /// The rewards that a stage shows and gives: the first two that the player can receive. A stage left with none gives the
    /// entry fee of the player's arena in coins.
    /// </summary>
    public static List<ProcessedItem> GetProcessedItems(List<CurrencySpentTLE.ItemDetails> items)
    {
        List<ProcessedItem> kept = [];
        foreach (var item in items)
        {
            // Checked before the next item is resolved, so items after the last kept one are
            // neither looked up nor logged.
            if (kept.Count >= MAX_CLAIMED_ITEMS)
                break;
            // Only null skips an item. One with a quantity of 0, such as an owned collectible, is
            // kept and takes up a place.
            if (GetProcessedItem(item) is { } processed)
                kept.Add(processed);
        }
        if (kept.Count > 0)
            return kept;
        // With 3 arenas unlocked this asks for arena 2. If there is no info for it the fee is 0,
        // and the stage still gets its one coin entry.
        int fee = Armory.Instance.GetArenaInfo(PlayerProfile.Instance.GetUnlockedArenas() - 1)?.entry_fee ?? 0;
        return [new(new() { category = Categories.soft_currency, idx = "soft_currency", quantity = fee }, 0,
            Armory.RarityType.Length, fee)];
    }

    /// <summary>The reward an item gives this player; none for one that is unknown, locked or out of reach.</summary>
    public static ProcessedItem? GetProcessedItem(CurrencySpentTLE.ItemDetails item)
    {
        const int cap = LiveEventItems.MAX_QUANTITY;
        switch (item.category)
        {
            case Categories.weapon:
                if (LiveEventItems.UnlockedWeapon(item.idx) is not var (caliber, weapon))
                    return null;
                // Bounded by the room left for this weapon's cards instead of the cap: 50 cards
                // with room for 20 give 20, and a negative room gives 0.
                return new(item, 0, weapon.rarity,
                    Math.Max(0, Math.Min(item.quantity, LiveEventItems.CardsRoom(caliber, item.idx))));
            case Categories.weapon_part:
                return LiveEventItems.UsablePart(item.idx, checkShotgun: false) is var (attribute, rarity)
                    ? new(item, (int)attribute, rarity, Math.Min(item.quantity, cap)) : null;
            case Categories.gacha_chests or Categories.shop_chests:
                var (chest, arena) = ShopInterface.CRM_TranslateChestDefinition(item.idx);
                int count = Math.Min(item.quantity, cap);
                // Length stands for "not found" here, as it does for boosters and wildcards; as a
                // rarity in the result it means that the item has none.
                return chest == Gacha.ChestType.Length ? null
                    : new(item, ShopInterface.CompressChestIntData(chest, arena, count), Armory.RarityType.Length, count);
            case Categories.booster:
                var booster = Boosters.Instance.GetBooster(item.idx);
                return booster == Boosters.BoosterType.Length ? null
                    : new(item, (int)booster, Armory.RarityType.Length, Math.Min(item.quantity, cap));
            case Categories.soft_currency:
                // Coins keep their full quantity; the cap is not applied.
                return new(item, 0, Armory.RarityType.Length, item.quantity);
            case Categories.wildcard:
                var wild = ShopInterface.CRM_TranslateWildCardDefinition(item.idx);
                return wild == Armory.RarityType.Length ? null : new(item, 0, wild, Math.Min(item.quantity, cap));
            // Reached only by categories not named above. The kind goes into internalType, which
            // Reward's default arm passes on; the quantity is 0 for an owned collectible,
            // otherwise 1.
            case var category when LiveEventItems.CollectibleType(category) is { } kind:
                return LiveEventItems.CollectibleExists(kind, item.idx)
                    ? new(item, (int)kind, Armory.RarityType.Length, LiveEventItems.OwnsCollectible(item.idx) ? 0 : 1) : null;
            // An unknown category is logged and skipped, so the stage goes on with its next item.
            default:
                Log.Error($"CurrencySpentSelection->GetProcessedItem, unknown category: {item.category}!");
                return null;
        }
    }
}
