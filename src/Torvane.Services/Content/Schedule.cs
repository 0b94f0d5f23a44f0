using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Torvane.Services;

/// <summary>
/// Windows that repeat for ever. Their times are wall-clock times, which the game compares with the player's own.
/// </summary>
/// <param name="KeepPast">List every window since the first, for lists whose positions are held in saves.</param>
sealed record Schedule(DateTime First, double EveryDays, double LastsDays, bool KeepPast = false)
{
    /// <summary>Far enough to either side for every time zone, and for a game that is left running.</summary>
    const int WindowsBehind = 1;
    const int WindowsAhead = 3;

    /// <summary>The game counts seconds from this wall-clock time.</summary>
    static readonly DateTime s_gameEpoch = new(1970, 1, 1, 8, 0, 0);

    /// <summary>Replaces each <c>{"$schedule": ..., "entries": [...]}</c> by an array that holds one entry per window.</summary>
    public static JsonNode? Expand(JsonElement element, DateTime now) => Copy(element, now, window: null);

    IEnumerable<Window> WindowsAround(DateTime now)
    {
        var current = (int)Math.Floor((now - First).TotalDays / EveryDays);
        for (var index = KeepPast ? 0 : current - WindowsBehind; index <= current + WindowsAhead; index++)
        {
            var start = First.AddDays(index * EveryDays);
            yield return new Window(index, start, start.AddDays(LastsDays));
        }
    }

    static JsonNode? Copy(JsonElement element, DateTime now, Window? window) => element.ValueKind switch
    {
        JsonValueKind.Object when element.TryGetProperty("$schedule", out var schedule) =>
            Repeat(schedule, element.GetProperty("entries"), now),
        JsonValueKind.Object => new JsonObject(element.EnumerateObject()
            .Select(member => KeyValuePair.Create(member.Name, Copy(member.Value, now, window)))),
        JsonValueKind.Array => new JsonArray([.. element.EnumerateArray().Select(item => Copy(item, now, window))]),
        JsonValueKind.String when window != null => window.Fill(element.ToString()),
        _ => JsonValue.Create(element),
    };

    /// <summary>The entries take turns, window by window.</summary>
    static JsonArray Repeat(JsonElement rule, JsonElement entries, DateTime now)
    {
        var count = entries.GetArrayLength();
        var schedule = rule.Deserialize<Schedule>(JsonSerializerOptions.Web);
        if (count == 0 || schedule is not { EveryDays: > 0, LastsDays: > 0 })
            throw new InvalidDataException("A schedule needs first, everyDays, lastsDays and at least one entry.");

        return [.. schedule.WindowsAround(now).Select(window => Copy(EntryFor(window), now, window))];

        JsonElement EntryFor(Window window) => entries[(window.Index % count + count) % count];
    }

    sealed record Window(int Index, DateTime Start, DateTime End)
    {
        public JsonNode Fill(string text) => text switch
        {
            "{startSeconds}" => Seconds(Start),
            "{endSeconds}" => Seconds(End),
            _ => text.Replace("{start}", Text(Start)).Replace("{end}", Text(End)).Replace("{index}", $"{Index}"),
        };

        static long Seconds(DateTime time) => (long)(time - s_gameEpoch).TotalSeconds;

        static string Text(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
    }
}
