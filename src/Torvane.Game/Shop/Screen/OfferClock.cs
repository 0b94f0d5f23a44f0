namespace Torvane.Shop;

/// <summary>
/// The time left that an offer's countdown shows. An offer meant to stay until it is bought still needs a date window in the
/// catalogue, so its end lies far in the future; an end further off than a year is not counted down.
/// </summary>
public static class OfferClock
{
    public const long COUNTDOWN_HORIZON = 365L * 86400;

    /// <summary>The seconds to count down to an end; 0 when there is none to show: no end, over, or too far off.</summary>
    public static long Left(long end, long now) => end >= 1 && end - now is >= 1 and <= COUNTDOWN_HORIZON ? end - now : 0;
}
