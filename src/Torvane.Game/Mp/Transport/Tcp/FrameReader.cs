using System.Buffers.Binary;

namespace Torvane.MP.CommsTCP;

/// <summary>Cuts a byte stream into frames: a big-endian 32-bit length, a type byte, and that many bytes of payload.</summary>
public sealed class FrameReader(int maxFrameSize)
{
    public const int HEADER_SIZE = 5;

    readonly byte[] m_buffer = new byte[maxFrameSize];
    int m_start;
    int m_end;

    /// <summary>Where the next bytes go. It is empty when a frame is too long ever to be completed.</summary>
    public Memory<byte> Room => m_buffer.AsMemory(m_end);

    /// <returns>The whole frame.</returns>
    public static ReadOnlySpan<byte> Write(Span<byte> buffer, byte type, ReadOnlySpan<byte> payload)
    {
        BinaryPrimitives.WriteInt32BigEndian(buffer, payload.Length);
        buffer[HEADER_SIZE - 1] = type;
        payload.CopyTo(buffer[HEADER_SIZE..]);
        return buffer[..(HEADER_SIZE + payload.Length)];
    }

    /// <summary>Takes in the bytes just put at the start of <see cref="Room"/>.</summary>
    public void Advance(int count) => m_end += count;

    public void Discard() => m_start = m_end = 0;

    /// <summary>Call this until it is false: only then is the room of the frames taken given back.</summary>
    public bool TryTake(out byte type, out byte[] payload)
    {
        var pending = m_buffer.AsSpan(m_start..m_end);
        if (pending.Length < HEADER_SIZE || BinaryPrimitives.ReadUInt32BigEndian(pending) > pending.Length - HEADER_SIZE)
        {
            pending.CopyTo(m_buffer);
            (m_start, m_end, type, payload) = (0, pending.Length, 0, []);
            return false;
        }
        type = pending[HEADER_SIZE - 1];
        payload = pending.Slice(HEADER_SIZE, BinaryPrimitives.ReadInt32BigEndian(pending)).ToArray();
        m_start += HEADER_SIZE + payload.Length;
        return true;
    }
}
