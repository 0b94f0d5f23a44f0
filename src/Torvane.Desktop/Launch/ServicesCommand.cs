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
    /// What the services' process needs in its environment. They answer many players at once, and the runtime's settings
    /// that suit the game's frame loop (one heap, a small young generation) make every collection stop all of them: under
    /// load the writer then waits more than it works. The server collector is chosen before any code runs, so whoever starts
    /// the services sets it: <c>./play services</c> does, and so do the scripts that start them in a process of their own.
    /// </summary>
    public static readonly KeyValuePair<string, string>[] Environment = [new("DOTNET_gcServer", "1")];

    static readonly Option<string> s_address = NetworkOptions.Listen();
    static readonly Option<int> s_port = NetworkOptions.Port("--port", DefaultPort, "The HTTP port; 0 takes any free one.");
    static readonly Option<int> s_matchmakerPort =
        NetworkOptions.Port("--matchmaker-port", Config.QUICKWELL_PORT, "The matchmaker's port.");

    static readonly Option<string[]> s_duelServers =
        NetworkOptions.Remote<string[]>(
            "--duel-server", "A running duel server; repeat it for more. With none, they are started as needed.");

    public static Command Create()
    {
        var command = new Command("services", "Run the services and the matchmaker alone, for several players to share.")
        {
            s_address, s_port, s_matchmakerPort, s_duelServers,
        };
        command.SetAction(line =>
        {
            var address = IPAddress.Parse(line.GetRequiredValue(s_address));
            DnsEndPoint[] listed =
                [.. (line.GetValue(s_duelServers) ?? []).Select(NetworkOptions.ParseRemote).OfType<DnsEndPoint>()];
            using var matchmaker = new Matchmaker(new MatchmakerOptions
            {
                Address = address,
                Port = line.GetValue(s_matchmakerPort),
                DuelServers = listed,
                StartDuelServer = listed.Length > 0 ? null : port => DuelServerCommand.StartProcess(address, port),
            });
            var options = OptionsFor(line.GetRequiredValue(PlayCommand.Data), new DesktopHost());
            Serve(options with { Address = address, Port = line.GetValue(s_port) });
        });
        return command;
    }

    public static ServicesOptions OptionsFor(string dataFolder, Host host) =>
        new(Path.Combine(dataFolder, "services"), Path.Combine(host.ContentFolder, "services"));

    static void Serve(ServicesOptions options)
    {
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var services = GameServices.Start(options);
        if (!System.Runtime.GCSettings.IsServerGC)
            Console.Error.WriteLine("The services run with the game's collector; DOTNET_gcServer=1 serves many players better.");
        Console.WriteLine($"Serving at {services.Url}. Join with: ./play --services {services.Url}");
        stop.Wait();

        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.Set();
        }
    }
}
