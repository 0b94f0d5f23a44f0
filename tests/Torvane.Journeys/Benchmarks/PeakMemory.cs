using System.Globalization;

namespace Torvane.Journeys;

/// <summary>
/// The most that the process holds resident over a stretch, as the system counts it. The main thread that builds a scene
/// blocks any sample that the game's frames could take, and the peak lasts a few hundred milliseconds, so where the kernel keeps
/// a high-water mark it is reset at the start and read at the end; elsewhere a thread of its own samples every 10 ms.
/// </summary>
sealed class PeakMemory : IDisposable
{
    const string Status = "/proc/self/status", ClearRefs = "/proc/self/clear_refs";

    readonly Thread? m_sampler;
    volatile bool m_isOver;
    long m_most;

    PeakMemory()
    {
        if (TryResetMark())
            return;
        m_sampler = new Thread(() =>
        {
            while (!m_isOver)
            {
                Interlocked.Exchange(ref m_most, Math.Max(Interlocked.Read(ref m_most), Environment.WorkingSet));
                Thread.Sleep(10);
            }
        })
        { IsBackground = true, Name = "Peak memory" };
        m_sampler.Start();
    }

    /// <summary>Starts watching now.</summary>
    public static PeakMemory Watch() => new();

    /// <summary>Megabytes: the most held resident since the watch began.</summary>
    public double Megabytes => m_sampler is null
        ? Kilobytes("VmHWM:") * 1024 / 1e6
        : Math.Max(Interlocked.Read(ref m_most), Environment.WorkingSet) / 1e6;

    public void Dispose() => m_isOver = true;

    /// <summary>Sets the kernel's high-water mark to what is resident now ("5" to the process's page flags).</summary>
    static bool TryResetMark()
    {
        try
        {
            File.WriteAllText(ClearRefs, "5");
            return Kilobytes("VmHWM:") > 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static long Kilobytes(string field) => File.ReadLines(Status).Where(line => line.StartsWith(field, StringComparison.Ordinal))
        .Select(line => long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture)).FirstOrDefault();
}
