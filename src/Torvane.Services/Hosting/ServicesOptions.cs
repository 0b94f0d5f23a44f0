using System.Net;

namespace Torvane.Services;

/// <summary>How the services are run.</summary>
/// <param name="DataFolder">Where the database is kept.</param>
/// <param name="ContentFolder">The operator's files: <c>content/services</c>.</param>
public sealed record ServicesOptions(string DataFolder, string ContentFolder)
{
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// New accounts that one address may open: a minute's quota at once, then as fast as the quotas come back. Players behind
    /// one address share it. A quota of 0 is no limit.
    /// </summary>
    public Quota NewAccounts { get; init; } = new(PerMinute: 30, PerDay: 1000);

    /// <summary>Orders that one player may place.</summary>
    public Quota Orders { get; init; } = new(PerMinute: 20, PerDay: 500);

    /// <summary>
    /// Whether a player of this computer keeps progress in the database, as the game knows from its account file: a database
    /// then found missing or empty, where one has been kept before, has lost that progress, and the services do not start on
    /// it as on a new one.
    /// </summary>
    public bool HoldsPlayers { get; init; }

    /// <summary>Receives what the operator should know. It is called from any thread.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// Receives, for each login, a line of when it reached each stage, from its head read to its answer written. It names no
    /// player, token or secret. It is called from any thread; by default the lines go nowhere.
    /// </summary>
    public Action<string> LogTimes { get; init; } = _ => { };
}
