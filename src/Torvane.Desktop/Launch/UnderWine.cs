using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Torvane.Desktop;

/// <summary>
/// Wine cannot free code that the runtime mapped twice, writable in one place and executable in another, and the runtime
/// stops with an internal error the first time that a finalizer frees a dynamic method, a second or two into the game. The
/// runtime reads whether to map code so only as it starts, from its environment: under Wine the program starts itself
/// again with the mapping off, passes on what it was given, and ends as that one ends. On Windows itself nothing changes.
/// </summary>
static class UnderWine
{
    /// <summary>The runtime's own setting, which it reads before any of the program's code runs.</summary>
    public const string Setting = "DOTNET_EnableWriteXorExecute";

    /// <summary>The exit code of the program started again, or null where it runs as it is.</summary>
    public static int? RunAgain(string[] args)
    {
        if (!OperatingSystem.IsWindows() || Environment.GetEnvironmentVariable(Setting) is not null || !IsWine()
            || Environment.ProcessPath is not { } program)
        {
            return null;
        }
        var start = new ProcessStartInfo(program, args) { UseShellExecute = false };
        start.Environment[Setting] = "0";
        using var game = Process.Start(start)!;
        game.WaitForExit();
        return game.ExitCode;
    }

    /// <summary>Wine's own system library offers its version, as Windows' does not.</summary>
    static bool IsWine() =>
        NativeLibrary.TryLoad("ntdll.dll", out nint system) && NativeLibrary.TryGetExport(system, "wine_get_version", out _);
}
