namespace Torvane.Engine;

/// <summary>A folder that only its owner can enter, and that one process uses at a time.</summary>
public sealed class DiskFileStore : IFileStore, IDisposable
{
    readonly FileStream m_lock;

    /// <exception cref="IOException">The folder is in use, or cannot be made.</exception>
    public DiskFileStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(Folder);
        else
            Directory.CreateDirectory(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // The lock holds nothing: a folder that stands in its place is damage, and the lock is made anew.
        string lockFile = Locate(".lock");
        if (Directory.Exists(lockFile))
            Directory.Delete(lockFile, recursive: true);
        try
        {
            m_lock = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception)
        {
            throw new IOException(
                $"Another game is already using {Folder}. Close it, or choose a different data folder.", exception);
        }
    }

    public string Folder { get; }

    public long FreeBytes => new DriveInfo(Folder).AvailableFreeSpace;

    public bool Exists(string name) => File.Exists(Locate(name));

    public bool IsFolder(string name) => Directory.Exists(Locate(name));

    public byte[]? Read(string name) => Exists(name) ? File.ReadAllBytes(Locate(name)) : null;

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        string path = Locate(name), draft = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? Folder);
        try
        {
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            // A draft that a full disk cut short, or that cannot take the place of what stands there, is no use to anybody.
            if (File.Exists(draft))
                File.Delete(draft);
            throw;
        }
    }

    public void Delete(string name)
    {
        if (Exists(name))
            File.Delete(Locate(name));
    }

    public void Dispose() => m_lock.Dispose();

    string Locate(string name) =>
        SafePath.Inside(Folder, name) ?? throw new IOException($"\"{name}\" is outside the data folder.");
}
