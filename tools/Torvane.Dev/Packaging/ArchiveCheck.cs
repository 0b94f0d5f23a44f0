/*
 * Checks one packed release archive and yields a message for each rule it breaks, so an empty
 * sequence means that no check failed or that the archive is absent. The digest check reads the
 * archive's raw bytes; the rest work on a list of name, time and owner that the tar or zip reader
 * fills. The checks run lazily, as the caller enumerates, and one failure doesn't stop those after
 * it.
 */
using System.Formats.Tar;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Torvane.Dev;

/// <summary>
/// Looks into an archive as it was downloaded: listed in the sums beside it, and packed so that the same files pack the same,
/// with no time, order or owner of the machine that packed them.
/// </summary>
static class ArchiveCheck
{
    /// <summary>None when the folder does not hold the system's archive of this version.</summary>
    public static IEnumerable<string> Failures(ReleaseLayout layout, string folder, string version)
    {
        string name = $"{PackageCommand.Name}-{version}-{layout.System}{layout.ArchiveSuffix}";
        string archive = Path.Combine(folder, name);
        if (!File.Exists(archive))
            yield break;

        string sums = Path.Combine(folder, PackageCommand.Sums);
        // A line counts only if two spaces split it into exactly a digest and this file name; the
        // first such line wins. A missing sums file gives null too, and is reported as not listed.
        string? listed = File.Exists(sums)
            ? File.ReadLines(sums).Select(line => line.Split("  "))
                .FirstOrDefault(line => line is [_, var file] && file == name)?[0]
            : null;
        if (listed is null)
            yield return $"{PackageCommand.Sums} does not list {name}";
        else if (listed != Sum(archive))
            yield return $"{name} does not match its sum in {PackageCommand.Sums}";

        var entries = layout.ArchiveSuffix == ".zip" ? ZipEntries(archive) : TarEntries(archive);
        if (entries.Select(entry => entry.Name).Any(entry => !entry.StartsWith($"{layout.TopFolder}/")))
            yield return $"{name} holds entries outside its one folder {layout.TopFolder}";
        // Ordinal order compares character codes, so "a-b/" comes before "a/", as '-' is 0x2D and
        // '/' is 0x2F.
        if (!entries.Select(entry => entry.Name).SequenceEqual(entries.Select(entry => entry.Name).Order(StringComparer.Ordinal)))
            yield return $"{name} lists its entries in the order that the disk gave, not by name";
        if (entries.Select(entry => entry.Time).Distinct().Count() > 1)
            yield return $"{name} keeps the times at which its files were built";
        if (entries.Select(entry => entry.Owner).FirstOrDefault(owner => owner != "") is { } owner)
            yield return $"{name} names the owner of the files that it was packed from, {owner}";
    }

    static string Sum(string file)
    {
        using var stream = File.OpenRead(file);
        // Lowercase hex, since the caller's comparison with the listed digest is case-sensitive.
        return Convert.ToHexStringLower(SHA256.HashData(stream));
    }

    static List<(string Name, DateTimeOffset Time, string Owner)> TarEntries(string archive)
    {
        using var file = File.OpenRead(archive);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        var entries = new List<(string, DateTimeOffset, string)>();
        while (tar.GetNextEntry() is { } entry)
        {
            string owner = entry is PosixTarEntry posix ? $"{posix.UserName}{posix.GroupName}" : "";
            // A nonzero id hides the names: user 1000 with group 0 gives "1000:0". Names count
            // only when both ids are 0.
            entries.Add((entry.Name, entry.ModificationTime,
                entry.Uid != 0 || entry.Gid != 0 ? $"{entry.Uid}:{entry.Gid}" : owner));
        }
        return entries;
    }

    static List<(string Name, DateTimeOffset Time, string Owner)> ZipEntries(string archive)
    {
        using var zip = ZipFile.OpenRead(archive);
        // The owner is left empty, so the owner check can't fail for a zip.
        return [.. zip.Entries.Select(entry => (entry.FullName, entry.LastWriteTime, ""))];
    }
}
