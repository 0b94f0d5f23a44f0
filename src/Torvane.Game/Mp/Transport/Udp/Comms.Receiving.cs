/*
 * Receives the datagrams of a UDP socket, for a client and a listener alike. ReceiveData repeats
 * ReceiveOne, which looks the sender up in m_connections and passes the datagram to
 * HandleInternalMessage if it is known and to HandleMessagesFromNewSource if not; socket errors go
 * to OnReceiveError. ReceiveOne calls all three under m_lock. A client becomes CONNECTED when the
 * listener's answer brings its Uuid, by which the listener can later recognise it at another
 * address.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using static Torvane.MP.CommsUDP.Connection;

namespace Torvane.MP.CommsUDP;

// The receive thread: handshakes, keep-alives and changes of address go on while the main thread is busy.
public sealed partial class Comms
{
    const int UUID_LENGTH = 8;

    /// <summary>A stranger can make the listener remember no more peers than this.</summary>
    const int MAX_CONNECTIONS = 64;

    /// <summary>
    /// The upper bound is exclusive, so the characters run from '0' to 'y'. All are ASCII, which
    /// makes the 8 characters 8 bytes in UTF-8.
    /// </summary>
    static string GenerateRandomString() =>
        new([.. Enumerable.Range(0, UUID_LENGTH).Select(_ => (char)RandomNumberGenerator.GetInt32('0', 'z'))]);

    /// <summary>None when the count promises more than there is.</summary>
    static string? ReadText(ReadOnlySpan<byte> body) =>
        BinaryPrimitives.TryReadUInt16LittleEndian(body, out ushort count) && count <= body.Length - sizeof(ushort)
            ? Encoding.UTF8.GetString(body.Slice(sizeof(ushort), count))
            : null;

    /// <summary>
    /// A receive that is blocked when the socket closes may throw a SocketException, which
    /// ReceiveOne catches. The next receive then throws ObjectDisposedException, which gets past it
    /// and ends the loop.
    /// </summary>
    void ReceiveData(Socket socket, EndPoint source)
    {
        var buffer = new byte[MaxMsgSize];
        try
        {
            // In milliseconds: a period of 1 gives 2000, after which a receive that heard nothing
            // fails with TimedOut.
            socket.ReceiveTimeout = keepAlivePeriod * 2000;
            while (true)
                ReceiveOne(socket, buffer, source);
        }
        catch (Exception exception) when (exception is ObjectDisposedException or SocketException)
        {
            // Closing the socket is how the thread is told to end.
        }
    }

    void ReceiveOne(Socket socket, byte[] buffer, EndPoint source)
    {
        try
        {
            int size = socket.ReceiveFrom(buffer, ref source);
            // An empty datagram has no type byte to read.
            if (size == 0)
                return;
            var type = (CommsInternalMessages)buffer[0];
            lock (m_lock)
            {
                if (m_connections.Find(connection => connection.EndPoint.Equals(source)) is { } known)
                    HandleInternalMessage(known, type, buffer.AsSpan(1..size));
                else
                    HandleMessagesFromNewSource(source, type, buffer.AsSpan(1..size));
            }
        }
        catch (SocketException exception)
        {
            lock (m_lock)
                OnReceiveError(exception.SocketErrorCode);
        }
    }

    // An error names no peer, so only a client, which has just the one, can tell whose it is.
    void OnReceiveError(SocketError error)
    {
        // A datagram too long for the buffer costs one message, not the link.
        if (error == SocketError.MessageSize || m_connections is not [{ IsClient: true } server])
            return;
        if (error == SocketError.TimedOut)
        {
            // Silence does not end the connection here; the ping asks the server for a sign of
            // life.
            Send(server.EndPoint, CommsInternalMessages.MSG_INTERNAL_PING, []);
            return;
        }
        AddToUDPLog("recvsockex" + error);
        // Only a live link is marked, so an end already recorded keeps its cause.
        if (server.CurrentState is State.CONNECTING or State.CONNECTED)
            server.CurrentState = State.RECV_ERROR;
    }

    void HandleInternalMessage(Connection peer, CommsInternalMessages type, ReadOnlySpan<byte> body)
    {
        switch (type)
        {
            case CommsInternalMessages.MSG_APP_DATA:
                // The buffer is reused for the next datagram, so the payload has to be copied.
                peer.AddMessage(body.ToArray());
                break;
            // A repeated answer finds the state already CONNECTED and fails this guard: the first
            // Uuid stays, and the datagram only counts as a sign of life below.
            case CommsInternalMessages.MSG_INTERNAL_SERVER_OK_CONNECT
                when peer.CurrentState == State.CONNECTING && ReadText(body) is { Length: UUID_LENGTH } uuid:
                (peer.Uuid, peer.CurrentState) = (uuid, State.CONNECTED);
                AddToUDPLog("okfromserver " + peer.EndPoint);
                break;
            case CommsInternalMessages.MSG_INTERNAL_PING:
                Send(peer.EndPoint, CommsInternalMessages.MSG_INTERNAL_PONG, []);
                break;
            case CommsInternalMessages.MSG_INTERNAL_SERVER_ASK_UUID when peer.IsClient && peer.Uuid != "":
                // Being asked is no sign of life: a server that has forgotten this client asks for ever.
                SendText(peer.EndPoint, CommsInternalMessages.MSG_INTERNAL_CLIENT_SEND_UUID, peer.Uuid);
                AddToUDPLog("sentconuuid " + peer.Uuid);
                return;
        }
        // Reached by unknown types too: whatever a connected peer sends shows that it is there,
        // except the request answered above.
        if (peer.CurrentState == State.CONNECTED)
            peer.Liveness.Hear();
    }

    void HandleMessagesFromNewSource(EndPoint source, CommsInternalMessages type, ReadOnlySpan<byte> body)
    {
        // Without a callback for newcomers nobody can be admitted, so the datagram is only logged,
        // its type byte added back to the size.
        if (m_onNewConnection is not { } onNewConnection)
        {
            AddToUDPLog($"hi unknown {type} size {body.Length + 1} addr {source}");
            return;
        }

        switch (type)
        {
            case CommsInternalMessages.MSG_INTERNAL_CLIENT_CONNECT when m_connections.Count < MAX_CONNECTIONS
                && ReadText(body) is { } info:
                var peer =
                    new Connection(source, isClient: false) { Uuid = GenerateRandomString(), CurrentState = State.CONNECTED };
                // The callback is stored for later rather than called here, on the receive thread
                // and under the lock.
                peer.Announce = _ => onNewConnection(peer, info);
                m_connections.Add(peer);
                SendText(source, CommsInternalMessages.MSG_INTERNAL_SERVER_OK_CONNECT, peer.Uuid);
                break;
            // The sender may be a known client whose address has changed. Its datagram is dropped,
            // and the Uuid it sends in answer leads to the next case.
            case CommsInternalMessages.MSG_INTERNAL_PING
                or CommsInternalMessages.MSG_INTERNAL_PONG
                or CommsInternalMessages.MSG_APP_DATA:
                Send(source, CommsInternalMessages.MSG_INTERNAL_SERVER_ASK_UUID, []);
                break;
            case CommsInternalMessages.MSG_INTERNAL_CLIENT_SEND_UUID when ReadText(body) is { } uuid:
                // The same Connection goes on under the new address, where ReceiveOne finds it
                // from the next datagram on. A Uuid that matches none changes nothing.
                m_connections.Find(connection => connection.Uuid == uuid)?.EndPoint = source;
                break;
        }
    }
}
