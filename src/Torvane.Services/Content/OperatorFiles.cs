using System.Collections.Concurrent;
using System.Text.Json;

namespace Torvane.Services;

/// <summary>
/// The operator's JSON files, which may hold comments. An edit takes effect with the next request; one that breaks a file is
/// reported once, and the last readable version stays in force.
/// </summary>
sealed class OperatorFiles(string folder, Action<string> logError)
{
    static readonly JsonSerializerOptions s_options = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    readonly ConcurrentDictionary<string, (DateTime WrittenAt, object Content)> m_cache = [];

    public string ReadText(string name) => File.ReadAllText(Path.Combine(folder, name));

    /// <summary>Reads a file's text as every file here is read.</summary>
    /// <exception cref="JsonException">It is no such document.</exception>
    public static T Parse<T>(string text) where T : notnull =>
        JsonSerializer.Deserialize<T>(text, s_options) ?? throw new JsonException("It is null.");

    /// <exception cref="InvalidDataException">The file has not been readable since the server started.</exception>
    public T Read<T>(string name) where T : notnull
    {
        var writtenAt = File.GetLastWriteTimeUtc(Path.Combine(folder, name));
        var isCached = m_cache.TryGetValue(name, out var cached);
        if (isCached && cached.WrittenAt == writtenAt)
            return (T)cached.Content;

        T content;
        try
        {
            content = Parse<T>(ReadText(name));
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            var problem = $"{name} cannot be read: {e.Message}";
            content = isCached ? (T)cached.Content : throw new InvalidDataException(problem, e);
            logError(problem);
        }
        m_cache[name] = (writtenAt, content);
        return content;
    }
}
