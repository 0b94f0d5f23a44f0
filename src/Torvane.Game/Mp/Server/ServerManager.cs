namespace Torvane.MP;

/// <summary>The duel server's manager; it exists only in a process that runs as a duel server.</summary>
[NotBuilt]
public sealed class ServerManager : ProcessSingleton<ServerManager>
{
    public int m_activeClients;
    public void SendMessage(int clientId, Message message) { }
    public void Disconnect(int clientId, string reason) { }
    public static ServerManager? Get() => HasInstance ? Instance : null;
}
