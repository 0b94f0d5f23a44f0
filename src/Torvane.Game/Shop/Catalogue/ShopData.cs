namespace Torvane.Shop;

/// <summary>The shop's catalogue.</summary>
[NotBuilt]
public static partial class ShopData
{
    public static readonly List<object> s_piggyBankList = [];
    public static int GetMaxPiggyTier() => 0;
    public static int GetNextPiggyTier() => 0;
    public static void ResetOnlineOfferById(string offerId, long endPromotionDate, int remain) { }
}
