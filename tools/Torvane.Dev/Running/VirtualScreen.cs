using System.Buffers.Binary;
using System.Diagnostics;
using Torvane.Journeys;

namespace Torvane.Dev;

/// <summary>An X server with no monitor, which the processes started meanwhile draw on.</summary>
sealed class VirtualScreen : IDisposable
{
    const string HoldFile = "drawing";

    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("torvane-screen-");
    readonly Process m_server;

    /// <summary>The display and the hold that the processes started before this screen drew on, given back at the end.</summary>
    readonly (string? Display, string? Hold) m_before =
        (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable(RunPlan.ScreenHoldVariable));

    public VirtualScreen(int width = 1920, int height = 2200)
    {
        (Width, Height) = (width, height);
        // Through a shell that asks the server to end, and removes its folder, once this process's end of the shell's input
        // closes: at Dispose, or when this process dies, however it dies. An interrupt from the terminal reaches the shell too,
        // which waits for that close all the same. The server ends only once the runs drawing on it have let go of their hold,
        // as they do once they have ended themselves: a game whose screen went first would die before removing its folder.
        string hold = Path.Combine(m_folder.FullName, HoldFile);
        File.Create(hold).Dispose();
        Environment.SetEnvironmentVariable(RunPlan.ScreenHoldVariable, hold);
        string[] arguments =
        [
            "-c", $"trap '' INT HUP; Xvfb \"$@\" & read -r line; flock -x \"$0/{HoldFile}\" true; kill $!; wait $!; "
                + "rm -rf \"$0\"",
            m_folder.FullName,
            "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", m_folder.FullName,
            "-nolisten", "tcp", "-noreset",
        ];
        m_server = Process.Start(new ProcessStartInfo("sh", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        m_server.BeginErrorReadLine();
        Environment.SetEnvironmentVariable("DISPLAY", $":{m_server.StandardOutput.ReadLine()}");
    }

    public int Width { get; }

    public int Height { get; }

    public static VirtualScreen? UnlessThereIsADisplay() =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? new() : null;

    /// <summary>What the screen shows now, as 0xRRGGBB, row by row.</summary>
    public int[] Capture()
    {
        byte[] dump = File.ReadAllBytes(Path.Combine(m_folder.FullName, "Xvfb_screen0"));
        int first = dump.Length - 4 * Width * Height;
        return [.. Enumerable.Range(0, Width * Height)
            .Select(i => BinaryPrimitives.ReadInt32LittleEndian(dump.AsSpan(first + 4 * i)) & 0xFFFFFF)];
    }

    public void Dispose()
    {
        // A server that is asked to end, not killed, removes its socket and its frame buffer.
        m_server.StandardInput.Close();
        m_server.WaitForExit();
        m_server.Dispose();
        // A bench that published its release first, on the recording's screen, opens its own windows on a screen of its own.
        Environment.SetEnvironmentVariable("DISPLAY", m_before.Display);
        Environment.SetEnvironmentVariable(RunPlan.ScreenHoldVariable, m_before.Hold);
    }
}
