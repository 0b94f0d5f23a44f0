using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Torvane.Services;

/// <summary>One request, read whole. Every reader refuses the request when its value is missing or malformed.</summary>
sealed class Call(HttpRequest request, ReadOnlyMemory<byte> body, long playerId, Timeline? timeline = null)
{
    const int ShortText = 128;

    JsonElement? m_json;

    /// <summary>The authenticated player; 0 on a public path.</summary>
    public long Player => playerId;

    /// <summary>The body's bytes, as they came; valid until the request is answered.</summary>
    public ReadOnlyMemory<byte> Body => body;

    /// <summary>Where a timed call's stages are marked; none for the others.</summary>
    public Timeline? Timeline => timeline;

    /// <summary>Notes that a timed call has reached a stage; does nothing for the others.</summary>
    public void Mark(string stage) => timeline?.Mark(stage);

    /// <summary>Where the request came from.</summary>
    public string CallerAddress => $"{request.HttpContext.Connection.RemoteIpAddress}";

    /// <summary>The address under which the caller reached this server.</summary>
    public string Origin => $"{request.Scheme}://{request.Host}";

    public string Header(string name) => request.Headers[name].ToString();

    /// <summary>The language in which the player reads, when the caller names one the game speaks.</summary>
    public string? Language => PlayerLanguage.Of(request);

    /// <summary>A value of the path or of the query.</summary>
    public string Argument(string name) => request.RouteValues[name] as string ?? request.Query[name].ToString();

    public long NumberArgument(string name) => ParseNumber(Argument(name), name);

    public JsonElement? Member(string key) =>
        Json.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    public string Text(string key, int maxLength = ShortText)
    {
        try
        {
            return Member(key)?.GetString() is { } text && text.Length <= maxLength ? text : throw Refusal.Malformed(key);
        }
        catch (InvalidOperationException)
        {
            throw Refusal.Malformed(key);
        }
    }

    /// <summary>A whole number, which the game sends sometimes as a number and sometimes as a text.</summary>
    public long Number(string key) =>
        ParseNumber(Member(key) is { ValueKind: JsonValueKind.Number } number ? number.GetRawText() : Text(key), key);

    JsonElement Json => m_json ??= ParseObject(body);

    static long ParseNumber(string text, string name) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Refusal.Malformed(name);

    static JsonElement ParseObject(ReadOnlyMemory<byte> text)
    {
        try
        {
            return JsonElement.Parse(text.Span) is { ValueKind: JsonValueKind.Object } root
                ? root
                : throw Refusal.Malformed("body");
        }
        catch (JsonException)
        {
            throw Refusal.Malformed("body");
        }
    }
}
