namespace Torvane.MP;

/// <summary>The duel client; it exists from the search for an opponent to the end of the duel.</summary>
[NotBuilt]
public sealed class ClientManager : ProcessSingleton<ClientManager>
{
    public int m_id;
    public string m_serverName = "";
    public void SendMessage(Message message) { }
    public void Disconnect(string reason) { }
    public static ClientManager? Get() => HasInstance ? Instance : null;
}
