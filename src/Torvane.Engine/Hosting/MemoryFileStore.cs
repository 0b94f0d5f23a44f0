namespace Torvane.Engine;

/// <summary>Files that last as long as the process. Any thread may use them.</summary>
public sealed class MemoryFileStore : IFileStore
{
    readonly Dictionary<string, byte[]> m_files = [];

    /// <summary>A file larger than this cannot be written; 0 makes a full disk.</summary>
    public long FreeBytes { get; set; } = 64L << 30;

    public bool Exists(string name)
    {
        lock (m_files)
            return m_files.ContainsKey(name);
    }

    public byte[]? Read(string name)
    {
        lock (m_files)
            return m_files.GetValueOrDefault(name)?.ToArray();
    }

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.Length <= FreeBytes ? bytes.ToArray() : throw new IOException("There is no space left.");
        lock (m_files)
            m_files[name] = copy;
    }

    public void Delete(string name)
    {
        lock (m_files)
            m_files.Remove(name);
    }
}
