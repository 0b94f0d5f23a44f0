using System.Diagnostics;
using System.Globalization;
using Torvane.Desktop;

namespace Torvane.Journeys;

/// <summary>
/// Prints the rows of the benchmark table. A figure outside its budget fails the benchmark, once all of its runs have been
/// measured, so that one missed budget hides no other figure.
/// </summary>
static class Figures
{
    /// <summary>Where the budgets missed by this benchmark's runs are noted; none outside a benchmark.</summary>
    internal static string? MissedFile { get; set; }

    public static void AtMost(double limit, string what, double value, string unit) =>
        Report(what, value, unit, $"at most {limit}", value <= limit);

    public static void Under(double limit, string what, double value, string unit) =>
        Report(what, value, unit, $"under {limit}", value < limit);

    public static void AtLeast(double limit, string what, double value, string unit) =>
        Report(what, value, unit, $"at least {limit}", value >= limit);

    public static void Between(double low, double high, string what, double value, string unit) =>
        Report(what, value, unit, $"{low} to {high}", value >= low && value <= high);

    /// <summary>
    /// A figure that the measure can only tell to within its noise, which the same benchmark has measured: it misses the
    /// budget when it is over by more than that.
    /// </summary>
    public static void AtMostWithinNoise(double limit, double noise, string what, double value, string unit) =>
        Report(what, value, unit, $"at most {limit}, give or take its noise {noise:0.###}", value <= limit + noise);

    /// <summary>The mean cost of an action, once the just-in-time compiler has had its time with it.</summary>
    public static (double Milliseconds, double Bytes) Cost(Action action, int repeats)
    {
        for (var warmUp = Stopwatch.StartNew(); warmUp.Elapsed.TotalSeconds < 1;)
            action();

        long allocated = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
        for (int i = 0; i < repeats; i++)
            action();
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds / repeats,
            (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)repeats);
    }

    /// <summary>The copies of the mappings made so far, which number them in order: a moment may be weighed twice.</summary>
    static int s_smapsCopied;

    /// <summary>
    /// Prints what the managed heap has committed and what of it is in use, then the largest shares of resident memory by
    /// mapping: the graphics driver keeps its textures and buffers in the C heap ("[heap]") and in anonymous pages, beside the
    /// managed heap. With a window, also the largest kinds of texture that the driver holds. Where TORVANE_SMAPS names a path,
    /// the whole list of mappings is copied beside it, named for the moment, for a closer look.
    /// </summary>
    /// <returns>
    /// Megabytes resident as the call began: reading the mappings allocates a good deal, which would otherwise be counted.
    /// </returns>
    public static double MemoryBreakdown(string when, GameWindow? window = null)
    {
        double resident = Process.GetCurrentProcess().WorkingSet64 / 1e6;
        if (!File.Exists("/proc/self/smaps"))
            return resident;
        if (Environment.GetEnvironmentVariable("TORVANE_SMAPS") is { Length: > 0 } copies)
            File.Copy("/proc/self/smaps",
                $"{copies}.{++s_smapsCopied:00}.{string.Concat(when.Where(char.IsLetterOrDigit))}.smaps", overwrite: true);
        Dictionary<string, long> kilobytes = [];
        string current = "";
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length >= 5 && words[0].Contains('-') && !words[0].EndsWith(':'))
                current = words.Length > 5 ? Path.GetFileName(words[5]) : "anonymous";
            else if (words is ["Rss:", var size, "kB"])
                kilobytes[current] = kilobytes.GetValueOrDefault(current) + long.Parse(size, CultureInfo.InvariantCulture);
        }

        var info = GC.GetGCMemoryInfo();
        // The system counts in units of 1,024 bytes, the budgets in millions of bytes.
        static double Megabytes(long counted) => counted * 1024 / 1e6;
        Console.WriteLine($"       resident {when}: {Megabytes(kilobytes.Values.Sum()):0} MB; "
            + $"managed heap committed {info.TotalCommittedBytes / 1e6:0} MB "
            + $"({info.HeapSizeBytes / 1e6:0} MB in use, {info.FragmentedBytes / 1e6:0} MB free in it), "
            + string.Join(", ", kilobytes.OrderByDescending(entry => entry.Value).Take(8)
                .Select(entry => $"{entry.Key} {Megabytes(entry.Value):0} MB")));
        if (window is not null)
            Console.WriteLine($"       textures {when}: {window.DescribeTextures()}");
        return resident;
    }

    static void Report(string what, double value, string unit, string budget, bool holds)
    {
        Console.WriteLine($"       {what,-44}{value,10:0.###} {unit,-8}{budget}{(holds ? "" : "  <- missed")}");
        if (holds)
            return;
        if (MissedFile is null)
            Log.Error($"\"{what}\" is outside its budget.");
        else
            File.AppendAllText(MissedFile, $"{what}\n");
    }
}
