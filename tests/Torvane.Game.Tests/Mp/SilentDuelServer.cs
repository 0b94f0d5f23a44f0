using Torvane.MP;
using static Torvane.MP.Message;

namespace Torvane.Tests;

/// <summary>
/// A loopback duel server that accepts the game's duel client and keeps it alive, but never pairs it, so that a pre-match
/// screen goes on waiting for its opponent. Connecting makes the client.
/// </summary>
public sealed class SilentDuelServer : IDisposable
{
    readonly ServerInterface m_server;

    sealed class Pump(Action step) : Behaviour
    {
        protected override void OnUpdate() => step();
    }

    SilentDuelServer()
    {
        m_server = new ServerInterface((_, _) => { }, (_, _) => { }, (_, payload) =>
        {
            if (MessageManager.Decode(payload) is API_PlayerDescription)
                m_server!.SendMessage(new API_ClientAccepted { id = 1, udpPort = (ushort)m_server.UdpPort }, 1);
        }, _ => 1);
    }

    public static SilentDuelServer Connect(MatchType matchType)
    {
        var server = new SilentDuelServer();
        (Config.LOCAL_PORT, Config.UdpPort) = (0, 0);
        Assert.True(server.m_server.StartDiscovering());
        Config.LOCAL_PORT = server.m_server.Port;
        new Node("DuelServer").With(new Pump(server.m_server.Update)).Spawn();
        Assert.True(ClientManager.CreateInstance(new() { name = "Ann" }, matchType));
        return server;
    }

    public void Dispose() => m_server.Shutdown();
}
