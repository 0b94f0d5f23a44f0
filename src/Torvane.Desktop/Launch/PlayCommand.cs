using System.CommandLine;
using System.Globalization;
using System.Runtime.InteropServices;
using Torvane.Services;

namespace Torvane.Desktop;

/// <summary>The command line's default: open the window and play.</summary>
static class PlayCommand
{
    static readonly LaunchOptions s_defaults = new();

    static readonly Option<string> s_language =
        new("--language")
        {
            Description = "The language to play in from now on: en, fr, de, it, pt, es, ja, ko, ru or zh.",
            HelpName = "CODE",
        };
    static readonly Option<string> s_services =
        new("--services") { Description = "The URL of shared services, in place of local ones.", HelpName = "URL" };
    static readonly Option<string> s_duel = new("--duel") { Description = "Look for a human opponent before meeting a bot." };
    static readonly Option<bool> s_cheats =
        new("--cheats") { Description = "For testers: let the settings' secret gesture open the cheats." };
    static readonly Option<string> s_scene = new("--scene") { Description = "The first scene.", Hidden = true };

    static readonly Option<string> s_duelHost =
        NetworkOptions.Remote<string>("--duel-host", "The duel server of --duel local, or the matchmaker of --duel online.");

    static readonly Option<int> s_timeZone = new("--time-zone")
    {
        Description = "The game's local time, in whole hours east of UTC, which its clock and dates show. Its days, of "
            + "daily rewards, deals and events, begin 18 - HOURS hours after its midnight: at 10:00 with the 8 that it "
            + "takes when not given, at 18:00 with 0.",
        HelpName = "HOURS",
        DefaultValueFactory = _ => 8,
    };

    public static Option<string> Data { get; } = new("--data")
    {
        Description = "The folder for progress, settings and logs.",
        HelpName = "DIR",
        DefaultValueFactory = _ => s_defaults.DataFolder,
        Recursive = true,
    };

    public static RootCommand Create()
    {
        s_duel.AcceptOnlyFromAmong("local", "online");
        s_language.Require(code => GameLauncher.LanguageOf(code) != Language.NOT_SET, "a language that the game knows");
        s_services.Require(
            url => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https", "an http address");
        s_timeZone.Require(hours => int.TryParse(hours, out int zone) && zone is >= -12 and <= 14, "from -12 to 14");

        var command = new RootCommand($"Torvane {new DeviceInfo().AppVersion}, a sniper duel.")
        {
            Data, s_language, s_services, s_duel, s_duelHost, s_timeZone, s_cheats, s_scene,
        };
        // The name that a player starts, whichever file the runtime was given.
        command.HelpName = "Torvane";
        command.Add(ServicesCommand.Create());
        command.Add(DuelServerCommand.Create());
        command.SetAction(line => Play(ReadOptions(line), TimeSpan.FromHours(line.GetValue(s_timeZone))));
        return command;
    }

    /// <summary>Lets Ctrl-C and a request to terminate end the game as closing its window does.</summary>
    public static IDisposable QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        MainThread.Post(Stage.Quit);
    });

    public static void Require(this Option option, Func<string, bool> isValid, string expectation) =>
        option.Validators.Add(result =>
    {
        if (result.Tokens is [var token] && !isValid(token.Value))
            result.AddError($"{option.Name} must be {expectation}, not '{token.Value}'.");
    });

    static LaunchOptions ReadOptions(ParseResult line) => new()
    {
        DataFolder = line.GetRequiredValue(Data),
        Language = line.GetValue(s_language),
        Services = line.GetValue(s_services) is { } url ? new Uri(url) : null,
        Duel = line.GetValue(s_duel) is { } duel ? Enum.Parse<Game.MultiplayerBuildType>(duel, ignoreCase: true) : default,
        DuelHost = NetworkOptions.ParseRemote(line.GetValue(s_duelHost)),
        Cheats = line.GetValue(s_cheats),
        FirstScene = line.GetValue(s_scene) ?? s_defaults.FirstScene,
    };

    static void Play(LaunchOptions options, TimeSpan timeZone)
    {
        using var log = new SessionLog(options.DataFolder);
        Stopping.StopOnUnhandledExceptions();
        try
        {
            Play(options, timeZone, log);
        }
        catch (Exception failure)
        {
            throw new StoppedException(Stopping.Explain(failure), failure);
        }
    }

    static void Play(LaunchOptions options, TimeSpan timeZone, SessionLog log)
    {
        using var files = new DiskFileStore(options.DataFolder);
        Log.Written += PrintFailure;
        var host = new DesktopHost
        {
            Files = files,
            Fonts = new SystemFonts(),
            Svg = new SvgPainter(),
            UtcOffset = timeZone,
            Device = new DeviceInfo { Language = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName },
        };
        // The window library's start is the main thread's longest step of the launch, and the stage needs no window for its
        // own: it starts on a worker meanwhile, and starts the services once it has.
        var starting = Task.Run<Task<GameServices>?>(() => StartStageAside(host, options));

        // The game rates its graphics quality by the card that draws, which is known once the window has opened.
        using var window = GameWindow.Open(starting);
        var services = starting.GetAwaiter().GetResult();
        host.Device = window.Describe(host.Device);
        log.DescribeGraphics(host.Device, window);
        using var sound = SoundDevice.OpenAside();
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var game = new GameLauncher(options, services);
        DescribeQualityOnceChosen(log);
        window.Run();
        game.ThrowIfFailed();
    }

    static Task<GameServices>? StartStageAside(DesktopHost host, LaunchOptions options)
    {
        GameLauncher.StartStage(host);
        // The stage gives the thread that starts it the main thread's context, which a worker of the pool must not keep.
        SynchronizationContext.SetSynchronizationContext(null);
        return GameLauncher.StartServicesAhead(options);
    }

    /// <summary>The game chooses its quality when it comes up, a few frames after the launch.</summary>
    static void DescribeQualityOnceChosen(SessionLog log) => MainThread.Post(() =>
    {
        if (Game.HasInstance)
            log.DescribeQuality();
        else
            DescribeQualityOnceChosen(log);
    });

    /// <summary>The terminal has the message; the log has its stack too.</summary>
    static void PrintFailure(LogEntry entry)
    {
        if (entry.IsFailure)
            Console.Error.WriteLine($"{entry.Type}: {entry.Message}");
    }
}
