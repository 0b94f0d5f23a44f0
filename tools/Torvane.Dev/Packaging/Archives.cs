using System.Formats.Tar;
using System.IO.Compression;

namespace Torvane.Dev;

/// <summary>Packs a folder with the permissions of its files, so that its programs run once it is unpacked.</summary>
static class Archives
{
    public static void TarGz(string folder, string archive)
    {
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        TarFile.CreateFromDirectory(folder, gzip, includeBaseDirectory: true);
    }

    public static void Zip(string folder, string archive)
    {
        File.Delete(archive);
        ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Optimal, includeBaseDirectory: true);
    }
}
