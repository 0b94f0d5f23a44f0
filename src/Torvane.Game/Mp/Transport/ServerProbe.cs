using System.Net.Sockets;

namespace Torvane.MP;

/// <summary>
/// Asks whether anything still listens where a duel server was, once the server has closed a client's link. A connection
/// refused there means that the server's process is gone, and so is the duel for both of its players. Any other answer (a
/// connection taken, an unreachable host, or none in time) leaves the server possibly alive, and the lost link this
/// client's own.
/// </summary>
public sealed class ServerProbe
{
    public enum Finding
    {
        Waiting,
        Gone,
        MayLive,
    }

    /// <summary>A refusal comes back at once from a host that is there; waiting longer only holds up the player.</summary>
    public const int PATIENCE_MILLISECONDS = 3000;

    readonly Task<Finding> m_probe;

    public ServerProbe(string host, int port) => m_probe = Task.Run(() => Probe(host, port));

    public Finding Result => m_probe.IsCompletedSuccessfully ? m_probe.Result : Finding.Waiting;

    static async Task<Finding> Probe(string host, int port)
    {
        if (Addresses.Resolve(host, port) is not { } address)
            return Finding.MayLive;
        using var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        using var patience = new CancellationTokenSource(PATIENCE_MILLISECONDS);
        try
        {
            // A server that still runs takes the connection and hangs up, or waits for a description that never comes.
            await socket.ConnectAsync(address, patience.Token);
            return Finding.MayLive;
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionRefused)
        {
            return Finding.Gone;
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException)
        {
            return Finding.MayLive;
        }
    }
}
