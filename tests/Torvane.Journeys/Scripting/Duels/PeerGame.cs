using System.Diagnostics;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Torvane.Journeys;

/// <summary>Another game, playing a peer script in a process and a data folder of its own.</summary>
public sealed class PeerGame : IDisposable
{
    readonly Process m_process;
    readonly RunPlan m_plan;
    readonly StringBuilder m_output = new();

    PeerGame(RunPlan plan)
    {
        m_plan = plan;
        string tool = Assembly.GetEntryAssembly()?.Location ?? throw new IOException("The journeys cannot find their tool.");
        m_process = ChildProcess.Start([tool, RunPlan.RunCommand, plan.ToJson(), RunPlan.OwnedOption], Keep);
    }

    public string Name { get; private init; } = "";

    public bool HasEnded => m_process.HasExited;

    public bool HasPassed => File.Exists(m_plan.ReceiptFile);

    /// <summary>What it printed, which says where it stuck.</summary>
    public string Output
    {
        get
        {
            lock (m_output)
                return m_output.ToString();
        }
    }

    /// <param name="folder">Made anew; the peer's data goes beneath it.</param>
    /// <param name="shots">
    /// Where the starter's shots go: a peer started by a script in a window plays in one too, and its shots go beside the
    /// starter's, under its own script's name.
    /// </param>
    public static PeerGame Start(string script, string folder, Dictionary<string, string> given, string? shots = null)
    {
        int index = Script.All.ToList().FindIndex(candidate => candidate.Mark is PeerAttribute && candidate.Name == script);
        if (index < 0)
            throw new ArgumentException($"There is no peer script {script}.", nameof(script));
        Directory.CreateDirectory(folder);
        var plan = new RunPlan(index, 0, folder)
        {
            Given = given,
            IsVerbose = true,
            InWindow = shots is not null,
            ShotFolder = shots,
        };
        return new PeerGame(plan) { Name = script };
    }

    /// <summary>What it kept with <see cref="Player.Remember"/>, once it has passed.</summary>
    public T Recall<T>(string key)
    {
        var memory = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(m_plan.MemoryFile))!;
        return JsonSerializer.Deserialize<T>(memory[key])!;
    }

    /// <summary>As a power cut would.</summary>
    public void Kill()
    {
        if (!m_process.HasExited)
            m_process.Kill(entireProcessTree: true);
    }

    public void Dispose()
    {
        Kill();
        m_process.WaitForExit();
        m_process.Dispose();
    }

    void Keep(string line)
    {
        lock (m_output)
            m_output.AppendLine(line);
    }
}
