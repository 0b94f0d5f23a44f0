namespace Torvane.Economy;

/// <summary>
/// The meta event's countdowns, in seconds, as the menu follows the live occurrence every frame: what is left of the event,
/// and of the phase in which chests give its tokens. Below 1 while none runs.
/// </summary>
public static class MetaTleClock
{
    static MetaTleClock() => ProcessState.OnReset(Stop);

    public static long EventTimeLeft { get; private set; }

    public static long CollectionTimeLeft { get; private set; }

    public static void Follow(long eventTimeLeft, long collectionTimeLeft) =>
        (EventTimeLeft, CollectionTimeLeft) = (eventTimeLeft, collectionTimeLeft);

    public static void Stop() => EventTimeLeft = CollectionTimeLeft = 0;
}
