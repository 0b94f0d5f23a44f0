/*
 * Takes the arguments of spending, purchase, match and menu events and drops them: each body is
 * empty, so a call changes no state, returns nothing and needs no other call before it. Callers
 * still evaluate what they pass, so work done to build an argument happens all the same. The
 * signatures are what callers compile against, so changing one means changing its callers.
 */
using static Torvane.Economy.Armory;

namespace Torvane.Economy;

/// <summary>
/// The economy's events, each called where it happens. This edition reports through the partner's analytics instead, so none
/// of them sends anything. Premium currency is told apart into what the player <c>bought</c> and what came <c>free</c>.
/// </summary>
public sealed class TrackingMap : ProcessSingleton<TrackingMap>
{
    public void CurrencySpent_StartArena(int arenaId, long coins) { }
    /// <summary>
    /// Both amounts are ints in the order bought, then free, so arguments given the wrong way round
    /// would still compile.
    /// </summary>
    public void CurrencySpent_SkipChest(int bought, int free) { }
    public void CurrencySpent_UpgradeCard(string weaponId, int cardLevel, long coins) { }
    public void CurrencySpent_UpgradeAttribute(
        string weaponId, AttributeType attribute, RarityType rarity, int attributeLevel, long coins, int parts)
    { }
    public void CurrencySpent_RechargeCollectible(string collectibleId, int bought, int free) { }
    public void CurrencySpent_ShopChest(Gacha.ChestType chest, int bought, int free) { }
    public void CurrencySpent_ShopCoins(int packIndex, int bought, int free) { }
    public void CurrencySpent_ShopItem(string weaponId, int cardLevel, int bought, int free) { }
    public void CurrencySpent_ShopPart(AttributeType attribute, RarityType rarity, int bought, int free) { }
    public void CurrencySpent_ShopBooster(Boosters.BoosterType booster, int bought, int free, bool whileFindingOpponent) { }
    public void CurrencySpent_ShopCollectible(string collectibleId, int bought, int free) { }
    public void CurrencySpent_StartTournament(string tournamentId, int difficulty, long coins) { }
    /// <summary>
    /// Five ints follow the id, and the compiler cannot tell them apart; named arguments at the
    /// call keep stage, retries and the two amounts in their places.
    /// </summary>
    public void CurrencySpent_ResetTournament(
        string tournamentId, int difficulty, int stage, int retries, int bought, int free)
    { }
    public void IAPPackPurchased(
        object? purchaseReport, PlayerProfile.PendingTransactionSource source, int premiumCurrency, int metaCurrency)
    { }
    public void ClickOnIAPPacks(object? purchaseReport) { }
    /// <summary>
    /// The promotion is typed as the base Enum, so any enum fits, and its value is boxed at the
    /// call even though nothing reads it here.
    /// </summary>
    public void LeagueEndResult(int league, int finalRank, long finalScore, Enum promotion) { }
    public void MatchStarted(
        int arenaId, int trophies, string? tournamentId, Boosters.BoosterType booster, bool recommendedPopupShown)
    { }
    public void TournamentEndResults(string tournamentId) { }
    public void InventoryStatus() { }
    public void InventoryStatusParts() { }
    public void UserDemographicsInfo() { }
    public void WelcomeScreenDisplayedEvent(string screenName, string action) { }
    public void ShopOpened(bool purchasesInitialized) { }
    public void TrackingAuthorizationStatus(IDFAPermissionResult permission) { }
    public void SetNameEvent(string playerName) { }
    public void ShootingRangeProgressEvent(object? wonItem, int tier, int jammedGuns, int premiumSpentOnRevives) { }
}
