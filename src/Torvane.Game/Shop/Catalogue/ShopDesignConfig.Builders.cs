/*
 * Turns the partner's data and the built-in tables into catalogue entries and hands each one to
 * ShopData. Methods that read partner data go through TabArray, which looks up the selected tab at
 * the time of the call, so a change of tab shows up only after the builders run again. They append
 * and do not clear, so the caller must empty the matching ShopData list first or the entries
 * appear twice. CreateDailyDeals is the exception, since it replaces the deals of each rarity it
 * covers.
 */
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using static Torvane.Economy.Armory;

namespace Torvane.Shop;

// The offline catalogue's builders. Chests, coins, boosters and collectibles come from the selected tab of the partner's
// shop data; the daily-deal prices and the energy packs are built in.
public static partial class ShopDesignConfig
{
    /// <summary>The daily-deal numbers, which skip 06, and the price of each, by rarity.</summary>
    static readonly (RarityType Rarity, int[] Prices)[] s_dailyDealPrices =
    [
        (RarityType.Common, [5, 20, 35, 50, 65, 80, 95, 110, 125, 140]),
        (RarityType.Rare, [10, 40, 70, 100, 130, 160, 190, 220, 250, 280]),
        (RarityType.Epic, [100, 250, 400, 550, 700, 850, 1000, 1150, 1300, 1450, 1600]),
    ];

    /// <summary>
    /// Paired by position with the prices of a rarity, so no price row may be longer than these
    /// eleven numbers. The ten common prices use 1 to 11 without 6, and the eleventh epic price,
    /// 1600, gets number 12.
    /// </summary>
    static readonly int[] s_dailyDealNumbers = [1, 2, 3, 4, 5, 7, 8, 9, 10, 11, 12];

    public static void CreateBoosters()
    {
        foreach (var entry in TabArray("boosters"))
        {
            var booster = new ShopData.Booster { hidden = false };
            booster.id = entry.RequiredText("id");
            booster.sort_idx = entry.Int("sort_idx");
            booster.new_price = entry.Int("new_price");
            booster.type = entry.EnumName<Boosters.BoosterType>("type");
            booster.quantity = entry.Int("quantity");
            ReadTag(booster, entry);
            ShopData.AddBooster(booster);
        }
    }

    public static void CreateCoins()
    {
        foreach (var entry in TabArray("coins"))
        {
            var pack = new ShopData.Coins { hidden = false };
            pack.id = entry.RequiredText("id");
            pack.sort_idx = entry.Int("sort_idx");
            pack.name_str = entry.EnumName<Str>("name_str");
            pack.new_price = entry.Int("new_price");
            pack.image_name = entry.RequiredText("image_name");
            pack.new_quantity = entry.Int("new_quantity");
            ReadTag(pack, entry);
            ShopData.AddCoins(pack);
        }
    }

    public static void CreateChests()
    {
        foreach (var entry in TabArray("chests"))
        {
            // The payment type is fixed to tokens here, not read from the entry.
            var chest = new ShopData.Chest { hidden = false, payment_type = ShopData.PaymentType.Tokens };
            chest.id = entry.RequiredText("id");
            chest.sort_idx = entry.Int("sort_idx");
            chest.new_price = entry.Int("new_price");
            chest.image_type = entry.RequiredText("image_type");
            // Falls back on the id, which must therefore be read first.
            chest.unique_id = entry.Text("unique_id") ?? chest.id;
            // The bonus type decides for all three fields: without it, an item or count in the
            // entry is ignored and the defaults stay, empty texts and -1.
            if (entry.Has("bonus_type"))
            {
                chest.bonus_type = entry.Text("bonus_type") ?? "";
                chest.bonus_item = entry.Text("bonus_item") ?? "";
                chest.bonus_count = entry.OptionalInt("bonus_count") ?? -1;
            }
            ReadTag(chest, entry);
            ShopData.AddChest(chest);
        }
    }

    /// <summary>
    /// Bundles paid with in-game currency or by watching advertisements, such as the home screen's advertisement offer.
    /// </summary>
    public static void CreateOfflineOffers()
    {
        foreach (var entry in TabArray("offers"))
        {
            var offer = new ShopData.Offer { hidden = false };
            offer.id = entry.RequiredText("id");
            offer.unique_id = entry.Text("unique_id") ?? offer.id;
            offer.item_name_id = entry.Text("item_name_id") ?? offer.id;
            // An offer without an index gets 0, not the -1 that a new Item starts with.
            offer.sort_idx = entry.OptionalInt("sort_idx") ?? 0;
            // The data holds the number of the payment type, so renumbering that enum would change
            // the meaning of existing entries.
            offer.payment_type = (ShopData.PaymentType)entry.Int("pay_type");
            offer.new_price = entry.Int("new_price");
            offer.name = entry.Text("name") ?? "";
            offer.description = entry.Text("description") ?? "";
            // Stored as plain names and amounts. GetRewardsFromOffer parses and trims them on
            // request, so the result follows what the player owns at that moment.
            offer.items = entry.Rewards("reward");
            // An absent value stays null, which means unlimited, whereas 0 means that no purchase
            // is left.
            offer.remaining = entry.OptionalInt("remaining");
            ShopInterface.ReadMainMenuShortcut(offer, entry);
            ShopData.AddOfflineOffer(offer);
        }
    }

    /// <summary>Legendary and mythical cards have no deals.</summary>
    public static void CreateDailyDeals()
    {
        foreach (var (rarity, prices) in s_dailyDealPrices)
        {
            // Each rarity needs a list of its own, because ShopData stores this very list and not
            // its contents.
            List<ShopData.DailyDeal> deals = [];
            for (int i = 0; i < prices.Length; i++)
            {
                // For the common row, i = 5 gives number 7 and price 80, so the id is
                // DailyDeal_07. The rare row yields the same id at price 190, so an id identifies
                // a deal only together with its rarity.
                deals.Add(new ShopData.DailyDeal
                {
                    id = $"DailyDeal_{s_dailyDealNumbers[i]:00}",
                    old_price = -1,
                    new_price = prices[i],
                    new_quantity = 1,
                });
            }
            ShopData.AddDailyDeals(rarity, deals);
        }
    }

    /// <summary>
    /// Adds two fixed packs whatever tab is selected; a second call without ClearSurvivalEnergy
    /// leaves four.
    /// </summary>
    public static void CreateSurvivalEnergyItems()
    {
        ShopData.AddSurvivalEnergy(EnergyPack("SurvivalEnergy_01", -1, 5, 1));
        ShopData.AddSurvivalEnergy(EnergyPack("SurvivalEnergy_02", 5, 2.5f, 3));
    }

    /// <summary>
    /// Same numbers as the survival packs but separate literals, so a price change there has to be
    /// repeated here.
    /// </summary>
    public static void CreateHuntingEnergyItems()
    {
        ShopData.AddHuntingEnergy(EnergyPack("HuntingEnergy_01", -1, 5, 1));
        ShopData.AddHuntingEnergy(EnergyPack("HuntingEnergy_02", 5, 2.5f, 3));
    }

    public static void CreateCollectibleItems()
    {
        foreach (var entry in TabArray("collectible"))
        {
            var collectible = new ShopData.Collectible { hidden = false, payment_type = ShopData.PaymentType.Tokens };
            collectible.ctype = entry.EnumName<Collectibles.Type>("type");
            // The id is optional here, and an entry without one is still added with an empty id.
            collectible.id = entry.Text("id") ?? "";
            collectible.new_price = entry.Int("new_price");
            ReadTag(collectible, entry);
            ShopData.AddCollectible(collectible);
        }
    }

    /// <summary>
    /// A single pack is priced per energy. A discount pack's price is the discount in percent for buying the missing
    /// energy at once, and its quantity the shortfall from which that is offered.
    /// </summary>
    static ShopData.Energy EnergyPack(string id, float oldPrice, float newPrice, int quantity) =>
        new() { id = id, hidden = false, old_price = oldPrice, new_price = newPrice, quantity = quantity };

    /// <summary>The entries of an array of the selected tab's "shop"; none when the tab has no such member.</summary>
    static IEnumerable<CatalogueEntry> TabArray(string key)
    {
        var tabs = QYGameServerConfig.GetInstance().ShopData;
        int tab = ShopTab.clickTabIndex;
        // With three tabs, indexes 0 to 2 are read, while -1 or 3 gives null instead of an
        // exception. A "shop" that is missing or not an object also becomes null.
        var shop = tab >= 0 && tab < tabs.Count ? tabs[tab]["shop"] as JObject : null;
        return CatalogueEntry.Array(shop, key, numbersOnly: true);
    }

    /// <summary>
    /// Without the member the tag keeps its empty default, and a member without text also gives an
    /// empty string, so the field is not set to null.
    /// </summary>
    static void ReadTag(ShopData.Item item, CatalogueEntry entry)
    {
        if (entry.Has("customTag"))
            item.ql_customTag = entry.Text("customTag") ?? "";
    }
}
