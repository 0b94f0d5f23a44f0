using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Torvane.Shop;

/// <summary>
/// One entry of the partner's shop data, read by the catalogue's rules: a required key must be there and readable as its
/// type, a text key takes any scalar as its text, and an optional key is read only when present.
/// </summary>
/// <exception cref="JsonException">From every reader: the entry or one of its keys is malformed.</exception>
readonly struct CatalogueEntry
{
    readonly JObject m_entry;

    /// <summary>
    /// The offline tables want their numbers as numbers; the money catalogue also reads a number written as text.
    /// </summary>
    readonly bool m_numbersOnly;

    public CatalogueEntry(JToken entry, bool numbersOnly = false)
    {
        m_entry = entry as JObject ?? throw new JsonException($"A shop entry must be an object, not {entry.Type}.");
        m_numbersOnly = numbersOnly;
    }

    /// <summary>The elements of an array member, which may also be a text holding the array; empty when it is missing.</summary>
    public static IEnumerable<CatalogueEntry> Array(JToken? parent, string key, bool numbersOnly = false) =>
        Unwrap(parent?[key], key) switch
        {
            null => [],
            JArray array => array.Select(element => new CatalogueEntry(element, numbersOnly)),
            var other => throw new JsonException($"\"{key}\" must be an array, not {other.Type}."),
        };

    /// <summary>A member that may be written as JSON or as a text holding the JSON; null when missing, null or empty.</summary>
    public static JToken? Unwrap(JToken? value, string key)
    {
        if (value is null || value.Type == JTokenType.Null)
            return null;
        if (value.Type != JTokenType.String)
            return value;
        string text = (string)value!;
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JToken.Parse(text);
        }
        catch (JsonReaderException e)
        {
            throw new JsonException($"\"{key}\" holds no JSON: {e.Message}", e);
        }
    }

    public bool Has(string key) => m_entry.ContainsKey(key);

    public int Int(string key) => Convert<int>(Required(key), key, m_numbersOnly);

    public long Long(string key) => Convert<long>(Required(key), key, m_numbersOnly);

    public bool Bool(string key) =>
        Required(key) is { Type: JTokenType.Boolean } value ? (bool)value : throw Wrong(key, "a boolean");

    public int? OptionalInt(string key) => Has(key) ? Int(key) : null;

    public bool? OptionalBool(string key) => Has(key) ? Bool(key) : null;

    /// <summary>Any scalar as its text; null when missing or null.</summary>
    public string? Text(string key) => m_entry[key] switch
    {
        null or { Type: JTokenType.Null } => null,
        JValue { Type: JTokenType.String } value => (string)value!,
        JValue value => System.Convert.ToString(value.Value, CultureInfo.InvariantCulture),
        _ => throw Wrong(key, "a text"),
    };

    /// <summary>A required key taken as its text; a null value gives the empty text.</summary>
    public string RequiredText(string key) => Has(key) ? Text(key) ?? "" : throw new JsonException($"\"{key}\" is missing.");

    /// <summary>A member name of the enum, or a member's value in decimal digits; null when it names none.</summary>
    public static T? ParseEnum<T>(string? text) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(text))
            return null;
        if (text.All(char.IsAsciiDigit))
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
                && Enum.IsDefined(typeof(T), number) ? (T)Enum.ToObject(typeof(T), number) : null;
        return System.Array.IndexOf(Enum.GetNames<T>(), text) is >= 0 and var index ? Enum.GetValues<T>()[index] : null;
    }

    /// <summary>A required enum name.</summary>
    public T EnumName<T>(string key) where T : struct, Enum =>
        ParseEnum<T>(RequiredText(key)) ?? throw new JsonException($"\"{key}\" names no {typeof(T).Name}: {Text(key)}");

    /// <summary>The (name, num) pairs of a reward array.</summary>
    public List<(string name, int amount)> Rewards(string key) =>
        [.. Array(m_entry, key).Select(reward => (reward.Text("name") ?? "", reward.Int("num")))];

    JToken Required(string key) =>
        m_entry[key] is { Type: not JTokenType.Null } value ? value : throw new JsonException($"\"{key}\" is missing.");

    static T Convert<T>(JToken value, string key, bool numbersOnly)
    {
        if (value.Type is not (JTokenType.Integer or JTokenType.Float) && (numbersOnly || value.Type != JTokenType.String))
            throw Wrong(key, "a number");
        try
        {
            return value.ToObject<T>()!;
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or JsonException)
        {
            throw Wrong(key, "a whole number");
        }
    }

    static JsonException Wrong(string key, string what) => new($"\"{key}\" must be {what}.");
}
