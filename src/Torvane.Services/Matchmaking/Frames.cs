using System.Buffers.Binary;

namespace Torvane.Services;

/// <summary>
/// The frames of the matchmaker's link and of a duel server's: a big-endian 32-bit length, a type byte, the payload.
/// </summary>
static class Frames
{
    const int HeaderSize = 5;
    const int MaxFrameSize = 4096;

    public static async Task WriteFrame(this Stream stream, byte type, byte[] payload, CancellationToken cancel)
    {
        byte[] frame = [0, 0, 0, 0, type, .. payload];
        BinaryPrimitives.WriteInt32BigEndian(frame, payload.Length);
        await stream.WriteAsync(frame, cancel);
    }

    /// <exception cref="IOException">The stream has ended, or the frame is too long.</exception>
    public static async Task<(byte Type, byte[] Payload)> ReadFrame(this Stream stream, CancellationToken cancel)
    {
        var header = new byte[HeaderSize];
        await stream.ReadExactlyAsync(header, cancel);
        uint length = BinaryPrimitives.ReadUInt32BigEndian(header);
        var payload = length <= MaxFrameSize - HeaderSize ? new byte[length] : throw new IOException("The frame is too long.");
        await stream.ReadExactlyAsync(payload, cancel);
        return (header[^1], payload);
    }
}
