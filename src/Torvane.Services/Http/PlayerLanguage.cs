using Microsoft.AspNetCore.Http;

namespace Torvane.Services;

/// <summary>
/// The language of the player who sent a request, as its Accept-Language header names it. The partner's own clients send
/// none, and get the texts as the operator wrote them first.
/// </summary>
static class PlayerLanguage
{
    /// <summary>The languages that the game speaks, by the codes it sends.</summary>
    public static readonly string[] Known = ["en", "zh", "fr", "de", "it", "pt", "es", "ja", "ko", "ru"];

    /// <summary>The first known language of the header's list, or null.</summary>
    public static string? Of(HttpRequest request) => $"{request.Headers.AcceptLanguage}"
        .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        .Select(tag => tag.Split(';')[0].Split('-')[0].Trim().ToLowerInvariant())
        .FirstOrDefault(Known.Contains);
}
