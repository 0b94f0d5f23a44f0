using System.Text.Json;
using System.Text.Json.Serialization;

namespace Torvane.Services;

/// <summary>
/// A text of the operator's files in one language or in several: either a plain string, or an object whose members are
/// language codes (<c>{ "en": "Welcome", "de": "Willkommen" }</c>). A language that it lacks gets its English, or else its
/// first text.
/// </summary>
[JsonConverter(typeof(Converter))]
sealed class LocalText(IReadOnlyList<KeyValuePair<string, string>> texts)
{
    public string In(string? language) =>
        texts.FirstOrDefault(text => text.Key == language).Value
        ?? texts.FirstOrDefault(text => text.Key == "en").Value
        ?? (texts.Count > 0 ? texts[0].Value : "");

    sealed class Converter : JsonConverter<LocalText>
    {
        public override LocalText Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String)
                return new([new("", reader.GetString()!)]);
            var texts = JsonSerializer.Deserialize<Dictionary<string, string>>(ref reader, options)
                ?? throw new JsonException("A text is null.");
            return new([.. texts]);
        }

        public override void Write(Utf8JsonWriter writer, LocalText value, JsonSerializerOptions options) =>
            throw new NotSupportedException("The operator's texts are only read.");
    }
}
