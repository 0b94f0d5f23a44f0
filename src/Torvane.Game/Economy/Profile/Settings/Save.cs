using Newtonsoft.Json;
using Torvane.MP;

namespace Torvane.Economy;

/// <summary>
/// What belongs to this device and not to the player's progression: volumes, language, "new" badges and the like.
/// Setters only count changes; whoever changes a value calls <see cref="SaveJson"/>. A duel server keeps no file.
/// </summary>
public sealed partial class Save : ProcessSingleton<Save>
{
    public const string FILE_JSON_SAVE = "Save.json";
    public const string NO_MEDIA_FILE = ".nomedia";
    public const int SAVE_FILE_VERSION = 28;

    const int NEVER_WRITTEN = -1;

    int m_changesCount;

    /// <summary>The value of the change counter at the last successful write.</summary>
    int m_prevChangesCount = NEVER_WRITTEN;

    public Save()
    {
        LoadJson();

        // A migration moves both counters. Left alone, the recorded one would later match a change that was never written.
        m_prevChangesCount = HasUnsavedChanges ? NEVER_WRITTEN : 0;
        m_changesCount = 0;
    }

    static bool IsMatchServer => ServerManager.HasInstance;

    bool HasUnsavedChanges => m_changesCount != m_prevChangesCount;

    public static bool Exists() => DataFolder.Exists(FILE_JSON_SAVE);

    /// <summary>Does nothing; calling it loads the file ahead of its first use.</summary>
    public void Touch()
    {
    }

    public int GetChangesCountSinceStart() => m_changesCount;

    /// <summary>Reads the file; when it is missing, broken or too new, applies the first-run values and returns false.</summary>
    public bool LoadJson()
    {
        CheckNoMediaFile();
        if (IsMatchServer || ReadDocument() is not { } document)
        {
            FirstRun();
            return false;
        }

        // From here on only a counted change writes, so a newer version's file survives until the player changes something.
        m_prevChangesCount = m_changesCount;
        int version = document.save_version;
        if (version > SAVE_FILE_VERSION)
        {
            GameDebug.Log($"Loading save file: incompatible save version! Value in file: {version}. "
                + $"Current save version is :{SAVE_FILE_VERSION}. Ignoring load");
            FirstRun();
            return false;
        }

        Read(document);
        if (version < SAVE_FILE_VERSION)
        {
            GameDebug.Log($"Loading save file: switched from [{version}] version to [{SAVE_FILE_VERSION}] version!");
            m_changesCount++;
            SaveJson();
        }
        return true;
    }

    /// <summary>Writes the file if anything has changed since it was last written; true when it was written.</summary>
    public bool SaveJson()
    {
        if (!HasUnsavedChanges || IsMatchServer)
            return false;

        GameDebug.Log($"Saving save file: {FILE_JSON_SAVE} ...");
        if (!TryWrite(FILE_JSON_SAVE, JsonConvert.SerializeObject(ToDocument(), Newtonsoft.Json.Formatting.Indented)))
            return false;
        m_prevChangesCount = m_changesCount;
        return true;
    }

    public void ResetProfile()
    {
        FirstRun();
        m_changesCount++;
        GameDebug.Log("Save was reseted!");
    }

    void FirstRun()
    {
        ApplyFirstRunValues();
        SaveJson();
    }

    /// <summary>The file's text as the launch found it, and its reading on another thread.</summary>
    static (string Text, Task<SerializedJsonContainer?> Document)? s_readAhead;

    /// <summary>
    /// Starts reading the file on another thread, while the window opens: the reader's first document is slow. Call it
    /// once the stage has started; the first load takes the document if the file is still as it was.
    /// </summary>
    public static void ReadAhead()
    {
        if (DataFolder.ReadText(FILE_JSON_SAVE) is { } text)
            s_readAhead = (text, Task.Run(() => TryParse(text)));
    }

    /// <summary>None for a document that cannot be read, which the load then reads again to say why.</summary>
    static SerializedJsonContainer? TryParse(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<SerializedJsonContainer>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static SerializedJsonContainer? ReadDocument()
    {
        try
        {
            GameDebug.Log($"Loading save file: {FILE_JSON_SAVE} ...");
            string text = DataFolder.ReadText(FILE_JSON_SAVE) ?? "";
            var ahead = s_readAhead;
            s_readAhead = null;
            return (ahead is { } read && read.Text == text ? read.Document.GetAwaiter().GetResult() : null)
                ?? JsonConvert.DeserializeObject<SerializedJsonContainer>(text);
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            GameDebug.LogError("ERROR: " + failure.Message);
            return null;
        }
    }

    /// <summary>The marker keeps media scanners out of the data folder.</summary>
    static void CheckNoMediaFile()
    {
        if (!DataFolder.Exists(NO_MEDIA_FILE))
            TryWrite(NO_MEDIA_FILE, "");
    }

    static bool TryWrite(string file, string text)
    {
        try
        {
            DataFolder.WriteText(file, text);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            GameDebug.Log("ERROR: " + failure.Message);
            return false;
        }
    }

    /// <summary>Stores a value and counts the change if it differs.</summary>
    void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
            Store(ref field, value);
    }

    /// <summary>Stores a value and always counts a change.</summary>
    void Store<T>(ref T field, T value)
    {
        field = value;
        m_changesCount++;
    }

    bool CountIf(bool changed)
    {
        if (changed)
            m_changesCount++;
        return changed;
    }
}
