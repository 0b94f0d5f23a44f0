namespace Torvane.Online;

/// <summary>When a profile save also asks for a refresh of the configuration.</summary>
public sealed class CorvaleRefreshSettings
{
    /// <summary>0 turns the requests off.</summary>
    public int AfterXArenaMatches { get; set; } = 2;

    /// <summary>Seconds between two requests.</summary>
    public int XArenaMatchesFatigue { get; set; } = 300;
}
