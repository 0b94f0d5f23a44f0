using System.CommandLine;
using System.Net;
using System.Runtime.InteropServices;
using Torvane.Services;

namespace Torvane.Desktop;

/// <summary>Runs the services alone, for several players to share.</summary>
static class ServicesCommand
{
    const int DefaultPort = 20940;

    static readonly Option<string> s_address = new("--listen")
    {
        Description = "The IP address to listen on. Use 0.0.0.0 to serve other machines, on a network that you trust.",
        DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
    };

    static readonly Option<int> s_port = new("--port")
    {
        Description = "The HTTP port; 0 takes any free one.",
        DefaultValueFactory = _ => DefaultPort,
    };

    public static Command Create()
    {
        s_address.Require(address => IPAddress.TryParse(address, out _), "an IP address");
        s_port.Require(port => ushort.TryParse(port, out _), "from 0 to 65535");

        var command = new Command("services", "Run the services alone, for several players to share.") { s_address, s_port };
        command.SetAction(line => Serve(OptionsFor(line.GetRequiredValue(PlayCommand.Data), new DesktopHost()) with
        {
            Address = IPAddress.Parse(line.GetRequiredValue(s_address)),
            Port = line.GetValue(s_port),
        }));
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
        Console.WriteLine($"Serving at {services.Url}. Join with: ./play --services {services.Url}");
        stop.Wait();

        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.Set();
        }
    }
}
