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
                            offer.SetTimer(EndsIn(end - now));
                    }
                    break;
                case Groups.MonthlyCardAndLifetimeCard:
                    long left = Profile.GetMonthlyEndTime() - OnlineTime.Instance.GetTotalMilliseconds();
                    foreach (var offer in group.GetList().OfType<ShopOffer>()
                                 .Where(offer => offer.GetOfferType() == ShopData.OfferType.MonthlyPassCard && offer.GetEntryId() != "mOneDayCard"))
                        offer.SetTimer(left < 1000 ? null : EndsIn(left / 1000));
                    break;
                case >= Groups.MonthOffers and <= Groups.LimitCountCollectiblesByCoin:
                    foreach (var offer in group.GetList().OfType<ShopOffer>())
                    {
                        long remaining = offer.GetLimitedOfferTimestamp() - now;
                        offer.SetTimer(remaining < 1 ? null : EndsIn(remaining));
                    }
                    break;
            }
        }
    }

    /// <summary>The sections of packs and chests count down to their first tile's end; the meta tokens last as their event.</summary>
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
            group.SetTimerLabel(Strings.Format(Str.ENDS_IN, ""));
            group.SetTimerText(soonest >= 1 ? Formatting.GetDisplayTime(soonest) : null);
        }
        if (m_metaTokensGroup is { } meta)
        {
            long left = MetaTLESelection.s_eventTimeLeft;
            meta.SetVisible(left > 0);
            meta.SetTimerLabel(Strings.Format(Str.ENDS_IN, ""));
            meta.SetTimerText(left >= 1 ? Formatting.GetDisplayTime(left) : null);
        }
    }

    /// <summary>The least time left among ends still ahead; 0 when none is.</summary>
    public static long SoonestEnd(IEnumerable<long> ends, long now) =>
        ends.Select(end => end - now).Where(left => left >= 1).DefaultIfEmpty(0).Min();
}
