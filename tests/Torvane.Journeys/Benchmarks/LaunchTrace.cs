using System.Runtime;

namespace Torvane.Journeys;

/// <summary>
/// The launch frame by frame, summed over each stretch between two of its steps: the frames that the stretch took and how many
/// of them were drawn, the main thread's processor time in their logic and in their drawing, and the methods that it compiled
/// meanwhile. Processor time and counts hold better than the clock on a busy machine, where the moments of the steps say
/// little.
/// </summary>
sealed class LaunchTrace(Player player)
{
    sealed class Stretch(string after)
    {
        public string After { get; } = after;
        public int Frames, Drawn, Compiled, Read;
        public long Logic, Drawing;
        public double ReadSeconds;
    }

    readonly List<Stretch> m_stretches = [];
    long m_shown = player.Window?.FramesShown ?? 0;
    long m_compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
    (int Drawings, double Seconds) m_read = KeptDrawings.ReadInFrames;
    string? m_moment;

    /// <summary>Starts a stretch of the trace's own, such as a click, which lasts until the next step or moment.</summary>
    public void Mark(string moment) => m_moment = moment;

    public void Ran(TimeSpan logic, long bytes)
    {
        string after = m_moment ?? (StartUp.IsOver ? "first usable frame"
            : StartUp.Steps is [.., var (step, _)] ? step : "process began");
        if (m_stretches is not [.., var last] || last.After != after)
            m_stretches.Add(last = new Stretch(after));
        last.Frames++;
        last.Logic += player.LastStepProcessorTime;
        // A frame drawn since the frame before was that one's drawing, which belongs to the stretch it showed.
        long shown = player.Window?.FramesShown ?? 0;
        var drawn = m_stretches.Count > 1 && last.Frames == 1 ? m_stretches[^2] : last;
        if (shown != m_shown)
        {
            drawn.Drawn++;
            drawn.Drawing += player.LastDrawProcessorTime;
            m_shown = shown;
        }
        // The drawings that a frame shows first are read as it is drawn, or as its logic lays them out.
        var read = KeptDrawings.ReadInFrames;
        (drawn.Read, drawn.ReadSeconds) = (drawn.Read + read.Drawings - m_read.Drawings,
            drawn.ReadSeconds + read.Seconds - m_read.Seconds);
        m_read = read;
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        last.Compiled += (int)(compiled - m_compiled);
        m_compiled = compiled;
    }

    /// <summary>As "after step: 3 frames (1 drawn), logic 12 ms, drawing 8 ms, 40 methods compiled; ..." and the sums.</summary>
    public string Describe()
    {
        static double Ms(long nanoseconds) => nanoseconds / 1e6;
        string stretches = string.Join("; ", m_stretches.Select(stretch => $"after {stretch.After}: {stretch.Frames} frames "
            + $"({stretch.Drawn} drawn), logic {Ms(stretch.Logic):0} ms, drawing {Ms(stretch.Drawing):0} ms, "
            + $"{stretch.Compiled} methods compiled, {stretch.Read} drawings read in {stretch.ReadSeconds * 1000:0} ms"));
        return $"{stretches}; in all {m_stretches.Sum(stretch => stretch.Frames)} frames "
            + $"({m_stretches.Sum(stretch => stretch.Drawn)} drawn), logic {Ms(m_stretches.Sum(stretch => stretch.Logic)):0} ms, "
            + $"drawing {Ms(m_stretches.Sum(stretch => stretch.Drawing)):0} ms";
    }
}
