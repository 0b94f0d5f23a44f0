namespace Torvane.Online;

/// <summary>The steps by which the server's tournament list becomes live events.</summary>
public enum EventsState
{
    waitLedrithCorvale,
    checkAndGetEvents,
    waitEvents,
    eventsReceived,
    Done,
    Error,
    Count,
}
