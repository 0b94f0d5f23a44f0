using System.Text.Json;
using System.Text.Json.Serialization;

namespace Torvane.Services;

/// <summary>A text of a reply kept as the UTF-8 bytes that it is stored as, written without a copy as a string.</summary>
[JsonConverter(typeof(Converter))]
sealed record Utf8Text(byte[] Bytes)
{
    sealed class Converter : JsonConverter<Utf8Text>
    {
        public override Utf8Text Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException();

        public override void Write(Utf8JsonWriter writer, Utf8Text value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Bytes);
    }
}
