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

    /// <summary>
    /// A note that one launch leaves the next, as text: none when there is none, or when the folder refuses it, as it does a
    /// file that another user made; then the warning is logged with the reason, and the caller goes on without it.
    /// </summary>
    public static string? ReadNote(string name, string refused)
    {
        try
        {
            return ReadText(name);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{refused}: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Keeps the note, unless the same is kept already; one that cannot be read back is replaced. A folder that refuses it is
    /// warned of as in <see cref="ReadNote"/>, and the next launch goes on without it.
    /// </summary>
    public static void KeepNote(string name, string note, string refused)
    {
        if (ReadNote(name, refused) == note)
            return;
        try
        {
            WriteText(name, note);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{refused}: {failure.Message}");
        }
    }
}
