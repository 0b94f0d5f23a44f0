using System.Formats.Tar;
using System.IO.Compression;

namespace Torvane.Dev;

/// <summary>
/// Packs a folder so that the same files make the same archive, byte for byte, wherever and whenever they are packed: the
/// entries in ordinal order, each with one timestamp, no owner, and the permissions that a release gives its files rather
/// than those that the build happened to leave.
/// </summary>
static class Archives
{
    public const UnixFileMode Program = (UnixFileMode)0b111_101_101, Data = (UnixFileMode)0b110_100_100;

    public static void TarGz(string folder, string archive, DateTimeOffset time, Func<string, bool> isProgram)
    {
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        // The extended headers of the newer format are named after the process that wrote them: the GNU format's are not.
        using var tar = new TarWriter(gzip, TarEntryFormat.Gnu);
        foreach (var (name, path) in Entries(folder))
        {
            bool isFolder = name.EndsWith('/');
            var entry = new GnuTarEntry(isFolder ? TarEntryType.Directory : TarEntryType.RegularFile, name)
            {
                Mode = isFolder || isProgram(name) ? Program : Data,
                ModificationTime = time,
                AccessTime = time,
                ChangeTime = time,
                Uid = 0,
                Gid = 0,
                UserName = "",
                GroupName = "",
            };
            using var content = isFolder ? null : File.OpenRead(path);
            if (content is not null)
                entry.DataStream = content;
            tar.WriteEntry(entry);
        }
    }

    public static void Zip(string folder, string archive, DateTimeOffset time, Func<string, bool> isProgram)
    {
        File.Delete(archive);
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        foreach (var (name, path) in Entries(folder))
        {
            bool isFolder = name.EndsWith('/');
            var entry = zip.CreateEntry(name, isFolder ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
            // A zip's time has no zone: the clock's reading is stored as it stands.
            entry.LastWriteTime = new DateTimeOffset(time.UtcDateTime.Ticks, TimeSpan.Zero);
            var mode = isFolder || isProgram(name) ? Program : Data;
            // The permissions in the upper half, as the zip tools of Unix read them, marked as a folder or a plain file.
            entry.ExternalAttributes = (int)(((isFolder ? 0x4000u : 0x8000u) | (uint)mode) << 16);
            if (isFolder)
                continue;
            using var source = File.OpenRead(path);
            using var destination = entry.Open();
            source.CopyTo(destination);
        }
    }

    /// <summary>The folder itself and all inside it, as paths within the archive; a folder's name ends with a slash.</summary>
    static IEnumerable<(string Name, string Path)> Entries(string folder)
    {
        string parent = Path.GetDirectoryName(Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar))!;
        var inside = Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Prepend(folder)
            .Select(path => (Name: Path.GetRelativePath(parent, path).Replace('\\', '/'), Path: path))
            .Select(entry => Directory.Exists(entry.Path) ? entry with { Name = entry.Name + "/" } : entry);
        return inside.OrderBy(entry => entry.Name, StringComparer.Ordinal);
    }

    /// <summary>The time that a release's files carry: the build's source date if it names one, else the last commit's.</summary>
    public static DateTimeOffset SourceDate(string root)
    {
        if (long.TryParse(Environment.GetEnvironmentVariable("SOURCE_DATE_EPOCH"), out long given))
            return DateTimeOffset.FromUnixTimeSeconds(given);
        try
        {
            using var git = System.Diagnostics.Process.Start(
                new System.Diagnostics.ProcessStartInfo("git", ["-C", root, "log", "-1", "--format=%ct"])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                })!;
            string said = git.StandardOutput.ReadToEnd();
            git.WaitForExit();
            if (git.ExitCode == 0 && long.TryParse(said.Trim(), out long committed))
                return DateTimeOffset.FromUnixTimeSeconds(committed);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No git: the fixed date below.
        }
        return new DateTimeOffset(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);
    }
}
