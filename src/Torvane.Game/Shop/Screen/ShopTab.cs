using Torvane.Economy;
using Quillary;

namespace Torvane.Shop;

/// <summary>The shop's screen.</summary>
[NotBuilt]
public sealed class ShopTab
{
    /// <summary>The shop tab whose catalogue is read.</summary>
    public static int clickTabIndex;

    public static void SetSelectedGroupOnEnter(ShopDesignConfig.Groups group, string? itemId, bool scrollToItemId) { }

    /// <summary>Asks the shop to rebuild its groups on its next frame.</summary>
    public static void ForceOnlineRefresh() { }

    /// <summary>
    /// Lowers an online offer's stock by the purchases that the player's profile records for it, and hides the offer once
    /// they use it up. Each catalogue build starts again from the server's stock, so this runs once after every build.
    /// </summary>
    public static void RefershOfferRemain(ShopData.Offer offer)
    {
        if (offer.remaining is null)
            return;
        var profile = PlayerProfile.Instance;
        string id = offer.id;
        switch (offer.offer_type)
        {
            // A season's pack is sold anew each battle-pass season. Any other plain offer with a stock is counted the same
            // way by its purchase, against the end it was listed with.
            case ShopData.OfferType.Normal:
                if (id.StartsWith(QYConstanst.seasonResetOffer, StringComparison.Ordinal) && IsBattlePassUnlocked())
                    offer.end_promotion_date = offer.endTime = profile.GetCurrentSeasonEndTime();
                ShopData.RefreshOnlineTimeLimitCountLimitOfferBuyCountById(
                    id, profile.GetSeasonLimitOffersBuyCount(id, offer.end_promotion_date), offer.endTime);
                break;
            case ShopData.OfferType.DailyLimit:
                ShopData.RefreshOnlineCountLimitOfferBuyCountById(id, profile.DailyLimitOfferBuyCount(id));
                break;
            case ShopData.OfferType.TimeLimitWeek:
                ShopData.ResetLimitWeekOfferById(id, profile.GetWeekLimitOffersBuyCount(id));
                break;
            case ShopData.OfferType.TimeLimitDate when offer.isLifeLimit:
                ShopData.RefreshOnlineCountLimitOfferBuyCountById(id, profile.CountLimitOfferBuyCount(id));
                break;
            case ShopData.OfferType.TimeLimitDate:
                ShopData.RefreshOnlineTimeLimitCountLimitOfferBuyCountById(
                    id, profile.TimeLimitAndCountLimitOfferBuyCount(id, offer.end_promotion_date), offer.endTime);
                break;
        }
    }

    static bool IsBattlePassUnlocked() => ChallengesManager.HasInstance && ChallengesManager.Instance.IsBattlePassUnlocked();
}
