using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Torvane.Services;

/// <summary>
/// A text of a reply kept as the UTF-8 bytes that it is stored as, written without a copy as a string. A text of Base64, as a
/// stored profile is, holds nothing that JSON escapes but the plus sign, which it need not: such a text is written as it is,
/// with no pass to escape it, and without the six bytes of every escaped plus. Only a text of an ordinary size takes the
/// copy that this needs; a large one is escaped.
/// </summary>
[JsonConverter(typeof(Converter))]
sealed record Utf8Text(byte[] Bytes)
{
    static readonly SearchValues<byte> s_base64 =
        SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/="u8);

    sealed class Converter : JsonConverter<Utf8Text>
    {
        public override Utf8Text Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException();

        public override void Write(Utf8JsonWriter writer, Utf8Text value, JsonSerializerOptions options)
        {
            if (value.Bytes.Length > BodyGate.LargeBytes || value.Bytes.AsSpan().ContainsAnyExcept(s_base64))
            {
                writer.WriteStringValue(value.Bytes);
                return;
            }
            var quoted = ArrayPool<byte>.Shared.Rent(value.Bytes.Length + 2);
            try
            {
                quoted[0] = quoted[value.Bytes.Length + 1] = (byte)'"';
                value.Bytes.CopyTo(quoted, 1);
                writer.WriteRawValue(quoted.AsSpan(0, value.Bytes.Length + 2), skipInputValidation: true);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(quoted);
            }
        }
    }
}
