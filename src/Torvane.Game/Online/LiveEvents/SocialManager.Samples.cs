/*
 * Builds fixed sample content for the meta, currency-spent and lucky-draw events, in the same
 * types that the real event records hold. The two meta item lists go through SampleItems, which
 * post-processes them as the template path does, while the other samples are built directly.
 * Nothing is stored in the manager; the caller gets new objects from each call.
 */
using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Online.OfflineStore.Categories;

namespace Torvane.Online;

// Sample content, for working on the events' screens without a template.
public sealed partial class SocialManager
{
    /// <summary>
    /// Each row ends with quantity, price and purchase limit, so the legendary chest is one chest
    /// for 2000 with a limit of 1.
    /// </summary>
    public static List<MetaTle.ItemDetails> Debug_MetaTle_GenerateExclusiveItems() => SampleItems(ExclusiveList,
        (custom_bullet_item, "Customizations_Bullets_Bullet_07", 1, 900, 1),
        (custom_target_item, "Customizations_Targets_Target_07", 1, 1200, 1),
        (gacha_chests, "chest_legendary", 1, 2000, 1));

    public static List<MetaTle.ItemDetails> Debug_MetaTle_GenerateRegularItems() => SampleItems(RegularList,
        (soft_currency, "soft_currency", 1000, 50, 10),
        (hard_currency, "hard_currency", 20, 150, 5),
        (booster, "booster_CyberEye", 3, 120, 5),
        (wildcard, "WildCard_Rare", 5, 200, 3));

    public static Dictionary<Gacha.ChestType, (int min, int max)> Debug_MetaTle_GenerateCurrencyInChests() => new()
    {
        [Gacha.ChestType.Common] = (5, 10),
        [Gacha.ChestType.Rare] = (10, 20),
        [Gacha.ChestType.Epic] = (25, 40),
        [Gacha.ChestType.Legendary] = (60, 90),
        [Gacha.ChestType.Victory] = (15, 25),
    };

    public static List<CurrencySpentTLE.StageDetails> Debug_CurrencySpent_GenerateItems()
    {
        return
        [
            Stage(100, soft_currency, "soft_currency", 2000),
            Stage(250, wildcard, "WildCard_Rare", 10),
            Stage(600, gacha_chests, "chest_epic", 1),
        ];

        static CurrencySpentTLE.StageDetails Stage(int amount, OfflineStore.Categories category, string id, int quantity) =>
            new() { m_currencyAmount = amount, m_items = [new() { category = category, idx = id, quantity = quantity }] };
    }

    public static (List<LuckyDrawTLE.LuckyDrawReward> rewards, List<int> prices) Debug_LuckyDraw_GenerateItems()
    {
        // The weights total 75, so the legendary chest holds 5 parts in 75, and the three prices
        // start with a free step.
        return ([Prize("WildCard_Common", 20, 50), Prize("WildCard_Epic", 3, 20), Prize("chest_legendary", 1, 5)], [0, 40, 90]);

        static LuckyDrawTLE.LuckyDrawReward Prize(string id, int quantity, int weight) =>
            new() { Reward = Offer(id, quantity), BackupRewards = [Offer("WildCard_Rare", 5)], Weight = weight };

        static ShopData.Offer Offer(string id, int quantity) => new() { items = [(id, quantity)] };
    }

    static List<MetaTle.ItemDetails> SampleItems(
        int listIdx, params List<(OfflineStore.Categories Category, string Id, int Quantity, int Price, int Limit)> rows)
    {
        var items = rows.ConvertAll(row => new MetaTle.ItemDetails
        {
            category = row.Category,
            idx = row.Id,
            quantity = row.Quantity,
            price = row.Price,
            purchase_limit = row.Limit,
        });
        // Run this once per list: it derives uniqueId from the raw id and then overwrites idx with
        // the game's key, so a second pass would start from the converted key.
        MetaTle_PostProcessItems(items, listIdx);
        return items;
    }
}
