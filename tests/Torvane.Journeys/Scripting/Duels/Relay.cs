using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Torvane.MP;
using Torvane.MP.CommsTCP;

namespace Torvane.Journeys;

/// <summary>
/// Stands between duel clients and their server on loopback, as a poor network does: everything arrives late, and some
/// datagrams never arrive. It tells each client that its own UDP port is the server's, so that the datagrams pass it too.
/// It can also lie for the client that it carries: it keeps what the client sent, and slips messages of its own among them.
/// </summary>
public sealed class Relay : IDisposable
{
    const int AppData = 1;

    readonly int m_serverPort;
    readonly TimeSpan m_delay;
    readonly double m_loss;
    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    readonly UdpClient m_front = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly ConcurrentDictionary<IPEndPoint, UdpClient> m_backs = new();
    readonly CancellationTokenSource m_stop = new();
    readonly Random m_dice = new(7);
    readonly ConcurrentQueue<byte[]> m_sent = new();
    ChannelWriter<(DateTime Due, byte[] Bytes)>? m_toServer;
    int m_serverUdpPort;
    volatile bool m_isCut;
    int m_datagrams;
    int m_dropped;

    /// <param name="loss">The share of datagrams that is lost, in each direction.</param>
    public Relay(int serverPort, TimeSpan delay, double loss)
    {
        (m_serverPort, m_delay, m_loss) = (serverPort, delay, loss);
        m_listener.Start();
        _ = Task.Run(AcceptClients);
        _ = Task.Run(ForwardDatagramsToServer);
    }

    public int Port => ((IPEndPoint)m_listener.LocalEndpoint).Port;

    /// <summary>Datagrams that came by, and those of them that were thrown away.</summary>
    public (int Seen, int Dropped) Datagrams => (Volatile.Read(ref m_datagrams), Volatile.Read(ref m_dropped));

    /// <summary>
    /// From now on nothing passes, either way, and nobody hangs up: as a pulled cable or a lost Wi-Fi does to a game, which
    /// hears nothing more.
    /// </summary>
    public void Cut() => m_isCut = true;

    /// <summary>What the last client sent over its link so far, each message's payload in order.</summary>
    public IReadOnlyCollection<byte[]> Sent => m_sent;

    /// <summary>Sends to the server, on the last client's link and after what it sent so far, a message of its own.</summary>
    public void Send(Message message)
    {
        if (new PayloadWriter(TCPLib.MaxMsgSize - FrameReader.HEADER_SIZE).TryWrite(message, out var payload))
            Send(payload.ToArray());
    }

    /// <summary>Sends a payload to the server as <see cref="Send(Message)"/> does: one that the client sent once, say.</summary>
    public void Send(byte[] payload)
    {
        var frame = new byte[payload.Length + FrameReader.HEADER_SIZE];
        m_toServer?.TryWrite((DateTime.UtcNow + m_delay, FrameReader.Write(frame, AppData, payload).ToArray()));
    }

    public void Dispose()
    {
        m_stop.Cancel();
        m_listener.Dispose();
        m_front.Dispose();
        foreach (var back in m_backs.Values)
            back.Dispose();
    }

    async Task AcceptClients()
    {
        while (!m_stop.IsCancellationRequested)
        {
            try
            {
                var client = await m_listener.AcceptTcpClientAsync(m_stop.Token);
                var server = new TcpClient();
                await server.ConnectAsync(IPAddress.Loopback, m_serverPort, m_stop.Token);
                _ = Pass(client, server, toServer: true);
                _ = Pass(server, client, toServer: false);
            }
            catch (Exception exception)
                when (exception is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Carries one direction of a link, in order and late, frame by frame. A side that hangs up closes the other.
    /// </summary>
    async Task Pass(TcpClient from, TcpClient to, bool toServer)
    {
        var late = Channel.CreateUnbounded<(DateTime Due, byte[] Bytes)>();
        if (toServer)
            m_toServer = late.Writer;
        var writing = Task.Run(async () =>
        {
            await foreach (var (due, bytes) in late.Reader.ReadAllAsync())
            {
                if (due - DateTime.UtcNow is { Ticks: > 0 } wait)
                    await Task.Delay(wait);
                if (!m_isCut)
                    await to.GetStream().WriteAsync(bytes);
            }
        });
        var frames = new FrameReader(TCPLib.MaxMsgSize);
        try
        {
            for (int count; (count = await from.GetStream().ReadAsync(frames.Room, m_stop.Token)) > 0;)
                late.Writer.TryWrite((DateTime.UtcNow + m_delay, toServer ? Keep(frames, count) : Rewrite(frames, count)));
            late.Writer.Complete();
            await writing;
        }
        catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException
            or ObjectDisposedException or InvalidOperationException)
        {
            // Either side may be killed.
        }
        finally
        {
            late.Writer.TryComplete();
            from.Dispose();
            to.Dispose();
        }
    }

    /// <summary>Whole frames from a client, whose payloads it keeps.</summary>
    byte[] Keep(FrameReader frames, int count)
    {
        frames.Advance(count);
        var output = new List<byte>();
        while (frames.TryTake(out byte type, out var payload))
        {
            if (type == AppData)
                m_sent.Enqueue(payload);
            var frame = new byte[payload.Length + FrameReader.HEADER_SIZE];
            output.AddRange(FrameReader.Write(frame, type, payload));
        }
        return [.. output];
    }

    /// <summary>Frames from the server, with the UDP port of each acceptance made the relay's own.</summary>
    byte[] Rewrite(FrameReader frames, int count)
    {
        frames.Advance(count);
        var output = new List<byte>();
        while (frames.TryTake(out byte type, out var payload))
        {
            if (type == AppData && payload is [(byte)Message.MessageType.API_ClientAccepted, ..]
                && Message.Create(Message.MessageType.API_ClientAccepted) is Message.API_ClientAccepted accepted)
            {
                accepted.Deserialize(new CStream(payload, 1));
                Volatile.Write(ref m_serverUdpPort, accepted.udpPort);
                accepted.udpPort = (ushort)((IPEndPoint)m_front.Client.LocalEndPoint!).Port;
                payload = new PayloadWriter(payload.Length).TryWrite(accepted, out var rewritten) ? rewritten.ToArray() : payload;
            }
            var frame = new byte[payload.Length + FrameReader.HEADER_SIZE];
            output.AddRange(FrameReader.Write(frame, type, payload));
        }
        return [.. output];
    }

    async Task ForwardDatagramsToServer()
    {
        while (!m_stop.IsCancellationRequested)
        {
            try
            {
                var datagram = await m_front.ReceiveAsync(m_stop.Token);
                var back = m_backs.GetOrAdd(datagram.RemoteEndPoint, client =>
                {
                    var opened = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
                    _ = Task.Run(() => ForwardDatagramsToClient(opened, client));
                    return opened;
                });
                Later(datagram.Buffer, back, new IPEndPoint(IPAddress.Loopback, Volatile.Read(ref m_serverUdpPort)));
            }
            catch (Exception exception)
                when (exception is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                if (m_stop.IsCancellationRequested)
                    return;
            }
        }
    }

    async Task ForwardDatagramsToClient(UdpClient back, IPEndPoint client)
    {
        while (!m_stop.IsCancellationRequested)
        {
            try
            {
                var datagram = await back.ReceiveAsync(m_stop.Token);
                Later(datagram.Buffer, m_front, client);
            }
            catch (Exception exception)
                when (exception is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                if (m_stop.IsCancellationRequested)
                    return;
            }
        }
    }

    void Later(byte[] datagram, UdpClient through, IPEndPoint to)
    {
        Interlocked.Increment(ref m_datagrams);
        bool isLost;
        lock (m_dice)
            isLost = m_dice.NextDouble() < m_loss || m_isCut;
        if (isLost)
        {
            Interlocked.Increment(ref m_dropped);
            return;
        }
        _ = Task.Delay(m_delay).ContinueWith(_ =>
        {
            try
            {
                through.Send(datagram, to);
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                // The relay is closing, or the peer has gone.
            }
        }, TaskScheduler.Default);
    }
}
