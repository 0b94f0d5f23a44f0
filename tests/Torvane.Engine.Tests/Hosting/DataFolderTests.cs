/*
 * Tests reading and keeping a note while the disk refuses one or both. Each test stores the note
 * through DataFolder, makes Disk fail in a chosen way, then checks what is found and what was
 * logged. Warned listens to the log throughout and gathers only the warnings that open with the
 * test's own text.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Torvane.Engine.Tests;

/// <summary>A note that one launch leaves the next is a help, never a need: a refused note is warned of and gone past.</summary>
public sealed class DataFolderTests : StageTest
{
    const string Note = "launch.note", Refused = "The note is refused";

    readonly ConcurrentQueue<string> m_warnings = [];

    public DataFolderTests() => Log.Written += Warned;

    public override void Dispose()
    {
        // Log outlives the test, so a handler left on it would go on receiving later tests'
        // entries.
        Log.Written -= Warned;
        base.Dispose();
    }

    [Fact]
    public void ANoteIsReadAsKeptAndRewrittenOnlyWhenItChanged()
    {
        Assert.Null(DataFolder.ReadNote(Note, Refused));
        DataFolder.KeepNote(Note, "a\n", Refused);
        Assert.Equal("a\n", DataFolder.ReadNote(Note, Refused));

        // From here an attempt to write would be warned of, so an empty queue shows that the
        // unchanged text was not written again.
        Disk.RefuseWriting(Note, () => RefusingFileStore.Denied(Note));
        DataFolder.KeepNote(Note, "a\n", Refused);
        Assert.Empty(m_warnings);
    }

    /// <summary>What the next launch finds: none for a note it cannot read, the last kept if the new was refused.</summary>
    [Theory]
    [InlineData("another user's", "read", "is denied", null)]
    [InlineData("unreadable", "read", "Input/output error", null)]
    [InlineData("another user's", "kept", "is denied", "a\n")]
    [InlineData("on a full disk", "kept", "No space left", "a\n")]
    [InlineData("unreadable", "kept", "Input/output error", "b\n")]
    public void ARefusedNoteIsWarnedOfWithItsReason(string file, string then, string reason, string? found)
    {
        // Stored before the disk starts refusing, so that "a\n" is there to survive a failed write
        // of "b\n".
        DataFolder.KeepNote(Note, "a\n", Refused);
        switch (file)
        {
            case "another user's": Disk.RefuseAll(Note, () => RefusingFileStore.Denied(Note)); break;
            case "unreadable": Disk.RefuseReading(Note, () => RefusingFileStore.Unreadable(Note)); break;
            default: Disk.IsFull = true; break;
        }

        string? read = then == "read" ? DataFolder.ReadNote(Note, Refused) : null;
        if (then == "kept")
            DataFolder.KeepNote(Note, "b\n", Refused);

        // After keeping, the stored bytes are looked up through Files, which the refusals set on
        // Disk do not stop. An unreadable note therefore shows "b\n": it was written, though a
        // warning was still logged.
        Assert.Equal(found, then == "read" ? read : Files.Read(Note) is { } kept ? Encoding.UTF8.GetString(kept) : null);
        Assert.NotEmpty(m_warnings);
        Assert.All(m_warnings, warning => Assert.Matches($"^{Refused}: .*{reason}", warning));
    }

    void Warned(LogEntry entry)
    {
        if (entry.Type == LogType.Warning && entry.Message.StartsWith(Refused, StringComparison.Ordinal))
            m_warnings.Enqueue(entry.Message);
    }
}
