using System.Buffers;
using System.Globalization;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Torvane.Crowd;

/// <summary>
/// One kept-alive HTTP/1.1 connection that sends a request and reads the reply with no more work than a load generator
/// needs. A general client's header collections, streams and handlers would cost the crowd's process more than the answer
/// costs the services, and on one machine the two share the processors.
/// </summary>
sealed class Connection(Uri services) : IDisposable
{
    /// <summary>The most of a reply's body that is kept: the envelope's code comes first.</summary>
    const int PrefixBytes = 256;

    static readonly byte[] s_endOfHead = "\r\n\r\n"u8.ToArray();

    readonly byte[] m_buffer = new byte[64 << 10];
    readonly byte[] m_prefix = new byte[PrefixBytes];
    Socket? m_socket;

    /// <summary>The bytes of <see cref="m_buffer"/> that have been received and not yet read.</summary>
    int m_start, m_end;

    int m_prefixLength;

    public void Dispose() => Close();

    /// <returns>The reply's HTTP status, the code of its envelope, and the services' own time, from its Server-Timing.</returns>
    /// <exception cref="IOException">The services closed the connection or sent what is not HTTP.</exception>
    public async Task<(int Status, int? Code, double? ServerMilliseconds)> Send(
        HttpMethod method, string path, string token, ReadOnlyMemory<byte> body)
    {
        try
        {
            m_socket ??= await Open();
            await SendRequest(method, path, token, body);
            return await ReadReply();
        }
        catch (Exception e) when (e is SocketException or IOException)
        {
            Close();
            throw new IOException($"{method} {path} failed: {e.Message}", e);
        }
    }

    async Task<Socket> Open()
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(services.Host, services.Port);
            (m_start, m_end) = (0, 0);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    void Close()
    {
        m_socket?.Dispose();
        m_socket = null;
    }

    async Task SendRequest(HttpMethod method, string path, string token, ReadOnlyMemory<byte> body)
    {
        string head = string.Create(CultureInfo.InvariantCulture, $"""
            {method} {path} HTTP/1.1
            Host: {services.Authority}
            Authorization: {token}
            Content-Type: application/json
            Content-Length: {body.Length}


            """).ReplaceLineEndings("\r\n");
        int headLength = Encoding.ASCII.GetByteCount(head);
        var request = ArrayPool<byte>.Shared.Rent(headLength + body.Length);
        try
        {
            Encoding.ASCII.GetBytes(head, request);
            body.CopyTo(request.AsMemory(headLength));
            await m_socket!.SendAsync(request.AsMemory(0, headLength + body.Length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(request);
        }
    }

    async Task<(int Status, int? Code, double? ServerMilliseconds)> ReadReply()
    {
        int headLength;
        while ((headLength = m_buffer.AsSpan(m_start, m_end - m_start).IndexOf(s_endOfHead)) < 0)
            await Receive();
        var head = Encoding.ASCII.GetString(m_buffer, m_start, headLength).Split("\r\n");
        m_start += headLength + s_endOfHead.Length;
        if (head[0] is not ['H', 'T', 'T', 'P', '/', '1', '.', _, ' ', ..]
            || !int.TryParse(head[0].AsSpan(9, 3), NumberStyles.None, CultureInfo.InvariantCulture, out int status))
            throw new IOException($"The reply began with \"{head[0]}\".");

        var (length, isChunked, isClosing, server) = ((long?)null, false, false, (double?)null);
        foreach (string line in head.Skip(1))
        {
            int colon = line.IndexOf(':');
            var (name, value) = colon < 0 ? (line, "") : (line[..colon].Trim(), line[(colon + 1)..].Trim());
            if (name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                length = long.Parse(value, CultureInfo.InvariantCulture);
            else if (name.Equals("Transfer-Encoding", StringComparison.OrdinalIgnoreCase))
                isChunked = value.Contains("chunked", StringComparison.OrdinalIgnoreCase);
            else if (name.Equals("Connection", StringComparison.OrdinalIgnoreCase))
                isClosing = value.Equals("close", StringComparison.OrdinalIgnoreCase);
            else if (name.Equals("Server-Timing", StringComparison.OrdinalIgnoreCase))
                server = Client.Duration(value);
        }

        m_prefixLength = 0;
        if (isChunked)
        {
            for (long chunk; (chunk = await ChunkLength()) > 0;)
            {
                await Skip(chunk);
                await Skip(2, keep: false);
            }
            await Skip(2, keep: false);
        }
        else
            await Skip(length ?? 0);
        if (isClosing)
            Close();
        return (status, Client.CodeOf(m_prefix.AsSpan(0, m_prefixLength), isFinalBlock: false), server);
    }

    /// <summary>Reads the line that gives a chunk's length, in hexadecimal.</summary>
    async Task<long> ChunkLength()
    {
        int lineLength;
        while ((lineLength = m_buffer.AsSpan(m_start, m_end - m_start).IndexOf("\r\n"u8)) < 0)
            await Receive();
        var line = Encoding.ASCII.GetString(m_buffer, m_start, lineLength).Split(';')[0];
        m_start += lineLength + 2;
        return long.TryParse(line, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out long length) && length >= 0
            ? length
            : throw new IOException($"A chunk's length is \"{line}\".");
    }

    /// <summary>Reads past bytes of the body, keeping the first of them unless told not to.</summary>
    async Task Skip(long count, bool keep = true)
    {
        while (count > 0)
        {
            if (m_start == m_end)
                await Receive();
            int taken = (int)Math.Min(count, m_end - m_start);
            int kept = keep ? Math.Min(taken, PrefixBytes - m_prefixLength) : 0;
            m_buffer.AsSpan(m_start, kept).CopyTo(m_prefix.AsSpan(m_prefixLength));
            (m_prefixLength, m_start, count) = (m_prefixLength + kept, m_start + taken, count - taken);
        }
    }

    async Task Receive()
    {
        if (m_start == m_end)
            (m_start, m_end) = (0, 0);
        else if (m_end == m_buffer.Length)
        {
            m_buffer.AsSpan(m_start, m_end - m_start).CopyTo(m_buffer);
            (m_start, m_end) = (0, m_end - m_start);
        }
        if (m_end == m_buffer.Length)
            throw new IOException("The reply's head is too long.");
        int received = await m_socket!.ReceiveAsync(m_buffer.AsMemory(m_end));
        m_end += received > 0 ? received : throw new IOException("The services closed the connection.");
    }
}
