using Torvane.Online;

namespace Torvane.Economy;

/// <summary>
/// A comma-separated table from <c>content/tables</c>. Cells are neither quoted nor trimmed, numbers use the invariant
/// culture, a line that starts with "!" opens a section, and a row that cannot be read is logged and skipped.
/// </summary>
public sealed class Table
{
    public string Name { get; }

    /// <summary>Every line, blank ones and section markers included.</summary>
    public IReadOnlyList<TableRow> Rows { get; }

    public Table(string name, string text)
    {
        Name = name;
        var rows = new List<TableRow>();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
            rows.Add(new TableRow(this, rows.Count + 1, line.Split(',')));
        Rows = rows;
    }

    /// <summary>Loads a table and applies the remote patch filed under <paramref name="patchKey"/>, if there is one.</summary>
    /// <param name="name">The path under <c>content/tables</c> without its extension, such as "Armory/Arenas".</param>
    /// <param name="patchKey">Defaults to the last segment of the name.</param>
    public static Table Load(string name, string? patchKey = null)
    {
        if (Assets.ReadText($"tables/{name}.csv") is not { } text)
        {
            GameDebug.LogError($"There is no {name} file!");
            return new Table(name, "");
        }

        patchKey ??= name[(name.LastIndexOf('/') + 1)..];
        if (CorvaleManager.corvaleGameConfig.ArmoryCSV.AdditionalData.TryGetValue(patchKey, out var patch))
            text = Patch.ApplyPatch(text, patch.ToString());
        return new Table(name, text);
    }

    /// <summary>Hands each row to <paramref name="read"/>; a row that fails is logged and the next one follows.</summary>
    public void Read(Action<TableRow> read)
    {
        foreach (var row in Rows)
            row.TryRead(read);
    }

    /// <summary>
    /// Hands each row to the reader of its section. A line opens the first section whose marker it starts with, so list
    /// "!Rewards Premium" before "!Rewards". Rows ahead of the first marker go to the section with the empty marker, if any.
    /// An unknown marker changes nothing.
    /// </summary>
    public void ReadSections(params (string Marker, Action<TableRow> Read)[] sections) =>
        ReadSections(StringComparison.Ordinal, sections);

    /// <summary>Reads by sections whose markers are compared in the given way.</summary>
    public void ReadSections(StringComparison comparison, params (string Marker, Action<TableRow> Read)[] sections)
    {
        Action<TableRow>? current = Array.Find(sections, section => section.Marker == "").Read;
        foreach (var row in Rows)
        {
            if (row.IsSection)
                current = Array.Find(sections, s => s.Marker != "" && row[0].StartsWith(s.Marker, comparison)).Read ?? current;
            else if (current != null)
                row.TryRead(current);
        }
    }

    public void LogError(string problem) => GameDebug.LogError($"{Name} data ERROR: {problem}");
}
