namespace Torvane.Shop;

public static partial class ShopData
{
    /// <summary>How an entry is paid. The last three are paid by watching advertisements.</summary>
    public enum PaymentType
    {
        Money,
        Coins,
        Tokens,
        Meta,
        ShopAds,

        /// <summary>The movie-marathon offers.</summary>
        MarathonAds,

        CoinsAds,
    }

    /// <summary>How an offer's availability and purchase limit are counted.</summary>
    public enum OfferType
    {
        Normal,
        TimeLimitArena,
        DailyLimit,
        TimeLimitWeek,
        TimeLimitDate,
        MonthlyPassCard,
        LifetimeCard,
    }

    /// <summary>The partner's flavours of chest: mixed, weapon cards only, or parts only.</summary>
    public enum QYChestType
    {
        Normal,
        Weapon,
        Part,
    }
}
