namespace Torvane.MP;

/// <summary>Encodes one message after another into the same buffer.</summary>
public sealed class PayloadWriter(int bufferSize)
{
    readonly CStream m_stream = new(new byte[bufferSize], 0);

    /// <summary>The type's byte and the body, valid until the next call. False when they do not fit.</summary>
    public bool TryWrite(Message message, out ReadOnlySpan<byte> payload)
    {
        m_stream.Seek(0);
        m_stream.ResetTotalWriteBytes();
        try
        {
            m_stream.WriteByte((byte)message.GetMessageType());
            message.Serialize(m_stream);
            payload = m_stream.GetBuffer().AsSpan(0, m_stream.GetTotalWriteBytes());
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            GameDebug.MpLogError($"{message.GetMessageType()} does not fit in {bufferSize} bytes");
            payload = default;
            return false;
        }
    }
}
