namespace Torvane.MP;

/// <summary>The duel server's manager; it exists only in a process that runs as a duel server.</summary>
[NotBuilt]
public sealed class ServerManager
{
    public static bool HasInstance => false;
}
