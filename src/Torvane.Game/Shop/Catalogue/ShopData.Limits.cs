using Torvane.Economy;

namespace Torvane.Shop;

// Purchase limits live on the entries' remaining counts; none of these adds or removes records. The counters themselves
// are in the player's profile, and the shop applies them again after every rebuild, which starts from the server's counts.
public static partial class ShopData
{
    public static void DecreaseOnlineOffer(string offer_id) => Decrease(s_onlineOfferList, offer_id);
    public static void DecreaseOfflineOffer(string bundle_id) => Decrease(s_offlineOfferList, bundle_id);
    public static void DecreaseChainedIapOffer(string offer_id) => Decrease(s_chainIapOffers, offer_id);
    public static void DecreaseTokenOffer(string offer_id) => Decrease(s_tokensList, offer_id);
    public static void DecreaseMetaTokenOffer(string offer_id) => Decrease(s_metaTokensList, offer_id);
    public static void DecreaseChestOffer(string offer_id) => Decrease(s_chestList, offer_id);
    public static void DecreaseCoinsOffer(string offer_id) => Decrease(s_coinsList, offer_id);

    /// <summary>Applies the purchases recorded today, or over the player's life.</summary>
    public static void RefreshOnlineCountLimitOfferBuyCountById(string offer_id, int buyCount) =>
        ApplyBuyCount(offer => offer.id == offer_id, buyCount);

    /// <summary>Applies the purchases recorded this week.</summary>
    public static void ResetLimitWeekOfferById(string offer_id, int buyCount) =>
        ApplyBuyCount(offer => offer.id == offer_id, buyCount);

    /// <summary>Applies the purchases recorded within the window that ends at <paramref name="mEndTime"/>.</summary>
    public static void RefreshOnlineTimeLimitCountLimitOfferBuyCountById(string offer_id, int buyCount, long mEndTime) =>
        ApplyBuyCount(offer => offer.id == offer_id && offer.endTime == mEndTime, buyCount);

    /// <summary>
    /// Re-arms an offer: a non-zero end replaces its promotion end, a non-zero count shows it with that many left.
    /// </summary>
    public static void ResetOnlineOfferById(string offer_id, long endPromotionData, int remain) =>
        Rearm(offer_id, endPromotionData, remain, showAgain: true);

    /// <summary>As <see cref="ResetOnlineOfferById"/>, but leaves the offer hidden or shown as it is.</summary>
    public static void ResetTimeLimitAndCountLimitOfferById(string offer_id, long endPromotionData, int remain) =>
        Rearm(offer_id, endPromotionData, remain, showAgain: false);

    /// <summary>
    /// Sorts the tiers, and moves the player on when the bank they are at is no longer on sale and a higher one is.
    /// </summary>
    public static void SortPiggyTiers()
    {
        var sorted = s_piggyBankList.OrderBy(tier => tier.quantity).ToList();
        s_piggyBankList.Clear();
        s_piggyBankList.AddRange(sorted);

        var profile = PlayerProfile.Instance;
        int tier = profile.GetPiggyBankTier();
        if (s_piggyBankList.Count > 0 && !s_piggyBankList.Exists(entry => entry.quantity == tier + 1) && tier < GetMaxPiggyTier())
        {
            profile.IncreasePiggyBankTier();
            profile.SaveJson(false, false);
        }
    }

    /// <summary>The highest zero-based tier; only for a list that isn't empty.</summary>
    public static int GetMaxPiggyTier() => s_piggyBankList[^1].quantity - 1;

    /// <summary>The first listed tier above the player's, else the highest.</summary>
    public static int GetNextPiggyTier()
    {
        int current = PlayerProfile.Instance.GetPiggyBankTier();
        foreach (var entry in s_piggyBankList)
        {
            if (entry.quantity - 1 > current)
                return entry.quantity - 1;
        }
        return GetMaxPiggyTier();
    }

    /// <summary>
    /// Counts one purchase against the first entry of that id that has a count. Only reaching exactly 0 hides it, so an
    /// entry bought past its limit goes below 0 without another change.
    /// </summary>
    static void Decrease<T>(List<T> list, string id) where T : Item
    {
        if (list.Find(entry => entry.id == id && entry.remaining.HasValue) is not { } entry)
            return;
        entry.remaining--;
        if (entry.remaining == 0)
            entry.hidden = true;
    }

    static void ApplyBuyCount(Predicate<Offer> matches, int buyCount)
    {
        if (s_onlineOfferList.Find(offer => offer.remaining.HasValue && matches(offer)) is not { } offer)
            return;
        offer.remaining -= buyCount;
        if (offer.remaining <= 0)
            offer.hidden = true;
    }

    static void Rearm(string id, long endPromotionData, int remain, bool showAgain)
    {
        if (GetOnlineOfferById(id) is not { } offer)
            return;
        if (endPromotionData != 0)
            offer.end_promotion_date = endPromotionData;
        if (remain == 0)
            return;
        if (showAgain)
            offer.hidden = false;
        offer.remaining = remain;
    }
}
