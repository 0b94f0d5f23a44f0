using System.Diagnostics;

namespace Torvane.Journeys;

/// <summary>Prints the rows of the benchmark table. A figure outside its budget fails the benchmark.</summary>
static class Figures
{
    public static void AtMost(double limit, string what, double value, string unit) =>
        Report(what, value, unit, $"at most {limit}", value <= limit);

    public static void AtLeast(double limit, string what, double value, string unit) =>
        Report(what, value, unit, $"at least {limit}", value >= limit);

    public static void Between(double low, double high, string what, double value, string unit) =>
        Report(what, value, unit, $"{low} to {high}", value >= low && value <= high);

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

    static void Report(string what, double value, string unit, string budget, bool holds)
    {
        Console.WriteLine($"       {what,-44}{value,10:0.###} {unit,-8}{budget}{(holds ? "" : "  <- missed")}");
        if (!holds)
            Log.Error($"\"{what}\" is outside its budget.");
    }
}
