/*
 * Gives each shop group a sort position as configuration with built-in defaults, which run from 0
 * to 21 without a gap or a duplicate, so a fresh instance fixes one unambiguous order.
 */
namespace Torvane.Online;

/// <summary>The position of each shop group; lower comes first.</summary>
public sealed class ShopCategorySortIdx
{
    /// <summary>
    /// Has no initializer and so starts at 0, ahead of MonthlyAndLiftTime at 1. Setting one
    /// position does not shift the others, so two groups can be given the same number.
    /// </summary>
    public int FirstPurchaseBonus { get; set; }
    public int MonthlyAndLiftTime { get; set; } = 1;
    public int WarChamber { get; set; } = 2;
    public int TimeLimitOffers { get; set; } = 3;
    public int MonthOffers { get; set; } = 4;
    public int Offers { get; set; } = 5;
    public int WeekOffers { get; set; } = 6;
    public int DailyOffers { get; set; } = 7;
    public int Tokens { get; set; } = 8;
    public int PiggyBank { get; set; } = 9;
    public int SeasonPass { get; set; } = 10;
    public int LimitCountChestByToken { get; set; } = 11;
    public int DailyDeals { get; set; } = 12;
    public int Chests { get; set; } = 13;
    public int Coins { get; set; } = 14;
    public int Boosters { get; set; } = 15;
    public int Collectibles { get; set; } = 16;
    public int LimitCountChestByCoin { get; set; } = 17;
    public int DailyValueOffersByCoin { get; set; } = 18;
    public int LimitCountCollectiblesByCoin { get; set; } = 19;
    public int MetaTokens { get; set; } = 20;
    public int Bundles { get; set; } = 21;
}
