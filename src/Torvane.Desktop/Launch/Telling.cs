using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Torvane.Desktop;

/// <summary>
/// What the program has to say before or after its window: on the terminal, or on Windows, where a windowed program has no
/// terminal, in a message box.
/// </summary>
static partial class Telling
{
    const uint Information = 0x40, Failure = 0x10;

    public static void Failed(string line)
    {
        if (OperatingSystem.IsWindows())
            Show(line, Failure);
        else
            Console.Error.WriteLine(line);
    }

    /// <summary>Help and the like: the whole text, once it is written.</summary>
    public static void Inform(string text)
    {
        if (OperatingSystem.IsWindows())
            Show(text, Information);
        else
            Console.Out.Write(text);
    }

    [SupportedOSPlatform("windows")]
    static void Show(string text, uint icon) => _ = MessageBoxW(0, text.TrimEnd(), "Torvane", icon);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    [SupportedOSPlatform("windows")]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
