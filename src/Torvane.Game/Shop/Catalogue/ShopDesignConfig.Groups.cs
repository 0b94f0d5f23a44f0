/*
 * Numbers the shop's sections from 0 in order of declaration, so a new one belongs before Length,
 * which equals their count, and inserting it shifts later values.
 */
namespace Torvane.Shop;

public static partial class ShopDesignConfig
{
    /// <summary>The shop's sections. <see cref="Length"/> also stands for none.</summary>
    public enum Groups
    {
        FirstPurchaseBonus, Offers, MonthOffers, WeekOffers, DailyOffers, TimeLimitOffers, MonthlyCardAndLifetimeCard, WarChamber,
        LimitCountChestByToken, LimitCountChestByCoin, DailyValueOffersByCoin, LimitCountCollectiblesByCoin, DailyDeals,
        Collectibles, MetaTokens, SeasonPass, Chests, Boosters, Coins, Tokens, PiggyBank, Bundles, Length,
    }
}
