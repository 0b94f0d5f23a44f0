using System.Diagnostics;

namespace Torvane.Dev;

/// <summary>An X server with no monitor, which the processes started meanwhile draw on.</summary>
sealed class VirtualScreen : IDisposable
{
    readonly Process m_server;

    public VirtualScreen()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1920x2200x24", "-nolisten", "tcp", "-noreset"];
        m_server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        m_server.BeginErrorReadLine();
        Environment.SetEnvironmentVariable("DISPLAY", $":{m_server.StandardOutput.ReadLine()}");
    }

    public static VirtualScreen? UnlessThereIsADisplay() =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? new() : null;

    public void Dispose()
    {
        m_server.Kill();
        m_server.Dispose();
    }
}
