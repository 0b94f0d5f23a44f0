using Quillary;
using Torvane.Economy;

namespace Torvane.Shop;

/// <summary>
/// What a tile's purchase costs in the game's own currencies, and what it counts, taken while the purchase completes: a
/// tile's <see cref="ShopElement.RegisterBuy"/> asks for them, and <see cref="PurchaseLimits.Complete"/> keeps them in the
/// same step as the grant, so that the profile never holds the price without the grant nor the grant without the price.
/// A price under one spends nothing and reports nothing.
/// </summary>
public static class ShopPayment
{
    const string TokensName = "代币";
    const string CoinsName = "金币";
    const string ShopSource = "商店";

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Spends the whole tokens of <paramref name="price"/>, purchased ones first, and reports the cost as
    /// <paramref name="assetsType"/>. Returns the purchased tokens spent.
    /// </summary>
    public static int PayTokens(float price, string assetsType, string source = ShopSource)
    {
        int amount = (int)price;
        if (amount < 1)
            return 0;
        int purchased = Profile.RemHardCurrency(amount);
        ReportCost(assetsType, TokensName, amount, source);
        return purchased;
    }

    /// <summary>Lowers the coins by the whole coins of <paramref name="price"/> and reports the cost.</summary>
    public static void PayCoins(float price, string assetsType)
    {
        int amount = (int)price;
        if (amount < 1)
            return;
        ReportCost(assetsType, CoinsName, amount, ShopSource);
        Profile.SetSoftCurrency(Profile.GetSoftCurrency() - amount);
    }

    /// <summary>An item of the meta event bought with its currency, purchased currency first: one more purchase of it.</summary>
    public static void PayMetaCurrency(float price, int itemId)
    {
        int amount = (int)price;
        if (amount < 1)
            return;
        Profile.MetaTLE_RemCurrency(amount);
        Profile.MetaTLE_PurchaseItem(itemId);
    }

    /// <summary>
    /// The coins or tokens of a purchase that a screen outside the shop runs, which reports its cost itself if at all.
    /// </summary>
    public static void PayUnreported(ShopData.PaymentType payment, int price)
    {
        if (payment == ShopData.PaymentType.Coins)
            Profile.AddSoftCurrency(-price);
        else if (payment == ShopData.PaymentType.Tokens)
            Profile.RemHardCurrency(price);
    }

    /// <summary>One more purchase of the daily deal at a position of the group, which counts from the video tile's 0.</summary>
    public static void CountDailyDeal(int sortIdx) => DailyDeals.CountPurchase(sortIdx);

    /// <summary>One more of the day's deals paid with an advertisement.</summary>
    public static void CountAdDeal() => Profile.IncDailyDealsAdsCount();

    static void ReportCost(string assetsType, string currencyName, int amount, string source) =>
        AnalyticsMgr.getInstance().TrackEvent("assets_cost",
            AnalyticsDicMgr.getInstance().assets_cost("", assetsType, currencyName, amount, source));
}
