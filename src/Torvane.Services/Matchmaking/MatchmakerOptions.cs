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

    /// <summary>
    /// Starts a duel server on this machine at a port, when no other is free. Disposing the result stops it. It throws an
    /// <see cref="IOException"/> or a <see cref="System.ComponentModel.Win32Exception"/> when the server cannot be started.
    /// </summary>
    public Func<int, IDisposable>? StartDuelServer { get; init; }

    /// <summary>Where the matchmaker tells what the operator must mend.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    public int MaxStartedServers { get; init; } = 8;

    /// <summary>
    /// How long a pair waits for a server to become free before it is told that none is. A duel server hangs up on a link that
    /// has not described itself within a few seconds, so one that such links hold looks busy only for that long.
    /// </summary>
    public TimeSpan WaitForAFreeServer { get; init; } = TimeSpan.FromSeconds(8);
}
