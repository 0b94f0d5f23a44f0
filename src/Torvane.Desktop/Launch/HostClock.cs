namespace Torvane.Desktop;

/// <summary>Gives the services the game's own time, which a journey can move.</summary>
public sealed class HostClock(Host host) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => new(host.UtcNow.Ticks, TimeSpan.Zero);
}
