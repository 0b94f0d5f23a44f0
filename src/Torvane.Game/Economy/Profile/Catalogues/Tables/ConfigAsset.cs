using System.Collections.Concurrent;
using Newtonsoft.Json;
using Torvane.Utils;

namespace Torvane.Economy;

/// <summary>Reads the JSON configuration assets under <c>content/config</c>.</summary>
/// <remarks>
/// The first reading of each kind of asset is slow, as the reader learns the type; a launch reads some thirty before the menu.
/// So a launch notes which assets it read on its way, in the data folder, and the next one reads those on another thread,
/// while the window opens and the player logs in, and hands each to the first that asks for it.
/// </remarks>
public static class ConfigAsset
{
    /// <summary>In the data folder: each asset that the last launch read before its menu, and its type, a line each.</summary>
    const string ReadAtLaunchFile = "config-read-at-launch.txt";

    /// <summary>
    /// In the content, the same for a launch that finds no note of the last one, as a player's very first: what a launch to
    /// the home screen reads. A line that no longer names an asset and its type is passed over.
    /// </summary>
    const string ReadAtFirstLaunchFile = "config/read-at-launch.txt";

    static readonly JsonSerializerSettings s_settings = new()
    {
        ContractResolver = new ReflectedContracts(),
        MissingMemberHandling = MissingMemberHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    static readonly ConcurrentDictionary<string, Task<object?>> s_readAhead = [];
    static readonly List<string> s_readAtLaunch = [];
    static readonly HashSet<string> s_noted = [];

    /// <summary>The asset of that name, such as "Armory/PerksConfig"; null, with an error logged, when it is missing.</summary>
    public static T? Load<T>(string name) where T : class
    {
        // Noted whether or not it was read ahead: a launch that noted only what it had to read itself would leave the next
        // with nothing to read ahead, and launches would take turns being slow.
        if (!StartUp.IsOver)
            NoteReadAtLaunch(name, typeof(T));
        if (s_readAhead.TryRemove(name, out var ahead) && ahead.GetAwaiter().GetResult() is T read)
            return read;

        if (Assets.ReadText($"config/{name}.json") is { } text)
            return JsonConvert.DeserializeObject<T>(text, s_settings);

        GameDebug.LogError($"There is no {name} file!");
        return null;
    }

    /// <summary>An asset that the game cannot run without.</summary>
    public static T Require<T>(string name) where T : class =>
        Load<T>(name) ?? throw new InvalidOperationException($"The configuration asset {name} is missing.");

    /// <summary>
    /// Starts reading the assets that the last launch read before its menu, on another thread. Call it once the stage has
    /// started. An asset that cannot be read there is read again when it is asked for, and says then what is wrong with it.
    /// </summary>
    public static void ReadAhead()
    {
        StartUp.Over += KeepReadAtLaunch;
        string[] lines = ReadAtLaunch(DataFolder.ReadNote(ReadAtLaunchFile,
            "What the last launch read cannot be read, and this one reads as a first would")) is { Length: > 0 } noted ? noted
            : ReadAtLaunch(Assets.ReadText(ReadAtFirstLaunchFile));
        foreach (string line in lines)
        {
            if (line.Split(' ') is [var name, var typeName]
                && typeof(ConfigAsset).Assembly.GetType(typeName) is { IsClass: true } type
                && Assets.ReadText($"config/{name}.json") is { } text)
                s_readAhead.TryAdd(name, Task.Run(() => Read(text, type)));
        }
    }

    static string[] ReadAtLaunch(string? note) => note?.Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? [];

    static object? Read(string text, Type type)
    {
        try
        {
            return JsonConvert.DeserializeObject(text, type, s_settings);
        }
        catch (Exception)
        {
            return null;
        }
    }

    static void NoteReadAtLaunch(string name, Type type)
    {
        if (type.FullName is { } typeName && !typeName.Contains(' ') && type.Assembly == typeof(ConfigAsset).Assembly
            && s_noted.Add(name))
            s_readAtLaunch.Add($"{name} {typeName}");
    }

    /// <summary>Notes what this launch read, for the next; only when it differs from the note there.</summary>
    static void KeepReadAtLaunch()
    {
        StartUp.Over -= KeepReadAtLaunch;
        string note = string.Join('\n', s_readAtLaunch) + "\n";
        DataFolder.KeepNote(ReadAtLaunchFile, note,
            "What the launch read could not be noted, and the next launch reads it in turn");
    }
}
