using System.CommandLine;
using System.Net;
using System.Runtime.InteropServices;
using Torvane.Services;

namespace Torvane.Desktop;

/// <summary>Runs the services alone, for several players to share.</summary>
public static class ServicesCommand
{
    const int DefaultPort = 20940;

    /// <summary>
    /// The runtime's settings for the services' process, each with the name under which the collector reports it, if it is
    /// one of the collector's, and the value that it then reports. They answer many players at once, and the settings that suit
    /// the game's frame loop (one heap, a young generation collected every 4 MB, memory compacted eagerly) would stop all of
    /// them several times a second. A few heaps that no processor is reserved for: on a machine that the services share, a
    /// collector's thread that waits for its own processor holds up the whole pause. A thread of the pool that runs out of work
    /// sleeps at once rather than spin for more: at the game's pace the spinning took half of the services' processor time, and
    /// under a crowd it takes processors from the players' calls. The runtime reads numbers of its environment as hexadecimal.
    /// </summary>
    static readonly (string Variable, string Value, string? Setting, string Reported)[] s_runtime =
    [
        ("DOTNET_gcServer", "1", "ServerGC", "True"),
        ("DOTNET_GCHeapCount", "4", "HeapCount", $"{Math.Min(4, System.Environment.ProcessorCount)}"),
        ("DOTNET_GCNoAffinitize", "1", "NoAffinitize", "True"),
        ("DOTNET_GCGen0MaxBudget", "1000000", "GCGen0MaxBudget", $"{16 << 20}"),
        ("DOTNET_GCConserveMemory", "0", "GCConserveMem", "0"),
        ("DOTNET_ThreadPool_UnfairSemaphoreSpinLimit", "0", null, "0"),
    ];

    /// <summary>
    /// What the services' process needs in its environment: the runtime is set up before any code runs, so whoever starts
    /// the services sets it. <c>./play services</c> does, and so do the scripts that start them in a process of their own.
    /// </summary>
    public static readonly KeyValuePair<string, string>[] Environment =
        [.. s_runtime.Select(setting => new KeyValuePair<string, string>(setting.Variable, setting.Value))];

    static readonly Option<string> s_address = NetworkOptions.Listen();
    static readonly Option<int> s_port = NetworkOptions.Port("--port", DefaultPort, "The HTTP port; 0 takes any free one.");
    static readonly Option<int> s_matchmakerPort =
        NetworkOptions.Port("--matchmaker-port", Config.QUICKWELL_PORT, "The matchmaker's port.");

    static readonly Option<string[]> s_duelServers =
        NetworkOptions.Remote<string[]>(
            "--duel-server", "A running duel server; repeat it for more. With none, they are started as needed.");

    static readonly Quota s_newAccounts = new ServicesOptions("", "").NewAccounts;

    static readonly Option<int> s_newAccountsPerMinute = Limit("--new-accounts-per-minute", s_newAccounts.PerMinute,
        "New accounts that one address may open at once; they come back over a minute. 0 lifts the limit.");

    static readonly Option<int> s_newAccountsPerDay = Limit("--new-accounts-per-day", s_newAccounts.PerDay,
        "New accounts that one address may open in a day, which come back evenly through it. 0 lifts the limit.");

    public static Command Create()
    {
        var command = new Command("services", "Run the services and the matchmaker alone, for several players to share.")
        {
            s_address, s_port, s_matchmakerPort, s_duelServers, s_newAccountsPerMinute, s_newAccountsPerDay,
        };
        command.SetAction(line =>
        {
            var address = IPAddress.Parse(line.GetRequiredValue(s_address));
            DnsEndPoint[] listed =
                [.. (line.GetValue(s_duelServers) ?? []).Select(NetworkOptions.ParseRemote).OfType<DnsEndPoint>()];
            var options = OptionsFor(line.GetRequiredValue(PlayCommand.Data), new DesktopHost());
            // The duel servers patch their tables as the settings that these services send the players do.
            string settings = Path.Combine(options.ContentFolder, "config", "corvaleGameConfig.json");
            using var matchmaker = new Matchmaker(new MatchmakerOptions
            {
                Address = address,
                Port = line.GetValue(s_matchmakerPort),
                DuelServers = listed,
                StartDuelServer = listed.Length > 0 ? null : port => DuelServerCommand.StartProcess(address, port, settings),
            });
            Serve(options with
            {
                Address = address,
                Port = line.GetValue(s_port),
                NewAccounts = new(line.GetValue(s_newAccountsPerMinute), line.GetValue(s_newAccountsPerDay)),
            });
        });
        return command;
    }

    static Option<int> Limit(string name, int usual, string description)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual, HelpName = "COUNT" };
        option.Require(count => int.TryParse(count, out int number) && number >= 0, "0 or more");
        return option;
    }

    public static ServicesOptions OptionsFor(string dataFolder, Host host) =>
        new(Path.Combine(dataFolder, "services"), Path.Combine(host.ContentFolder, "services"));

    static void Serve(ServicesOptions options)
    {
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var services = GameServices.Start(options);
        var reported = GC.GetConfigurationVariables();
        string[] missing =
        [
            .. s_runtime.Where(setting => setting.Reported != (setting.Setting is { } name
                    ? $"{reported.GetValueOrDefault(name)}"
                    : System.Environment.GetEnvironmentVariable(setting.Variable)))
                .Select(setting => $"{setting.Variable}={setting.Value}"),
        ];
        if (missing.Length > 0)
        {
            Console.Error.WriteLine(
                $"The services run with the game's runtime settings; {string.Join(' ', missing)} serve many players better.");
        }
        Console.WriteLine($"Serving at {services.Url}. Join with: ./play --services {services.Url}");
        stop.Wait();

        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.Set();
        }
    }
}
