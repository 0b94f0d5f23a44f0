using System.Net;

namespace Torvane.Services;

/// <summary>How the matchmaker is run, and where it gets its duel servers.</summary>
public sealed record MatchmakerOptions
{
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>Servers that somebody else runs, under the names by which the players reach them.</summary>
    public IReadOnlyList<DnsEndPoint> DuelServers { get; init; } = [];

    /// <summary>Starts a duel server on this machine at a port, when no other is free. Disposing the result stops it.</summary>
    public Func<int, IDisposable>? StartDuelServer { get; init; }

    public int MaxStartedServers { get; init; } = 8;
}
