namespace Torvane.Dev;

/// <summary>
/// A folder of the system's temporary one that this process holds, by a lock on a file in it, for as long as it lives. The
/// system lets go of the lock when the process dies, however it dies, so that what a killed tool left there is known and
/// removed by the next one, while the folders of tools that still run stay whole.
/// </summary>
sealed class HeldFolder : IDisposable
{
    const string Prefix = "torvane-", HoldFile = ".held";

    /// <summary>A folder is not taken for left behind until it is this old: its maker may not have locked it yet.</summary>
    static readonly TimeSpan s_settled = TimeSpan.FromMinutes(1);

    readonly FileStream m_hold;

    public HeldFolder(string name)
    {
        Info = Directory.CreateTempSubdirectory(Prefix + name);
        m_hold = new FileStream(Path.Combine(Info.FullName, HoldFile), FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    public DirectoryInfo Info { get; }

    public string FullName => Info.FullName;

    public void Dispose()
    {
        m_hold.Dispose();
        if (Directory.Exists(FullName))
            Info.Delete(recursive: true);
    }

    /// <summary>Removes the held folders whose holder has died.</summary>
    public static void RemoveAbandoned()
    {
        var settled = DateTime.UtcNow - s_settled;
        foreach (var folder in new DirectoryInfo(Path.GetTempPath()).EnumerateDirectories(Prefix + "*"))
        {
            var hold = new FileInfo(Path.Combine(folder.FullName, HoldFile));
            if (!hold.Exists || hold.LastWriteTimeUtc > settled)
                continue;
            try
            {
                // Locks that its holder still holds, whereupon the folder is left alone.
                new FileStream(hold.FullName, FileMode.Open, FileAccess.Write, FileShare.None).Dispose();
                folder.Delete(recursive: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Held, or removed meanwhile by another tool.
            }
        }
    }
}
