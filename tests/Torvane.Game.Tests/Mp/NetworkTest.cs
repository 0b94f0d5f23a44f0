using System.Net;
using System.Net.Sockets;
using Torvane.MP.CommsTCP;

namespace Torvane.Tests;

/// <summary>Real sockets on free loopback ports, with the clock held to real time.</summary>
public abstract class NetworkTest : GameTest
{
    readonly List<IDisposable> m_owned = [];

    protected NetworkTest()
    {
        Host.KeepsRealTime = true;
        (Config.LOCAL_PORT, Config.UdpPort) = (0, 0);
    }

    /// <summary>What is to be serviced every frame, beside the stage.</summary>
    protected List<Action> Pumps { get; } = [];

    public override void Dispose()
    {
        m_owned.ForEach(item => item.Dispose());
        base.Dispose();
    }

    protected static byte[] Frame(byte type, byte[] payload) =>
        FrameReader.Write(new byte[payload.Length + FrameReader.HEADER_SIZE], type, payload).ToArray();

    protected T Own<T>(T item) where T : IDisposable
    {
        m_owned.Add(item);
        return item;
    }

    protected Socket Dial(int port, SocketType type = SocketType.Stream)
    {
        var socket = Own(new Socket(AddressFamily.InterNetwork, type, ProtocolType.Unspecified) { ReceiveTimeout = 5000 });
        socket.Connect(IPAddress.Loopback, port);
        return socket;
    }

    protected void Until(Func<bool> condition) => Assert.True(Host.RunUntil(() =>
    {
        Pumps.ForEach(pump => pump());
        return condition();
    }, seconds: 10f));

    /// <summary>Waits for what the peer sends next; nothing when it has hung up.</summary>
    protected byte[] Read(Socket socket)
    {
        Until(() => socket.Poll(0, SelectMode.SelectRead));
        var buffer = new byte[4096];
        return buffer[..socket.Receive(buffer)];
    }
}
