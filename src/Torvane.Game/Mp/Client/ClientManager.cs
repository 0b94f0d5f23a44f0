namespace Torvane.MP;

/// <summary>The duel client; it exists from the search for an opponent to the end of the duel.</summary>
[NotBuilt]
public sealed class ClientManager
{
    public static bool HasInstance => false;
}
