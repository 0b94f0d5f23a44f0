using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using SharpCompress.Compressors.LZMA;

namespace Torvane.MP;

/// <summary>
/// Packs a profile for the wire, as ASCII in an LZMA stream with the usual header: properties, dictionary size, length.
/// The profile is a JSON document, so what lies beyond ASCII travels as JSON escapes and no name is lost on the way.
/// </summary>
public static class LZMAtools
{
    /// <summary>Many times the largest real profile.</summary>
    public const int MAX_UNPACKED_SIZE = 1 << 20;

    const int DICTIONARY_SIZE = 256 << 10;
    const int PROPERTIES_SIZE = 5;
    const int HEADER_SIZE = PROPERTIES_SIZE + sizeof(long);
    const long UNKNOWN_LENGTH = -1;

    public static byte[] Compress(string json)
    {
        byte[] plain = Encoding.ASCII.GetBytes(EscapeBeyondAscii(json));
        using var body = new MemoryStream();
        var header = new byte[HEADER_SIZE];
        using (var encoder = LzmaStream.Create(new LzmaEncoderProperties(false, DICTIONARY_SIZE), false, body))
        {
            encoder.Properties.CopyTo(header, 0);
            encoder.Write(plain);
        }
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(PROPERTIES_SIZE), plain.Length);
        return [.. header, .. body.ToArray()];
    }

    // Outside its strings JSON is ASCII, so an escape is always read back as the character that it stands for.
    static string EscapeBeyondAscii(string json)
    {
        if (!json.Any(static character => character > sbyte.MaxValue))
            return json;
        var escaped = new StringBuilder(json.Length + 64);
        foreach (char character in json)
        {
            if (character > sbyte.MaxValue)
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
            else
                escaped.Append(character);
        }
        return escaped.ToString();
    }

    /// <summary>None when the stream is damaged or unpacks to too much.</summary>
    public static string? Decompress(byte[] packed)
    {
        if (packed.Length < HEADER_SIZE)
            return null;
        long length = BinaryPrimitives.ReadInt64LittleEndian(packed.AsSpan(PROPERTIES_SIZE));
        if (length is < UNKNOWN_LENGTH or > MAX_UNPACKED_SIZE)
            return null;

        // The decoder allocates whatever dictionary the header asks for; one as large as the text always does.
        byte[] properties = packed[..PROPERTIES_SIZE];
        BinaryPrimitives.WriteInt32LittleEndian(properties.AsSpan(1), MAX_UNPACKED_SIZE);
        try
        {
            using var body = new MemoryStream(packed, HEADER_SIZE, packed.Length - HEADER_SIZE);
            using var decoder = LzmaStream.Create(properties, body, body.Length, length);
            var plain = new byte[length == UNKNOWN_LENGTH ? MAX_UNPACKED_SIZE + 1 : length];
            int count = decoder.ReadAtLeast(plain, plain.Length, throwOnEndOfStream: length != UNKNOWN_LENGTH);
            return count > MAX_UNPACKED_SIZE ? null : Encoding.ASCII.GetString(plain, 0, count);
        }
        catch (Exception exception)
        {
            // The decoder's own exception types are not public.
            GameDebug.MpLogWarning($"A packed profile is damaged: {exception.Message}");
            return null;
        }
    }
}
