/*
 * Answers the host's calls from the machine itself: the system clock, the window's clipboard and
 * the system's own opener for links. Sharing overwrites what the clipboard held.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Torvane.Desktop;

/// <summary>The real machine.</summary>
sealed class DesktopHost : Host
{
    public override DateTime UtcNow => DateTime.UtcNow;

    public override string Clipboard
    {
        get => GameWindow.Clipboard;
        set => GameWindow.Clipboard = value;
    }

    public override bool OpenLink(Uri address)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            // True means only that the opener started: its exit code is not read, and disposing
            // frees the handle while the opener runs on.
            Process.Start(opener, [address.AbsoluteUri]).Dispose();
            return true;
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"No program could open {address}: {exception.Message}");
            return false;
        }
    }

    /// <summary>A desktop has no share sheet; the clipboard is the nearest thing.</summary>
    public override void Share(string prompt, string title, string text) => Clipboard = text;
}
