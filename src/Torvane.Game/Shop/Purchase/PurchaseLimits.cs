using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.Shop;

/// <summary>Counts a completed purchase against the limits of the catalogue and of the profile.</summary>
static class PurchaseLimits
{
    const string ONE_DAY_CARD = "mOneDayCard";

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// A purchase has succeeded: the element takes its price in the game's own currencies, its
    /// <paramref name="transaction"/> waits in its queue for the menu to grant, the limits count it, and the profile is kept
    /// with all of them in one step, so that a purchase paid for is never lost nor granted without its price. An item paid for
    /// by advertisements starts its round again, and coins paid for by one start their wait again, with the grant: a game
    /// killed while the purchase waits to complete has given nothing and taken no wait.
    /// </summary>
    public static void Complete(ShopElement element, PlayerProfile.PendingTransaction transaction, bool online)
    {
        element.RegisterBuy();
        if (transaction.type == PlayerProfile.PendingTransactionType.AdsItemBundle)
            Profile.ShopAds_ResetItem(element.GetUniqueId());
        else if (transaction.type == PlayerProfile.PendingTransactionType.ShopCurrencyAds)
            Profile.ResetCoinsByAdsLastTime();
        string entry = element.GetEntryId();
        if (online)
        {
            Profile.AddOnlineTransaction(transaction);
            if (element.GetElementType() == ShopElement.ElementType.Tokens && !Profile.GetThreeTimesTokensBuyId(entry))
                Profile.AddThreeTimesTokens(entry);
            if (IsOffer(element))
                CountOnlineOffer(element);
            if (!string.IsNullOrEmpty(element.GetLimitRuleId()))
                DecreaseOnline(element.GetElementType(), entry);
        }
        else
        {
            if (!string.IsNullOrEmpty(element.GetLimitRuleId()))
                DecreaseOffline(element.GetElementType(), entry);
            else if (element.GetElementType() is ShopElement.ElementType.SmallOffer or ShopElement.ElementType.BigOffer)
                CountOfflineOffer(element);
            Profile.AddOfflineTransaction(transaction);
        }
        Profile.SaveJson();
    }

    /// <summary>
    /// Whether token pack <paramref name="entry"/> still gives its triple amount. A reset time of the server later than the
    /// last one seen opens the triple again for every pack, and the profile is kept with it.
    /// </summary>
    public static bool IsTripleOffered(string entry)
    {
        if (TripleResetTime() is { } reset && Profile.GetPayThreeTimesTokensTime() < reset)
        {
            Profile.ClearThreeTimesTokens();
            Profile.SetPayThreeTimesTokensTime(reset);
            Profile.SaveJson();
        }
        return !Profile.GetThreeTimesTokensBuyId(entry);
    }

    static long? TripleResetTime()
    {
        try
        {
            return JObject.Parse(QYGameServerConfig.GetInstance().ResetThreeTimesTokensRewards).Value<long?>("UpdateTime");
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException)
        {
            return null;
        }
    }

    static bool IsOffer(ShopElement element) => element.GetElementType()
        is ShopElement.ElementType.SmallOffer or ShopElement.ElementType.BigOffer or ShopElement.ElementType.ChainedOffer;

    /// <summary>A paid offer: first what its kind of limit records, then its count where the catalogue keeps one.</summary>
    public static void CountOnlineOffer(ShopElement offer)
    {
        string entry = offer.GetEntryId();
        var type = offer.GetOfferType();
        switch (type)
        {
            case ShopData.OfferType.TimeLimitArena:
                ShopData.DecreaseOnlineOffer(entry);
                if (Profile.GettimeLimitOffers().GetValueOrDefault(entry) is { } record)
                {
                    record.canBuy = false;
                    Profile.SetTimeLimitOffers(entry, record);
                }
                break;
            case ShopData.OfferType.DailyLimit:
                ShopData.DecreaseOnlineOffer(entry);
                Profile.AddDailyLimitOfferBuyCount(entry);
                break;
            case ShopData.OfferType.MonthlyPassCard:
                Profile.SetMonthlyCard(true, CTime.GetTodayStartTime(), entry == ONE_DAY_CARD ? ONE_DAY_CARD : null);
                break;
            case ShopData.OfferType.LifetimeCard:
                Profile.SetLifeTimeBuyCard(true);
                break;
        }

        if (ShopData.GetOnlineOfferById(entry) is not { remaining: not null } listed)
            return;
        switch (type)
        {
            case ShopData.OfferType.TimeLimitWeek or ShopData.OfferType.TimeLimitDate or ShopData.OfferType.MonthlyPassCard
                or ShopData.OfferType.LifetimeCard:
                ShopData.DecreaseOnlineOffer(entry);
                // The shop lists a weekly offer by this week's purchases, so one paid for with money counts there too.
                if (type == ShopData.OfferType.TimeLimitWeek)
                    Profile.AddWeekLimitOffersBuyCount(entry);
                long timestamp = offer.GetLimitedOfferTimestamp();
                if (offer.GetLifeLimit())
                    Profile.AddCountLimitOfferBuyCount(entry, timestamp, true);
                else
                    Profile.AddTimeLimitAndCountLimitOfferBuyCount(entry, timestamp, false);
                break;
            // A plain offer with a stock is counted as when it is paid in game currency, so that one sold out is not sold again.
            case ShopData.OfferType.Normal:
                ShopData.DecreaseOnlineOffer(entry);
                Profile.AddSeasonLimitOffersBuyCount(entry, listed.end_promotion_date, false);
                break;
        }
    }

    /// <summary>An offer paid in game currency that the catalogue also lists online.</summary>
    public static void CountOfflineOffer(ShopElement offer)
    {
        string entry = offer.GetEntryId();
        if (ShopData.GetOnlineOfferById(entry) is not { remaining: not null } listed)
            return;
        switch (offer.GetOfferType())
        {
            case ShopData.OfferType.TimeLimitWeek:
                ShopData.DecreaseOnlineOffer(entry);
                Profile.AddWeekLimitOffersBuyCount(entry);
                break;
            case ShopData.OfferType.DailyLimit:
                ShopData.DecreaseOnlineOffer(entry);
                Profile.AddDailyLimitOfferBuyCount(entry);
                break;
            case ShopData.OfferType.Normal:
                ShopData.DecreaseOnlineOffer(entry);
                Profile.AddSeasonLimitOffersBuyCount(entry, listed.end_promotion_date, false);
                break;
        }
    }

    public static void DecreaseOnline(ShopElement.ElementType type, string entry)
    {
        switch (type)
        {
            case ShopElement.ElementType.Tokens:
                ShopData.DecreaseTokenOffer(entry);
                break;
            case ShopElement.ElementType.SmallOffer or ShopElement.ElementType.BigOffer:
                ShopData.DecreaseOfflineOffer(entry);
                break;
            case ShopElement.ElementType.MetaTokens:
                ShopData.DecreaseMetaTokenOffer(entry);
                break;
            case ShopElement.ElementType.ChainedOffer:
                ShopData.DecreaseChainedIapOffer(entry);
                break;
        }
    }

    public static void DecreaseOffline(ShopElement.ElementType type, string entry)
    {
        switch (type)
        {
            case ShopElement.ElementType.SmallOffer or ShopElement.ElementType.BigOffer:
                ShopData.DecreaseOfflineOffer(entry);
                break;
            case ShopElement.ElementType.Coins:
                ShopData.DecreaseCoinsOffer(entry);
                break;
            case ShopElement.ElementType.Chest:
                ShopData.DecreaseChestOffer(entry);
                break;
        }
    }

    /// <summary>The shop and the main menu's offer buttons rebuild from the catalogue on their next frame.</summary>
    public static void RefreshOfferScreens()
    {
        ShopTab.ForceOnlineRefresh();
        LeftButtons.ForceOnlineRefresh();
        RightButtons.ForceOnlineRefresh();
        BundleIAPButton.ForceOnlineRefresh();
        PacksIAPButton.ForceOnlineRefresh();
        AdsIAPButton.ForceOnlineRefresh();
        ChestIAPButton.ForceOnlineRefresh();
    }
}
