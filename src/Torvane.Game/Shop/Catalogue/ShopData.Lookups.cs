using Torvane.Economy;

namespace Torvane.Shop;

// Each lookup returns the first match in list order, or null.
public static partial class ShopData
{
    public static Offer? GetOnlineOfferById(string iapId) => s_onlineOfferList.Find(offer => offer.id == iapId);

    public static Offer? GetOnlineOfferStartWithId(string iapId) => s_onlineOfferList.Find(offer => StartsWith(offer, iapId));

    public static List<Offer> GetOnlineOffersStartWithId(string iapId) =>
        s_onlineOfferList.FindAll(offer => StartsWith(offer, iapId));

    /// <summary>
    /// The offers whose id starts with <paramref name="iapId"/> and whose price is one of <paramref name="prices"/>.
    /// </summary>
    public static List<Offer> GetOnlineOfferStartWithIdAndMoney(string iapId, List<int> prices) =>
        s_onlineOfferList.FindAll(offer => StartsWith(offer, iapId) && prices.Exists(price => offer.new_price == price));

    /// <summary>Ignores letter case, unlike the online lookups.</summary>
    public static Offer? GetOfflineOfferById(string offerID) =>
        s_offlineOfferList.Find(offer => string.Equals(offer.id, offerID, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The chained offer's step; a hidden placeholder with step and price -1, in no list, when it isn't listed.
    /// </summary>
    public static ItemWithQuantity GetChainIapOfferByIdx(int value) =>
        s_chainIapOffers.Find(step => step.quantity == value) ?? new ItemWithQuantity { quantity = -1, new_price = -1 };

    /// <summary>The visible entries that are paid with something other than money.</summary>
    public static List<ItemWithQuantity> GetScoreAttackListOffline() => s_ScoreAttackList.FindAll(IsOfflineEntry);

    public static List<Item> GetBlackjackPremiumEntryListOffline() => s_BlackjackPremiumEntryList.FindAll(IsOfflineEntry);

    /// <summary>Counts hidden entries too.</summary>
    public static bool HasBooster(Boosters.BoosterType type) => s_boostersList.Exists(booster => booster.type == type);

    /// <summary>
    /// The deal for the <paramref name="buyIndex"/>th purchase; past the end of the list the last deal applies.
    /// </summary>
    public static DailyDeal? GetDailyDeal(Armory.RarityType rarity, int buyIndex)
    {
        if (s_dailyDealsList[(int)rarity] is not { Count: > 0 } deals)
        {
            Log.Error($"ShopData.GetDailyDeal -> There are no daily deals for rarity: {rarity}");
            return null;
        }
        return deals[Math.Clamp(buyIndex, 0, deals.Count - 1)];
    }

    /// <summary>The pack of exactly one energy, priced per energy.</summary>
    public static Energy? GetOneSurvivalEnergyItem() => s_survivalEnergyList.Find(IsSinglePack);

    /// <summary>The discount for buying the missing energy at once, in percent, and the shortfall it starts at.</summary>
    public static Energy? GetDiscountSurvivalEnergyItem() => s_survivalEnergyList.Find(IsDiscountPack);

    public static Energy? GetOneHuntingEnergyItem() => s_huntingEnergyList.Find(IsSinglePack);

    public static Energy? GetDiscountHuntingEnergyItem() => s_huntingEnergyList.Find(IsDiscountPack);

    public static WeaponEnergy? GetWeaponEnergyItem(Armory.RarityType rarity) =>
        s_weaponEnergyList.Find(item => !item.hidden && item.rarity == rarity);

    public static Item? GetWeaponRerollItem() => s_weaponRerollList.Find(item => !item.hidden);

    static bool StartsWith(Offer offer, string prefix) => offer.id.StartsWith(prefix, StringComparison.Ordinal);

    static bool IsOfflineEntry(Item entry) => !entry.hidden && entry.payment_type != PaymentType.Money;

    static bool IsSinglePack(Energy pack) => !pack.hidden && pack.quantity == 1;

    static bool IsDiscountPack(Energy pack) => !pack.hidden && pack.quantity > 1;
}
