using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.MP;

/// <summary>
/// The operator's patches of the tables, which reach the players in their settings and the duel server from a file of its
/// own: its copy of a match then fires, reloads and bounds a peer's shots with the same rifles as the players' copies. Only the
/// patches are read; a duel's draw reads none of the settings' switches.
/// </summary>
public static class DuelServerTables
{
    /// <summary>Where the patches come from: a name for the log, and what reads its text.</summary>
    static (string Name, Func<string> Read)? s_source;

    /// <summary>The text that the patches in force were read from.</summary>
    static string? s_applied;

    static DuelServerTables() => ProcessState.OnReset(() => (s_source, s_applied) = (null, null));

    /// <summary>Patches the tables from a settings file now, and again as each session begins if it has changed.</summary>
    /// <param name="name">The file, such as the services' <c>config/corvaleGameConfig.json</c>.</param>
    /// <param name="read">Reads its text; it throws an <see cref="IOException"/> when it cannot.</param>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="JsonException">It is no settings document, or its patches are no object.</exception>
    public static void Use(string name, Func<string> read)
    {
        Apply(read());
        s_source = (name, read);
    }

    /// <summary>As a session begins: an edit of the file takes effect, and one that breaks it is reported.</summary>
    public static void Refresh()
    {
        if (s_source is not var (name, read))
            return;
        try
        {
            if (read() is var text && text != s_applied)
                Apply(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The table patches in {name} cannot be read, and those read before stay: {e.Message}");
        }
    }

    /// <summary>Patches the tables as a settings document's "CSVOverride" holds them, or leaves them as shipped.</summary>
    /// <exception cref="JsonException">The text is no settings document, or its patches are no object.</exception>
    public static void Apply(string settings)
    {
        var document = RemoteJson.Parse(settings) as JObject ?? throw new JsonException("Expected an object.");
        var patches = document.Member("CSVOverride") is { } member
            ? member as JObject ?? throw new JsonException("\"CSVOverride\" must be an object.")
            : [];
        CorvaleManager.corvaleGameConfig = new() { ArmoryCSV = RemoteJson.Read<CSVOverride>(patches.ToString()) };
        Armory.DestroyInstance();
        s_applied = settings;
    }
}
