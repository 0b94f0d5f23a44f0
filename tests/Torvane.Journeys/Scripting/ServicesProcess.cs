using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Torvane.Desktop;

namespace Torvane.Journeys;

/// <summary>
/// <c>./play services</c> in a process of its own, to be measured from outside or killed as a power cut would: the game that
/// uses it lives on.
/// </summary>
public sealed partial class ServicesProcess : IDisposable
{
    readonly Process m_process;
    readonly List<string> m_log = [];
    string? m_url;
    bool m_isDisposed;

    /// <param name="port">0 takes a free one; a fixed one lets a new process take the place of a killed one.</param>
    public ServicesProcess(string dataFolder, int port = 0)
    {
        string[] arguments =
        [
            typeof(GameLauncher).Assembly.Location, "services", "--data", dataFolder,
            "--port", $"{port}", "--matchmaker-port", "0",
        ];
        m_process = ChildProcess.Start(arguments, Keep, ServicesCommand.Environment);
    }

    /// <summary>None until it answers.</summary>
    public Uri? Url => Volatile.Read(ref m_url) is { } url ? new Uri(url) : null;

    public bool HasEnded => m_process.HasExited;

    /// <summary>The process's id.</summary>
    public int Id => m_process.Id;

    /// <summary>How long its threads have run, all together.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            m_process.Refresh();
            return m_process.TotalProcessorTime;
        }
    }

    public string Log
    {
        get
        {
            lock (m_log)
                return string.Join('\n', m_log.TakeLast(60));
        }
    }

    /// <summary>The most memory that it has held at once, and what it holds now, in megabytes.</summary>
    public (double Peak, double Now) Memory()
    {
        var status = File.ReadAllLines($"/proc/{m_process.Id}/status");
        double Megabytes(string key) => status.Where(line => line.StartsWith(key, StringComparison.Ordinal))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture))
            .Single() / 1024.0;
        return (Megabytes("VmHWM:"), Megabytes("VmRSS:"));
    }

    /// <summary>Ends it at once, with no chance to finish what it does.</summary>
    public void Kill()
    {
        if (!m_process.HasExited)
            m_process.Kill();
        m_process.WaitForExit();
    }

    public void Dispose()
    {
        if (m_isDisposed)
            return;
        m_isDisposed = true;
        Kill();
        m_process.Dispose();
    }

    /// <summary>Waits until it answers.</summary>
    public async Task<Uri> Started(TimeSpan patience)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < patience && !HasEnded; await Task.Delay(50))
        {
            if (Url is { } url)
                return url;
        }
        throw new StuckException($"The services did not start:\n{Log}");
    }

    [GeneratedRegex(@"Serving at (\S+)\.")]
    private static partial Regex Serving();

    void Keep(string line)
    {
        lock (m_log)
            m_log.Add(line);
        if (Serving().Match(line) is { Success: true } serving)
            Volatile.Write(ref m_url, serving.Groups[1].Value);
    }
}
