namespace Torvane.Engine;

/// <summary>Files that last as long as the process.</summary>
public sealed class MemoryFileStore : IFileStore
{
    readonly Dictionary<string, byte[]> m_files = [];

    /// <summary>A file larger than this cannot be written; 0 makes a full disk.</summary>
    public long FreeBytes { get; set; } = 64L << 30;

    public bool Exists(string name) => m_files.ContainsKey(name);

    public byte[]? Read(string name) => m_files.GetValueOrDefault(name)?.ToArray();

    public void Write(string name, ReadOnlySpan<byte> bytes) =>
        m_files[name] = bytes.Length <= FreeBytes ? bytes.ToArray() : throw new IOException("There is no space left.");

    public void Delete(string name) => m_files.Remove(name);
}
