using Torvane.Economy;

namespace Torvane.Shop;

// The part of the catalogue that is paid with in-game currency, and what follows each build.
public static partial class ShopInterface
{
    /// <summary>Replaces the offline part of the catalogue; the text is not read.</summary>
    /// <returns>True; a malformed tab throws instead, keeping what was read before the fault.</returns>
    /// <exception cref="Newtonsoft.Json.JsonException">An entry of the selected tab is malformed.</exception>
    public static bool CreateOfflineItems(string? data)
    {
        ShopData.ClearChests();
        ShopData.ClearCoins();
        ShopData.ClearBoosters();
        ShopData.ClearDailyDeals();
        ShopData.ClearOfflineOffers();
        ShopData.ClearCollectibles();
        ShopData.ClearSurvivalEnergy();
        ShopData.ClearHuntingEnergy();
        ShopData.ClearWeaponEnergy();
        ShopData.ClearWeaponReroll();

        ShopDesignConfig.CreateBoosters();
        ShopDesignConfig.CreateCoins();
        ShopDesignConfig.CreateChests();
        ShopDesignConfig.CreateDailyDeals();
        ShopDesignConfig.CreateSurvivalEnergyItems();
        ShopDesignConfig.CreateHuntingEnergyItems();
        ShopDesignConfig.CreateCollectibleItems();
        ShopDesignConfig.CreateOfflineOffers();
        return true;
    }

    /// <summary>Marks the collectibles that the offline offers and the shop sell, and puts the boosters on sale.</summary>
    public static void PostProcessOfflineItems()
    {
        MarkCollectibles(ShopData.s_offlineOfferList, Collectibles.RedirectType.ShopOfflineOffers);

        var collectibles = Collectibles.Instance;
        collectibles.ResetRedirectType(Collectibles.RedirectType.ShopCollectible);
        foreach (var collectible in ShopData.s_collectiblesList.Where(entry => !entry.hidden))
            collectibles.SetRedirectType(collectible.ctype, collectible.id, Collectibles.RedirectType.ShopCollectible);

        var boosters = Boosters.Instance;
        boosters.ClearShopBoosters();
        foreach (var booster in ShopData.s_boostersList.Where(entry => !entry.hidden))
        {
            boosters.AddShopBooster(
                booster.id, 0, booster.type, string.IsNullOrEmpty(booster.name) ? Strings.Get(booster.name_str) : booster.name,
                booster.quantity, (int)booster.old_price, (int)booster.new_price, booster.ql_customTag,
                booster.end_promotion_date);
        }
    }

    /// <summary>A token pack with a gift id also grants the rewards of that offline offer.</summary>
    public static void PostProcessTokenGifts()
    {
        foreach (var pack in ShopData.s_tokensList)
        {
            if (string.IsNullOrEmpty(pack.giftId) || ShopData.GetOfflineOfferById(pack.giftId) is not { } gift)
                continue;
            pack.items = [("tokens", pack.new_quantity), .. gift.items];
        }
    }
}
