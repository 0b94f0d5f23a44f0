using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>The items that are paid with in-game currencies or advertisements, at the prices set on the server.</summary>
public sealed class OfflineStore
{
    public enum Categories
    {
        coins_pack,
        upgrade_prices,
        shop_daily_deals,
        booster_pack,
        weapon,
        weapon_part,
        gacha_chests,
        booster,
        shop_chests,
        custom_target_item,
        custom_effect_item,
        custom_bullet_item,
        custom_emoji_item,
        custom_text_item,
        custom_reticle_item,
        item_bundle,
        survival_chests,
        survival_energy,
        hunting_energy,
        story_weapons,
        soft_currency,
        hard_currency,
        wildcard,
        weapon_energy,
        score_attack,
        blackjack,
        roll_perk,
    }

    static readonly Dictionary<string, Categories> s_collectibleCategories =
        Enum.GetValues<Categories>().Where(IsCollectible).ToDictionary(category => category.ToString());

    /// <summary>Shared by every catalogue, so a document without items leaves the last ones in force.</summary>
    [JsonProperty] public static List<StoreItem> items = [];

    [JsonProperty("key")] public string? hashKey;

    public static bool IsCollectible(Categories category) =>
        category is >= Categories.custom_target_item and <= Categories.custom_reticle_item;

    public List<StoreItem> GetItemsWithCategory(string category) => items.FindAll(item => item.Category.Contains(category));

    public List<StoreItem> GetItemsWithCategory(Categories category) => GetItemsWithCategory(category.ToString());

    /// <summary>Every cosmetic item, with the first cosmetic category that it lists.</summary>
    public List<(Categories Category, StoreItem Item)> GetCollectibles() =>
    [
        .. from item in items
           let name = item.Category.Find(s_collectibleCategories.ContainsKey)
           where name != null
           select (s_collectibleCategories[name], item),
    ];

    /// <summary>The fee of an arena, counted from 0; 0 when the catalogue sets none.</summary>
    public int GetArenaEntryFee(int arenaId)
    {
        var id = $"EntryFee_Arena_{arenaId + 1}";
        return items.Find(item => item.ItemId == id)?.Billing?.Store?.Price.FirstOrDefault()?.Price ?? 0;
    }
}
