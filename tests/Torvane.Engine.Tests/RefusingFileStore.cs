namespace Torvane.Engine.Tests;

/// <summary>
/// A data folder whose disk refuses some of its files, as it does a file that another user owns (an access refusal), a file
/// it cannot read back (an I/O error), or any write once it is full. Everything else goes to the store beneath.
/// </summary>
public sealed class RefusingFileStore(IFileStore files) : IFileStore
{
    readonly Dictionary<string, Func<Exception>> m_reads = [];
    readonly Dictionary<string, Func<Exception>> m_writes = [];

    public IFileStore Files { get; } = files;

    public long FreeBytes => IsFull ? 0 : Files.FreeBytes;

    /// <summary>Every write fails as on a full disk; reads and deletions go on.</summary>
    public bool IsFull { get; set; }

    /// <summary>Each read of the file fails with what <paramref name="failure"/> makes; its writes go on.</summary>
    public void RefuseReading(string name, Func<Exception> failure)
    {
        lock (m_reads)
            m_reads[name] = failure;
    }

    /// <summary>Each write or deletion of the file fails with what <paramref name="failure"/> makes.</summary>
    public void RefuseWriting(string name, Func<Exception> failure)
    {
        lock (m_writes)
            m_writes[name] = failure;
    }

    /// <summary>The file as a disk refuses one that another user owns: neither read nor written.</summary>
    public void RefuseAll(string name, Func<Exception> failure)
    {
        RefuseReading(name, failure);
        RefuseWriting(name, failure);
    }

    public void Forgive()
    {
        lock (m_reads)
            m_reads.Clear();
        lock (m_writes)
            m_writes.Clear();
        IsFull = false;
    }

    public static Exception Denied(string name) => new UnauthorizedAccessException($"Access to the path '{name}' is denied.");

    public static Exception Unreadable(string name) => new IOException($"Input/output error : '{name}'");

    public static Exception NoSpace() => new IOException("No space left on device");

    public bool Exists(string name) => Files.Exists(name);

    public bool IsFolder(string name) => Files.IsFolder(name);

    public byte[]? Read(string name)
    {
        Func<Exception>? failure;
        lock (m_reads)
            m_reads.TryGetValue(name, out failure);
        return failure is null ? Files.Read(name) : Files.Exists(name) ? throw failure() : null;
    }

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        if (IsFull)
            throw NoSpace();
        CheckWrite(name);
        Files.Write(name, bytes);
    }

    public void Delete(string name)
    {
        CheckWrite(name);
        Files.Delete(name);
    }

    void CheckWrite(string name)
    {
        Func<Exception>? failure;
        lock (m_writes)
            m_writes.TryGetValue(name, out failure);
        if (failure is not null)
            throw failure();
    }
}
