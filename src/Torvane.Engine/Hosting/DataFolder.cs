using System.Text;

namespace Torvane.Engine;

/// <summary>The player's own files, by name. A write replaces the file whole, or throws and leaves it as it was.</summary>
public static class DataFolder
{
    public static long FreeBytes => Store.FreeBytes;

    static IFileStore Store => Platform.Host.Files;

    public static bool Exists(string name) => Store.Exists(name);

    /// <summary>None when there is no such file.</summary>
    public static byte[]? ReadBytes(string name) => Store.Read(name);

    /// <inheritdoc cref="ReadBytes"/>
    public static string? ReadText(string name) => ReadBytes(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public static void WriteBytes(string name, ReadOnlySpan<byte> bytes) => Store.Write(name, bytes);

    public static void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public static void Delete(string name) => Store.Delete(name);
}
