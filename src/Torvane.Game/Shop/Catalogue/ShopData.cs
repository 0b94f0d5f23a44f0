/*
 * Keeps the catalogue in static lists, one for each kind of product, that live as long as the
 * process. The add operations append without checking for duplicates, so a builder has to clear a
 * list before it fills it again. Daily deals work differently: they sit in an array with one slot
 * per rarity, and setting a slot replaces what was there. Score attack and blackjack entries can
 * be cleared by half, split by payment type. The three flags are set on their own; adding or
 * clearing entries leaves them as they are, and Reset returns both flags and lists to the empty
 * state.
 */
using Torvane.Economy;

namespace Torvane.Shop;

/// <summary>
/// Everything the game sells, for the whole process. The catalogue builders clear and refill the lists; the shop, its tiles
/// and other screens read them, and the purchase flow counts purchases against their limits. The get operations return the
/// live lists, so a caller that sorts one changes the order for everyone.
/// </summary>
public static partial class ShopData
{
    /// <summary>The online catalogue has been built at least once.</summary>
    public static bool s_hasOnlineItems;

    /// <summary>The offline catalogue has been built at least once.</summary>
    public static bool s_hasOfflineItems;

    /// <summary>The online catalogue holds a promotion worth a badge on the shop's tab button.</summary>
    public static bool s_hasOnlinePromo;

    /// <summary>
    /// Order matters: GetOnlineOfferById takes the first offer with a matching id and passes its
    /// position in this list as the priority of its rewards, so sorting or inserting changes those
    /// priorities.
    /// </summary>
    public static readonly List<Offer> s_onlineOfferList = [];
    /// <summary>
    /// CreateOfflineOffers appends here in the order of the catalogue data; sort_idx is stored with
    /// each offer but not applied by the add.
    /// </summary>
    public static readonly List<Offer> s_offlineOfferList = [];

    /// <summary>The steps of the chained offer; <see cref="ItemWithQuantity.quantity"/> is the step number.</summary>
    public static readonly List<ItemWithQuantity> s_chainIapOffers = [];

    public static readonly List<Tokens> s_tokensList = [];
    public static readonly List<MetaTokens> s_metaTokensList = [];
    public static readonly List<BattlePass> s_BattlePassList = [];
    public static readonly List<PassCheck> s_PassCheckList = [];

    /// <summary>Products that let the lottery wheel spin without advertisements.</summary>
    public static readonly List<Item> s_SkipAdsLotteryWheel = [];

    /// <summary>
    /// Money-paid entries and the others share this list and are told apart by payment_type alone.
    /// A new Item starts as Money, so an entry whose type was not set is cleared with the
    /// money-paid half.
    /// </summary>
    public static readonly List<ItemWithQuantity> s_ScoreAttackList = [];
    public static readonly List<Item> s_BlackjackPremiumEntryList = [];

    /// <summary>By ascending one-based tier number once <see cref="SortPiggyTiers"/> has run.</summary>
    public static readonly List<ItemWithQuantity> s_piggyBankList = [];

    public static readonly List<Chest> s_chestList = [];
    public static readonly List<Coins> s_coinsList = [];
    public static readonly List<Booster> s_boostersList = [];

    /// <summary>Indexed by rarity; a slot is null until set.</summary>
    public static readonly List<DailyDeal>?[] s_dailyDealsList = new List<DailyDeal>?[(int)Armory.RarityType.Length];

    public static readonly List<Collectible> s_collectiblesList = [];
    /// <summary>
    /// The energy, repair and reroll lists have add and clear operations but no get operation, so
    /// readers use the fields directly.
    /// </summary>
    public static readonly List<Energy> s_survivalEnergyList = [];
    public static readonly List<Energy> s_huntingEnergyList = [];
    public static readonly List<WeaponEnergy> s_weaponEnergyList = [];
    public static readonly List<Item> s_weaponRerollList = [];

    /// <summary>
    /// The field initialisers run before this body, so the lists declared above already exist when
    /// Reset is registered.
    /// </summary>
    static ShopData() => ProcessState.OnReset(Reset);

    /// <summary>
    /// Sets the flag alone. A builder has to raise it itself after filling the lists, because no
    /// add operation does.
    /// </summary>
    public static void SetHasOnlineItems(bool value) => s_hasOnlineItems = value;
    public static bool HasOnlineItems() => s_hasOnlineItems;
    public static void SetHasOfflineItems(bool value) => s_hasOfflineItems = value;
    public static bool HasOfflineItems() => s_hasOfflineItems;
    public static void SetHasOnlinePromo(bool value) => s_hasOnlinePromo = value;
    public static bool HasOnlinePromo() => s_hasOnlinePromo;

    /// <summary>
    /// Two offers with the same id both stay in the list, and a lookup by id then finds the one
    /// added first.
    /// </summary>
    public static void AddOnlineOffer(Offer offer) => s_onlineOfferList.Add(offer);
    public static List<Offer> GetOnlineOffers() => s_onlineOfferList;
    /// <summary>
    /// Empties the list in place, so code that kept the result of GetOnlineOffers sees it empty
    /// too. HasOnlineItems keeps its last value.
    /// </summary>
    public static void ClearOnlineOffers() => s_onlineOfferList.Clear();

    public static void AddOfflineOffer(Offer offer) => s_offlineOfferList.Add(offer);
    public static List<Offer> GetOfflineOffers() => s_offlineOfferList;
    public static void ClearOfflineOffers() => s_offlineOfferList.Clear();

    /// <summary>
    /// Steps stay in the order they are added; the step number in quantity is not used to place
    /// them.
    /// </summary>
    public static void AddChainIapOffer(ItemWithQuantity step) => s_chainIapOffers.Add(step);
    public static List<ItemWithQuantity> GetChainIapOffers() => s_chainIapOffers;
    public static void ClearChainIapOffers() => s_chainIapOffers.Clear();

    public static void AddTokens(Tokens pack) => s_tokensList.Add(pack);
    public static List<Tokens> GetTokens() => s_tokensList;
    public static void ClearTokens() => s_tokensList.Clear();

    public static void AddMetaTokens(MetaTokens pack) => s_metaTokensList.Add(pack);
    public static List<MetaTokens> GetMetaTokens() => s_metaTokensList;
    public static void ClearMetaTokens() => s_metaTokensList.Clear();

    public static void AddBattlePass(BattlePass product) => s_BattlePassList.Add(product);
    public static List<BattlePass> GetBattlePassList() => s_BattlePassList;
    public static void ClearBattlePassList() => s_BattlePassList.Clear();

    public static void AddPassCheckPass(PassCheck product) => s_PassCheckList.Add(product);
    public static List<PassCheck> GetPassCheckList() => s_PassCheckList;
    public static void ClearPassCheckList() => s_PassCheckList.Clear();

    public static void AddSkipAdsLotteryWheel(Item product) => s_SkipAdsLotteryWheel.Add(product);
    public static List<Item> GetSkipAdsLotteryWheel() => s_SkipAdsLotteryWheel;
    public static void ClearSkipAdsLotteryWheel() => s_SkipAdsLotteryWheel.Clear();

    public static void AddScoreAttack(ItemWithQuantity entry) => s_ScoreAttackList.Add(entry);
    public static List<ItemWithQuantity> GetScoreAttackList() => s_ScoreAttackList;

    /// <summary>Removes the money-paid entries when <paramref name="onlyOnlineItems"/> is set, else all the others.</summary>
    public static void ClearScoreAttackList(bool onlyOnlineItems) =>
        s_ScoreAttackList.RemoveAll(entry => IsMoney(entry) == onlyOnlineItems);

    public static void AddBlackjackPremiumEntry(Item entry) => s_BlackjackPremiumEntryList.Add(entry);
    public static List<Item> GetBlackjackPremiumEntryList() => s_BlackjackPremiumEntryList;

    /// <summary>Removes the money-paid entries when <paramref name="onlyOnlineItems"/> is set, else all the others.</summary>
    public static void ClearBlackjackPremiumEntryList(bool onlyOnlineItems) =>
        s_BlackjackPremiumEntryList.RemoveAll(entry => IsMoney(entry) == onlyOnlineItems);

    /// <summary>
    /// Appends at the end, so after an addition the ascending tier order holds again only once
    /// SortPiggyTiers has run.
    /// </summary>
    public static void AddPiggyBank(ItemWithQuantity tier) => s_piggyBankList.Add(tier);
    public static List<ItemWithQuantity> GetPiggyBanks() => s_piggyBankList;
    public static void ClearPiggyBanks() => s_piggyBankList.Clear();

    public static void AddChest(Chest chest) => s_chestList.Add(chest);
    public static List<Chest> GetChests() => s_chestList;
    public static void ClearChests() => s_chestList.Clear();

    public static void AddCoins(Coins pack) => s_coinsList.Add(pack);
    public static List<Coins> GetCoins() => s_coinsList;
    public static void ClearCoins() => s_coinsList.Clear();

    public static void AddBooster(Booster booster) => s_boostersList.Add(booster);
    public static List<Booster> GetBoosters() => s_boostersList;
    public static void ClearBoosters() => s_boostersList.Clear();

    /// <summary>Replaces the rarity's deals.</summary>
    public static void AddDailyDeals(Armory.RarityType rarity, List<DailyDeal> deals) => s_dailyDealsList[(int)rarity] = deals;

    /// <summary>
    /// Sets each slot to null rather than emptying the lists in it, so a reader must check for
    /// null, while a caller that kept a rarity's list still has its deals.
    /// </summary>
    public static void ClearDailyDeals() => Array.Clear(s_dailyDealsList);

    public static void AddCollectible(Collectible collectible) => s_collectiblesList.Add(collectible);
    public static List<Collectible> GetCollectibles() => s_collectiblesList;
    public static void ClearCollectibles() => s_collectiblesList.Clear();

    public static void AddSurvivalEnergy(Energy pack) => s_survivalEnergyList.Add(pack);
    public static void ClearSurvivalEnergy() => s_survivalEnergyList.Clear();

    public static void AddHuntingEnergy(Energy pack) => s_huntingEnergyList.Add(pack);
    public static void ClearHuntingEnergy() => s_huntingEnergyList.Clear();

    public static void AddWeaponEnergy(WeaponEnergy item) => s_weaponEnergyList.Add(item);
    public static void ClearWeaponEnergy() => s_weaponEnergyList.Clear();

    public static void AddWeaponReroll(Item item) => s_weaponRerollList.Add(item);
    public static void ClearWeaponReroll() => s_weaponRerollList.Clear();

    /// <summary>
    /// The two partial clears compare this result with their argument. With true, a money entry
    /// gives true == true and goes, while a coins entry gives false == true and stays; with false
    /// the outcome is reversed. SetPaymentType turns an unknown currency into money, so such an
    /// entry falls in the money half.
    /// </summary>
    static bool IsMoney(Item entry) => entry.payment_type == PaymentType.Money;

    /// <summary>
    /// Returns the catalogue to its state before the first build. The lists are readonly and are
    /// emptied, not replaced, so references held elsewhere stay valid.
    /// </summary>
    static void Reset()
    {
        // The flags drop together with the lists; otherwise HasOnlineItems could report a built
        // catalogue while its lists are empty.
        s_hasOnlineItems = s_hasOfflineItems = s_hasOnlinePromo = false;
        // The non-generic interface lets lists of different element types share one loop. A list
        // added to this class must be named here as well, or its entries outlive a reset.
        foreach (var list in new System.Collections.IList[]
        {
            s_onlineOfferList, s_offlineOfferList, s_chainIapOffers, s_tokensList, s_metaTokensList, s_BattlePassList,
            s_PassCheckList, s_SkipAdsLotteryWheel, s_ScoreAttackList, s_BlackjackPremiumEntryList, s_piggyBankList,
            s_chestList, s_coinsList, s_boostersList, s_collectiblesList, s_survivalEnergyList, s_huntingEnergyList,
            s_weaponEnergyList, s_weaponRerollList,
        })
        {
            // Score attack and blackjack entries are removed in full here, whatever their payment
            // type.
            list.Clear();
        }
        // The array of daily deals keeps its length; its slots go back to null, as before the
        // first build.
        ClearDailyDeals();
    }
}
