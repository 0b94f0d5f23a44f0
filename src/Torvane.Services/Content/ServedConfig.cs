using System.Text.Json;
using System.Text.Json.Nodes;

namespace Torvane.Services;

/// <summary>The files of <c>config/</c> as the game is sent them.</summary>
public static class ServedConfig
{
    /// <summary>
    /// A file as the game is sent it at that time, each schedule expanded into its windows. A duel server that reads the
    /// players' settings itself reads them so, and plays the tables that its players hold.
    /// </summary>
    /// <param name="text">The file's text, comments and all.</param>
    /// <exception cref="InvalidDataException">It is no JSON, or a schedule in it lacks a part.</exception>
    public static string Of(string text, DateTime utcNow)
    {
        try
        {
            return Of(OperatorFiles.Parse<JsonElement>(text), utcNow)?.ToJsonString() ?? "null";
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            throw new InvalidDataException("A schedule needs first, everyDays, lastsDays and an array of entries.", e);
        }
    }

    internal static JsonNode? Of(JsonElement file, DateTime utcNow) => Schedule.Expand(file, utcNow);
}
