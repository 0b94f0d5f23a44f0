using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Torvane.Crowd;

// A crowd of clients against running services, started by the services' load benches. It logs its clients in, says
// "ready", and waits for a line on its input, so that every crowd of a bench starts at once. It then plays its schedule,
// writes each call's times to the results file, and says "done" with how long it played, the processor time that it took,
// how long its collections paused it, and how long its threads ran and waited for a processor, all in seconds.
if (args is not [var url, var schedule, var firstText, var countText, var secondsText, var profileFile, var results])
{
    Console.Error.WriteLine("Usage: Torvane.Crowd URL pace|rounds FIRST COUNT SECONDS PROFILE-FILE RESULTS-FILE");
    return 2;
}
int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);

var clients = await Client.LogIn(new Uri(url), Whole(firstText), Whole(countText));
if (clients.FirstOrDefault(client => client.Token == "") is { } refused)
{
    Console.Error.WriteLine($"The services refused a login ({refused.Id}).");
    return 1;
}
ConcurrentQueue<TimedCall> calls = [];
var play = Schedules.Named(schedule, clients, File.ReadAllText(profileFile), TimeSpan.FromSeconds(Whole(secondsText)), calls);
Console.WriteLine("ready");
if (Console.ReadLine() is null)
    return 1;

var (clock, processor, paused, threads) = (Stopwatch.StartNew(), Process.GetCurrentProcess().TotalProcessorTime,
    GC.GetTotalPauseDuration(), Scheduling.Of(Environment.ProcessId));
await Task.WhenAll(clients.Select(play));
var elapsed = clock.Elapsed;
processor = Process.GetCurrentProcess().TotalProcessorTime - processor;
paused = GC.GetTotalPauseDuration() - paused;
var scheduled = Scheduling.Since(Environment.ProcessId, threads);
TimedCall.Write(results, calls);
double[] seconds =
[
    elapsed.TotalSeconds, processor.TotalSeconds, paused.TotalSeconds,
    scheduled.Running.TotalSeconds, scheduled.Waiting.TotalSeconds,
];
Console.WriteLine("done " + string.Join(' ', seconds.Select(value => value.ToString("0.###", CultureInfo.InvariantCulture))));
return 0;
