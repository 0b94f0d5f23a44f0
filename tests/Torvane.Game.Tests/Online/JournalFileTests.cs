using System.Collections.Concurrent;
using System.Text;
using Torvane.Online;

namespace Torvane.Tests;

public sealed class JournalFileTests
{
    /// <summary>
    /// A disk that takes its time: the saves go on meanwhile, a document waiting behind the one being written is replaced by
    /// the next, and whatever the order of the steps, the last document asked for is the one left, also by a manager that a
    /// restart put in the place of another.
    /// </summary>
    [Fact]
    public void WritesLeaveTheFrameAndTheFileOnlyMovesForward()
    {
        var disk = new SlowDisk();
        var (journal, successor) = (new JournalFile("journal", disk), new JournalFile("journal", disk));

        journal.Write(() => ("a", "A"));
        Assert.True(disk.IsWriting.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        long waiting = journal.Write(() => ("b", "B"));
        journal.Write(() => ("c", "C"));
        journal.DeleteHolding("a");
        successor.Write(() => ("d", "D"));
        Assert.False(journal.Settled().IsCompleted);

        disk.Release.Set();
        Assert.True(journal.Holds(waiting));
        Assert.Equal(["A", "C", "D"], disk.Written);
        Assert.Equal("D", successor.Read());

        successor.DeleteHolding("c");
        successor.DeleteHolding("d");
        journal.Write(() => ("e", "E"));
        journal.Delete();
        Assert.Null(journal.Read());
        Assert.False(journal.Holds(waiting));
    }

    /// <summary>A folder where the file belongs is told as a refusal; one that is gone again lets the file be written.</summary>
    [Fact]
    public void AFolderInTheFilesSteadIsRefused()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"torvane-journal-{Guid.NewGuid():N}");
        try
        {
            using var disk = new DiskFileStore(folder);
            var journal = new JournalFile("journal", disk);
            Directory.CreateDirectory(Path.Combine(folder, "journal"));

            Assert.Null(journal.Read());
            Assert.True(journal.IsRefused);
            journal.Write(() => ("a", "A"));
            Assert.Null(journal.Read());
            Assert.True(journal.IsRefused);

            Directory.Delete(Path.Combine(folder, "journal"));
            Assert.Null(journal.Read());
            Assert.False(journal.IsRefused);
            journal.Write(() => ("a", "A"));
            Assert.Equal("A", journal.Read());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    sealed class SlowDisk : IFileStore
    {
        readonly MemoryFileStore m_files = new();

        public ManualResetEventSlim IsWriting { get; } = new();

        public ManualResetEventSlim Release { get; } = new();

        public ConcurrentQueue<string> Written { get; } = [];

        public long FreeBytes => m_files.FreeBytes;

        public bool Exists(string name) => m_files.Exists(name);

        public byte[]? Read(string name) => m_files.Read(name);

        public void Write(string name, ReadOnlySpan<byte> bytes)
        {
            IsWriting.Set();
            Release.Wait(TimeSpan.FromSeconds(10));
            Written.Enqueue(Encoding.UTF8.GetString(bytes));
            m_files.Write(name, bytes);
        }

        public void Delete(string name) => m_files.Delete(name);
    }
}
