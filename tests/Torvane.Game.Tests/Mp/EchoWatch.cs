using Torvane.MP;

namespace Torvane.Tests;

/// <summary>
/// When a duel link last heard the echo of its ping, on the test's clock. That clock runs many times faster than real time,
/// but the echo goes through sockets and their threads, which a busy machine may hold up for a moment. While a link's echo is
/// late, frames take their real length: the lateness then costs a duel's patience with a silent peer no more than it would in
/// a real duel, and an echo that never comes still runs that patience out.
/// </summary>
public sealed class EchoWatch
{
    long? m_heard;

    public void Hear() => m_heard = CTime.GetUtcMilliseconds();

    /// <summary>
    /// The link is up and its pings go out from now, so an echo is due: until the first is heard, its lateness counts from
    /// here. A first echo that a busy machine holds up is as late as any other, and the link's patience runs from the start.
    /// </summary>
    public void Expect() => m_heard ??= CTime.GetUtcMilliseconds();

    /// <summary>
    /// Whether an echo has been heard or expected, and none heard since for longer than it takes to ping twice.
    /// </summary>
    public bool IsLate => m_heard is { } heard && CTime.GetUtcMilliseconds() - heard > 2 * Time.PING_INTERVAL;

    /// <summary>Makes the current frame take its real length.</summary>
    public static void HoldFrame() => Thread.Sleep(TimeSpan.FromSeconds(Clock.UnscaledDeltaTime));
}
