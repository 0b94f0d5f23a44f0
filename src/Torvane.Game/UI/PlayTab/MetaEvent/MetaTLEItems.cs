/*
 * Turns the event's raw shop items into what this player can buy, and builds the shop rows for
 * them. GetProcessedItems runs each item through Process, which checks it against the profile and
 * works out its stock; CreateItem later makes the row that fits the category. Between them,
 * internalType carries an enum value as a plain int, and the category tells which enum to cast it
 * back to. A category added to Process therefore needs a matching case in CreateItem.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Categories = Torvane.Online.OfflineStore.Categories;

namespace Torvane.UI.Tabs;

public sealed partial class MetaTLESelection
{
    /// <summary>
    /// An item of the event's shop as the player sees it: what one purchase gives, and how many purchases are left.
    /// </summary>
    public sealed record ProcessedItem(MetaTle.ItemDetails details, int internalType, Armory.RarityType rarity, int inStock,
        int possibleQuantity);

    /// <summary>
    /// The items that the shop can sell this player, with their stock: weapons the player can use and take cards of, parts of
    /// unlocked classes, boosters, collectibles (once, while not owned) and wild cards. Any other kind is logged and left out.
    /// </summary>
    public static List<ProcessedItem> GetProcessedItems(List<MetaTle.ItemDetails> items)
    {
        List<ProcessedItem> processed = [];
        foreach (var item in items)
        {
            if (Process(item) is { } kept)
                processed.Add(kept);
        }
        return processed;
    }

    /// <summary>
    /// Returns null for an item to leave out. The internalType it sets is the attribute for a part,
    /// the booster type for a booster, the kind for a collectible, and 0 for weapons and wild
    /// cards, which don't use it. Boosters and collectibles have no rarity and carry
    /// RarityType.Length instead.
    /// </summary>
    static ProcessedItem? Process(MetaTle.ItemDetails item)
    {
        const int cap = LiveEventItems.MAX_QUANTITY;
        var profile = PlayerProfile.Instance;
        // What the purchase limit leaves to this player. It can reach zero or less, so CreateItem
        // tests the stock with at least 1.
        int remaining = item.purchase_limit - profile.MetaTLE_GetItemPurchases(item.uniqueId);
        int quantity = Math.Min(item.quantity, cap);
        // The smaller of the limit's remainder and the purchases needed to use up the units. With
        // 10 units at 3 each, (10 + 3 - 1) / 3 gives 4, the last purchase being only partly used;
        // with 5 purchases remaining, the stock is 4. The sum is done in long so that large units
        // can't overflow.
        int Purchases(int units) => Math.Min(remaining, PurchasesFor(units, item.quantity));
        switch (item.category)
        {
            case Categories.weapon:
                if (LiveEventItems.UnlockedWeapon(item.idx) is not var (caliber, weapon) || profile.IsCaliberLocked(caliber))
                    return null;
                // Weapons are limited by the room left for their cards and not by the general cap.
                // With room for 2 and 5 cards per purchase, one purchase is in stock and gives 2.
                // With no room the item stays in the list with a stock of 0.
                int room = Math.Max(0, LiveEventItems.CardsRoom(caliber, item.idx));
                return new(item, 0, weapon.rarity, Purchases(room), Math.Min(item.quantity, room));
            case Categories.weapon_part:
                return LiveEventItems.UsablePart(item.idx, checkShotgun: true) is var (attribute, rarity)
                    ? new(item, (int)attribute, rarity, Purchases(cap), quantity) : null;
            case Categories.booster:
                var booster = Boosters.Instance.GetBooster(item.idx);
                // Length, the value after the real types, means here that the index names no known
                // booster; wild cards use RarityType.Length in the same way.
                return booster == Boosters.BoosterType.Length ? null
                    : new(item, (int)booster, Armory.RarityType.Length, Purchases(cap), quantity);
            case Categories.wildcard:
                var wild = ShopInterface.CRM_TranslateWildCardDefinition(item.idx);
                return wild == Armory.RarityType.Length ? null : new(item, 0, wild, Purchases(cap), quantity);
            // Collectibles span several categories, so they are matched by a lookup, and only a
            // category it doesn't know falls through to the error.
            case var category when LiveEventItems.CollectibleType(category) is { } kind:
                if (!LiveEventItems.CollectibleExists(kind, item.idx))
                    return null;
                // An owned collectible is kept in the list, with a stock of 0, and isn't dropped.
                int left = LiveEventItems.OwnsCollectible(item.idx) ? 0 : 1;
                return new(item, (int)kind, Armory.RarityType.Length, left, left);
            default:
                Log.Error($"MetaTLESelection->CreateObjectGraphics, unknown category: {item.category}!");
                return null;
        }
    }

    /// <summary>
    /// The purchases that <paramref name="units"/> take at <paramref name="perPurchase"/> each, rounded up; a purchase of none
    /// counts as one.
    /// </summary>
    static int PurchasesFor(int units, int perPurchase) =>
        units <= 0 ? 0 : perPurchase <= 0 ? 1 : (int)Math.Min(int.MaxValue, ((long)units + perPurchase - 1) / perPurchase);

    /// <summary>
    /// Registers the event as a place to get each collectible in the list. It needs items made by
    /// Process, whose internalType holds the collectible's kind; for other categories the cast
    /// would be meaningless, so they are skipped.
    /// </summary>
    public static void GenerateCollectibleRedirects(List<ProcessedItem> items)
    {
        foreach (var item in items)
        {
            if (LiveEventItems.CollectibleType(item.details.category) is not null)
                Collectibles.Instance.SetRedirectType((Collectibles.Type)item.internalType, item.details.idx,
                    Collectibles.RedirectType.MetaTLE, 0);
        }
    }

    /// <summary>The row that sells the item, under <paramref name="parent"/>; none for a kind the shop has no row for.</summary>
    static ShopRow? CreateItem(ProcessedItem item, Widget parent, int available)
    {
        // With nothing in stock the possible quantity may be 0, as for a weapon without room, so
        // the row shows the full quantity of the offer instead.
        int shown = item.inStock >= 1 ? item.possibleQuantity : item.details.quantity;
        ShopRow row;
        switch (item.details.category)
        {
            case Categories.weapon:
                ShopRowWeapon.Create(out var weapon).Spawn(parent);
                weapon.SetWeapon(item.details.idx, shown, checkOutOfCapacity: true);
                row = weapon;
                break;
            case Categories.weapon_part:
                ShopRowPart.Create(out var part).Spawn(parent);
                part.SetPart((Armory.AttributeType)item.internalType, item.rarity, shown);
                row = part;
                break;
            case Categories.booster:
                ShopRowBooster.Create(out var booster).Spawn(parent);
                booster.SetBooster((Boosters.BoosterType)item.internalType, shown);
                row = booster;
                break;
            case Categories.wildcard:
                ShopRowWildCard.Create(out var wild).Spawn(parent);
                wild.SetWildCard(item.rarity, shown);
                row = wild;
                break;
            case var category when LiveEventItems.CollectibleType(category) is not null:
                ShopRowCollectible.Create(out var collectible).Spawn(parent);
                collectible.SetCollectible((Collectibles.Type)item.internalType, item.details.idx);
                row = collectible;
                break;
            default:
                Log.Error($"MetaTLESelection->CreateObjectGraphics, unknown category: {item.details.category}!");
                // Returned before any row is spawned, so nothing is left under the parent. The
                // caller has to allow for null.
                return null;
        }
        row.SetButtonPrice(ShopData.PaymentType.Meta, -1, item.details.price);
        row.SetMetaTleUniqueId(item.details.uniqueId);
        row.SetStock(item.inStock);
        row.SetBehaviourType(ShopElement.BehaviourType.Buy);
        // Marks the button only when a purchase is possible now: at least one in stock, and enough
        // currency, an exact match with the price included.
        row.ShowButtonNotification(item.inStock >= 1 && available >= item.details.price);
        return row;
    }
}
