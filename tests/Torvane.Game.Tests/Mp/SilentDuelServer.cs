using Torvane.MP;
using static Torvane.MP.Message;

namespace Torvane.Tests;

/// <summary>
/// A loopback duel server that accepts the game's duel client and keeps it alive, but never pairs it, so that a pre-match
/// screen goes on waiting for its opponent. Connecting makes the client. One that echoes pings also keeps the client's clock
/// content, as a peer does that stays connected and says nothing else.
/// </summary>
public sealed class SilentDuelServer : IDisposable
{
    readonly ServerInterface m_server;

    sealed class Pump(Action step) : Behaviour
    {
        protected override void OnUpdate() => step();
    }

    SilentDuelServer(int id, bool echoesPings)
    {
        m_server = new ServerInterface((_, _) => { }, (_, _) => { }, (_, payload) =>
        {
            switch (MessageManager.Decode(payload))
            {
                case API_PlayerDescription:
                    m_server!.SendMessage(new API_ClientAccepted { id = id, udpPort = (ushort)m_server.UdpPort }, 1);
                    break;
                case Ping ping when echoesPings:
                    m_server!.SendMessage(new Ping { clientTime = ping.clientTime, senderDT = 0 }, 1);
                    break;
            }
        }, _ => 1);
    }

    /// <param name="id">The id that the client is given, which makes it the first or the second.</param>
    public static SilentDuelServer Connect(MatchType matchType, bool echoesPings = false, int id = 1)
    {
        var server = new SilentDuelServer(id, echoesPings);
        (Config.LOCAL_PORT, Config.UdpPort) = (0, 0);
        Assert.True(server.m_server.StartDiscovering());
        Config.LOCAL_PORT = server.m_server.Port;
        new Node("DuelServer").With(new Pump(server.m_server.Update)).Spawn();
        Assert.True(ClientManager.CreateInstance(new() { name = "Ann" }, matchType));
        return server;
    }

    public void Dispose() => m_server.Shutdown();
}
