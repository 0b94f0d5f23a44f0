using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.Tabs;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Shop;

// The countdowns of offers and sections, set once a second.
public sealed partial class ShopTab
{
    long m_timersShownAt = -1;

    static string EndsIn(long seconds) => Strings.Format(Str.ENDS_IN, Formatting.GetDisplayTime(seconds));

    /// <summary>
    /// The countdown of an offer with seconds left; none once it is over, or while its end is too far to count.
    /// </summary>
    public static string? OfferCountdown(long left) => OfferClock.Left(left, 0) is >= 1 and var shown ? EndsIn(shown) : null;

    void UpdateOfferTimers()
    {
        long now = Now;
        if (now == m_timersShownAt)
            return;
        foreach (var group in m_list)
        {
            switch (group.GetGroupType())
            {
                case Groups.Offers:
                    foreach (var offer in group.GetList().OfType<ShopOffer>())
                    {
                        long end = offer.GetLimitedOfferTimestamp();
                        if (end >= 1 && end - now >= 1)
                            offer.SetTimer(OfferCountdown(end - now));
                    }
                    break;
                case Groups.MonthlyCardAndLifetimeCard:
                    long left = Profile.GetMonthlyEndTime() - OnlineTime.Instance.GetTotalMilliseconds();
                    foreach (var offer in group.GetList().OfType<ShopOffer>()
                                 .Where(offer => offer.GetOfferType() == ShopData.OfferType.MonthlyPassCard
                                    && offer.GetEntryId() != "mOneDayCard"))
                        offer.SetTimer(left < 1000 ? null : EndsIn(left / 1000));
                    break;
                case >= Groups.MonthOffers and <= Groups.LimitCountCollectiblesByCoin:
                    foreach (var offer in group.GetList().OfType<ShopOffer>())
                    {
                        offer.SetTimer(OfferCountdown(offer.GetLimitedOfferTimestamp() - now));
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// The sections of packs and chests count down to their first tile's end; the meta tokens last as their event.
    /// </summary>
    void UpdateGroupTimers()
    {
        long now = Now;
        if (now == m_timersShownAt)
            return;
        m_timersShownAt = now;
        foreach (var group in new[] { m_coinsGroup, m_tokensGroup, m_boostersGroup, m_chestsGroup })
        {
            if (group is null)
                continue;
            long soonest = SoonestEnd(group.GetList().Select(tile => tile.GetLimitedOfferTimestamp()), now);
            soonest = OfferClock.Left(soonest, 0);
            group.SetTimerLabel(EndsIn(soonest));
            group.SetTimerText(soonest >= 1 ? "" : null);
        }
        if (m_metaTokensGroup is { } meta)
        {
            long left = MetaTLESelection.s_eventTimeLeft;
            meta.SetVisible(left > 0);
            meta.SetTimerLabel(EndsIn(left));
            meta.SetTimerText(left >= 1 ? "" : null);
        }
    }

    /// <summary>The least time left among ends still ahead; 0 when none is.</summary>
    public static long SoonestEnd(IEnumerable<long> ends, long now) =>
        ends.Select(end => end - now).Where(left => left >= 1).DefaultIfEmpty(0).Min();
}
