using System.Diagnostics;
using System.Text.RegularExpressions;
using Torvane.Desktop;
using Torvane.Economy;

namespace Torvane.Journeys;

/// <summary>
/// <c>./play duel-server</c> in a process of its own, on a free port that it keeps from one duel to the next.
/// </summary>
public sealed partial class DuelServerProcess : IDisposable
{
    readonly Process m_process;
    readonly List<string> m_log = [];
    int m_port;
    int m_duelsOpened;

    /// <param name="allowsTestersCommands">Whether it passes on the testers' end of a round, which a journey may use.</param>
    /// <param name="secondRound">The second round that the testers' switch sets on both games, for the server too.</param>
    public DuelServerProcess(bool allowsTestersCommands = false, Armory.CaliberType? secondRound = null)
    {
        string[] arguments =
            [typeof(GameLauncher).Assembly.Location, "duel-server", "--port", "0", "--udp-port", "0", "--owned"];
        if (allowsTestersCommands)
            arguments = [.. arguments, "--allow-testers-commands"];
        if (secondRound is { } caliber)
            arguments = [.. arguments, "--testers-second-round", $"{caliber}"];
        m_process = ChildProcess.Start(arguments, Keep);
    }

    /// <summary>0 until it listens.</summary>
    public int Port => Volatile.Read(ref m_port);

    /// <summary>How often it has begun to wait for two players: once at the start and once after each duel.</summary>
    public int DuelsOpened => Volatile.Read(ref m_duelsOpened);

    public bool HasEnded => m_process.HasExited;

    /// <summary>The process's id, by which another game's process can kill it too.</summary>
    public int Id => m_process.Id;

    public string Log
    {
        get
        {
            lock (m_log)
                return string.Join('\n', m_log);
        }
    }

    /// <summary>As <c>kill -9</c> does: the server has no moment to tell anybody.</summary>
    public void Kill()
    {
        if (!m_process.HasExited)
            m_process.Kill(entireProcessTree: true);
    }

    /// <summary>Kills the server that another process started, by its id, as <see cref="Kill()"/> does.</summary>
    public static void Kill(int id)
    {
        using var process = Process.GetProcessById(id);
        process.Kill(entireProcessTree: true);
    }

    public void Dispose()
    {
        if (!m_process.HasExited)
        {
            m_process.StandardInput.Close();
            if (!m_process.WaitForExit(5000))
                m_process.Kill(entireProcessTree: true);
        }
        m_process.Dispose();
    }

    [GeneratedRegex(@"Waiting for two players on port (\d+)")]
    private static partial Regex Waiting();

    void Keep(string line)
    {
        lock (m_log)
            m_log.Add(line);
        if (Waiting().Match(line) is { Success: true } waiting)
        {
            Volatile.Write(ref m_port, int.Parse(waiting.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
            Interlocked.Increment(ref m_duelsOpened);
        }
    }
}
