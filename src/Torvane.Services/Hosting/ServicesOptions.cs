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

    /// <summary>Receives what the operator should know. It is called from any thread.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;
}
