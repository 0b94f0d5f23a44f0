using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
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

    /// <summary>Added to the name of a damaged file's copy, which may still be mended by hand.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>The last document written whole, from which a damaged file is read again.</summary>
    public const string CopyFile = "Save.copy.json";

    const int NEVER_WRITTEN = -1;

    int m_changesCount;

    /// <summary>The value of the change counter at the last successful write.</summary>
    int m_prevChangesCount = NEVER_WRITTEN;

    public Save()
    {
        LoadJson();

        // The settings may be read ahead on another thread; the stage's list of work at the quit is the main thread's.
        MainThread.Post(() =>
        {
            Stage.Quitting -= KeepAtQuit;
            Stage.Quitting += KeepAtQuit;
        });

        // A migration moves both counters. Left alone, the recorded one would later match a change that was never written.
        m_prevChangesCount = HasUnsavedChanges ? NEVER_WRITTEN : 0;
        m_changesCount = 0;
    }

    static bool IsMatchServer => ServerManager.HasInstance;

    /// <summary>Whether the file or its copy is there, whatever it holds: only an earlier run writes them.</summary>
    static bool IsLeft() => DataFolder.Exists(FILE_JSON_SAVE) || DataFolder.Exists(CopyFile);

    /// <summary>
    /// Whether the disk refused both the file and its copy at the load, or neither held settings that could be read, so that
    /// the first-run values stand in for settings that may still be read, or mended by hand, before a later start. Until the
    /// player changes a setting, nothing is written over them: not the first start's guess of the language, nor what the game
    /// notes as it plays, which stay in memory for this run.
    /// </summary>
    bool IsUnread { get; set; }

    bool HasUnsavedChanges => m_changesCount != m_prevChangesCount;

    public static bool Exists() => DataFolder.Exists(FILE_JSON_SAVE);

    /// <summary>Does nothing; calling it loads the file ahead of its first use.</summary>
    public void Touch()
    {
    }

    public int GetChangesCountSinceStart() => m_changesCount;

    /// <summary>
    /// Reads the file, or its copy when the file is missing, empty or unreadable; when neither can be read, or the document is
    /// too new, applies the first-run values and returns false. A file cut short or garbled is put aside and read from its
    /// copy, or else keeps what can still be read of it.
    /// </summary>
    public bool LoadJson()
    {
        CheckNoMediaFile();
        s_isRefused = false;
        IsUnread = false;
        if (IsMatchServer || ReadDocument(FirstRunDocument) is not var (document, isSalvaged))
        {
            // A file or copy that is there but holds nothing readable was written by an earlier run: the settings are lost.
            if (s_isRefused || (!IsMatchServer && IsLeft()))
            {
                ApplyFirstRunValues();
                m_prevChangesCount = m_changesCount;
                IsUnread = true;
                LostRecords.Lose(LostRecords.Record.Settings);
                return false;
            }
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
            GameDebug.Log($"Loading save file: switched from [{version}] version to [{SAVE_FILE_VERSION}] version!");
        if (version < SAVE_FILE_VERSION || isSalvaged)
        {
            m_changesCount++;
            SaveJson();
        }
        return true;
    }

    /// <summary>Writes the file if anything has changed since it was last written; true when it was written.</summary>
    public bool SaveJson()
    {
        if (!HasUnsavedChanges || IsMatchServer || IsUnread)
            return false;

        GameDebug.Log($"Saving save file: {FILE_JSON_SAVE} ...");
        string text = JsonConvert.SerializeObject(ToDocument(), Newtonsoft.Json.Formatting.Indented);
        if (!TryWrite(FILE_JSON_SAVE, text))
            return false;
        TryWrite(CopyFile, text);
        m_prevChangesCount = m_changesCount;
        return true;
    }

    /// <summary>
    /// Tries once more what the disk refused, as when it was full and the player has since made room: otherwise a change that
    /// no later change follows would be lost at the quit.
    /// </summary>
    static Task KeepAtQuit()
    {
        if (HasInstance)
            Instance.SaveJson();
        return Task.CompletedTask;
    }

    public void ResetProfile()
    {
        IsUnread = false;
        FirstRun();
        m_changesCount++;
        GameDebug.Log("Save was reseted!");
    }

    void FirstRun()
    {
        ApplyFirstRunValues();
        SaveJson();
    }

    /// <summary>
    /// Whether the disk refused to read the file at the last load. With no copy to read instead, the file is left as it was
    /// until the player changes a setting, since the refusal may pass (a disk that recovers, a file given back to the player).
    /// </summary>
    static bool s_isRefused;

    /// <summary>The file's text as the launch found it, and its reading on another thread.</summary>
    static (string Text, Task<SerializedJsonContainer?> Document)? s_readAhead;

    /// <summary>
    /// Starts reading the file on another thread, while the window opens: the reader's first document is slow. Call it
    /// once the stage has started; the first load takes the document if the file is still as it was.
    /// </summary>
    public static void ReadAhead()
    {
        try
        {
            if (DataFolder.ReadText(FILE_JSON_SAVE) is { } text)
                s_readAhead = (text, Task.Run(() => TryParse(text)));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The load reads it again, and says why it cannot.
        }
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

    /// <summary>The document, or what could be read of it over <paramref name="firstRun"/>; none when nothing could.</summary>
    static (SerializedJsonContainer Document, bool IsSalvaged)? ReadDocument(Func<JObject> firstRun)
    {
        string text;
        try
        {
            GameDebug.Log($"Loading save file: {FILE_JSON_SAVE} ...");
            if (DataFolder.ReadText(FILE_JSON_SAVE) is not { } read)
                return FromCopy("missing");
            text = read;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The disk's refusal, not the game's fault: the copy stands in, or else the first-run values until a change.
            Log.Warning($"Loading save file: {FILE_JSON_SAVE} cannot be read: {failure.Message}");
            s_isRefused = true;
            return FromCopy("unreadable");
        }

        try
        {
            var ahead = s_readAhead;
            s_readAhead = null;
            var document = (ahead is { } early && early.Text == text ? early.Document.GetAwaiter().GetResult() : null)
                ?? JsonConvert.DeserializeObject<SerializedJsonContainer>(text);
            return document is null ? FromCopy("empty") : (document, false);
        }
        catch (JsonException failure)
        {
            LogFailure(failure.Message);
            TryWrite(FILE_JSON_SAVE + DamagedSuffix, text);
            return FromCopy($"damaged, put aside as {FILE_JSON_SAVE + DamagedSuffix},")
                ?? (Salvage(text, firstRun()) is { } salvaged ? (salvaged, true) : null);
        }
    }

    /// <summary>
    /// The copy, in place of a file that is damaged, missing, unreadable or empty: the game never leaves it so, since the
    /// copy is written after it, so the disk or a hand did. None when there is no copy either, as at the first run.
    /// </summary>
    static (SerializedJsonContainer Document, bool IsSalvaged)? FromCopy(string state)
    {
        string? copied;
        try
        {
            copied = DataFolder.ReadText(CopyFile);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Loading save file: {CopyFile} cannot be read either: {failure.Message}");
            return null;
        }
        if (copied is null || TryParse(copied) is not { } copy)
            return null;
        Log.Warning($"Loading save file: {FILE_JSON_SAVE} is {state} and read from its copy");
        return (copy, true);
    }

    /// <summary>
    /// The members that a damaged text holds whole, over the first-run values. A number at the very end of the text may have
    /// lost its last digits, and is not trusted.
    /// </summary>
    static SerializedJsonContainer? Salvage(string text, JObject firstRun)
    {
        var salvaged = new JObject();
        string? last = null;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                return null;
            while (reader.Read() && reader is { TokenType: JsonToken.PropertyName, Value: string key } && reader.Read())
                salvaged[last = key] = JToken.ReadFrom(reader);
        }
        catch (JsonException)
        {
            // What was read before the damage stays.
        }

        if (last != null && salvaged[last]?.Type is JTokenType.Integer or JTokenType.Float
            && text.TrimEnd() is [.., var end] && (char.IsAsciiDigit(end) || end is '.' or '-' or '+' or 'e' or 'E'))
            salvaged.Remove(last);

        if (salvaged["save_version"]?.Type != JTokenType.Integer)
            return null;
        try
        {
            firstRun.Merge(salvaged, new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace });
            var document = firstRun.ToObject<SerializedJsonContainer>();
            Log.Warning($"Loading save file: kept {salvaged.Count} values of the damaged {FILE_JSON_SAVE}, "
                + $"whose text is put aside as {FILE_JSON_SAVE + DamagedSuffix}");
            return document;
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            LogFailure(failure.Message);
            return null;
        }
    }

    /// <summary>Written whatever the server's configuration says: the file is read before it arrives.</summary>
    static void LogFailure(string message) => Log.Error("ERROR: " + message);

    /// <summary>
    /// The document of the first-run values, whose members stand in for those that a damaged file lost. Every load applies
    /// these values before it reads.
    /// </summary>
    JObject FirstRunDocument()
    {
        ApplyFirstRunValues();
        return JObject.FromObject(ToDocument());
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
            // The values stay in memory, and the next change writes them again.
            Log.Warning("ERROR: " + failure.Message);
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
