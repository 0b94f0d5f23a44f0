using System.Globalization;
using System.Text.Json;

namespace Torvane.Engine;

/// <summary>Small values that outlast the run. Changes are written at the end of the frame.</summary>
public static class Prefs
{
    const string FileName = "Preferences.json";

    static Dictionary<string, string>? s_values;
    static bool s_changed;

    static Dictionary<string, string> Values => s_values ??= Read();

    /// <summary>
    /// Whether this run found the file damaged or unreadable, or the disk refused it: what it held starts afresh, which the
    /// player is told of. A damaged file is written anew, so that the next start finds it whole.
    /// </summary>
    public static bool IsLost { get; private set; }

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Parse(key, fallback);

    public static void Set(string key, string value)
    {
        s_changed |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => s_changed |= Values.Remove(key);

    public static void DeleteAll() => (s_values, s_changed) = ([], true);

    /// <summary>
    /// Writes any changes now. A disk that refuses them (full, or with a folder where the file belongs) leaves them for the
    /// next change to try again; the values hold for this run all the same.
    /// </summary>
    public static void Save()
    {
        if (!s_changed)
            return;
        s_changed = false;
        try
        {
            DataFolder.WriteBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(s_values));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be written: {exception.Message}");
            IsLost = true;
        }
    }

    internal static void Reset()
    {
        Save();
        s_values = null;
        IsLost = false;
    }

    static T Parse<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(Values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    static Dictionary<string, string> Read()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(DataFolder.ReadText(FileName) ?? "{}") ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be read and start afresh: {exception.Message}");
            (IsLost, s_changed) = (true, true);
            return [];
        }
    }
}
