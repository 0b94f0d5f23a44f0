/*
 * Builds the command that hosts duels and runs it to its end. The command's action copies the
 * parsed options into static settings, loads the table patches, and only then calls Serve, which
 * starts the stage, loads the duel server's scene and runs frames on the calling thread until the
 * stage quits. StartProcess runs the same command in a child process and ties the two together by
 * the child's standard input, whose end makes the child quit.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Runtime.InteropServices;
using Torvane.Economy;
using Torvane.MP;

namespace Torvane.Desktop;

/// <summary>
/// Runs the game as a duel server: no window, no sound, no login and nothing stored. It hosts one duel after another.
/// </summary>
static class DuelServerCommand
{
    const string Name = "duel-server";

    static readonly TimeSpan s_frame = TimeSpan.FromSeconds(1.0 / 60);
    static readonly Option<string> s_address = NetworkOptions.Listen();
    static readonly Option<int> s_port = NetworkOptions.Port("--port", Config.LOCAL_PORT, "The TCP port.");
    static readonly Option<int> s_udpPort =
        NetworkOptions.Port("--udp-port", Config.UdpPort, "The UDP port; 0 takes any free one.");
    static readonly Option<bool> s_testers = new("--allow-testers-commands")
    {
        Description = "Pass on the testers' command that ends a round with chosen totals. Off, the server drops it.",
    };

    /// <summary>
    /// Nullable, so that leaving the option out gives null rather than the first caliber.
    /// </summary>
    static readonly Option<Armory.CaliberType?> s_secondRound = new("--testers-second-round")
    {
        Description = "Play this caliber as every duel's second round, as the testers' switch does on both clients.",
    };

    static readonly Option<string> s_tablePatches = new("--table-patches")
    {
        Description = "Patch the tables as the players' settings do: a settings file whose "
            + "\"CSVOverride\" holds the patches, such as the services' config/corvaleGameConfig.json, read as the services "
            + "send it, schedules and all. Nothing else of it is read; an edit holds from the next duel.",
        HelpName = "FILE",
    };

    static readonly Option<bool> s_owned = new("--owned") { Description = "Quit when the standard input ends.", Hidden = true };

    public static Command Create()
    {
        var command = new Command(Name, "Host duels between two players, one after another.")
        {
            s_address, s_port, s_udpPort, s_testers, s_secondRound, s_tablePatches, s_owned,
        };
        command.SetAction(line =>
        {
            // Parse does not throw on what was typed: the option's validator has already tried the
            // same text.
            Config.ListenAddress = IPAddress.Parse(line.GetRequiredValue(s_address));
            (Config.LOCAL_PORT, Config.UdpPort) = (line.GetValue(s_port), line.GetValue(s_udpPort));
            ServerManager.AllowsTestersCommands = line.GetValue(s_testers);
            ServerManager.TestersSecondRound = line.GetValue(s_secondRound);
            if (line.GetValue(s_tablePatches) is { } tablePatches)
                UseTablePatches(tablePatches);
            Serve(line.GetValue(s_owned));
        });
        return command;
    }

    /// <summary>Starts a server in a process of its own, which ends when the result is disposed or this process dies.</summary>
    /// <param name="tablePatches">The settings file whose table patches the players hold, if any.</param>
    public static IDisposable StartProcess(IPAddress address, int port, string? tablePatches = null)
    {
        string program = Environment.ProcessPath ?? throw new IOException("The program cannot find itself.");
        // Run by the dotnet host, the process path is dotnet itself, which needs the program's dll
        // as its first argument; a program with an executable of its own needs nothing before the
        // command's name.
        string[] assembly = Path.GetFileNameWithoutExtension(program) == "dotnet"
            ? [Path.Combine(AppContext.BaseDirectory, $"{typeof(DuelServerCommand).Assembly.GetName().Name}.dll")]
            : [];
        // UDP port 0 takes any free port, so servers started side by side do not collide there;
        // only the TCP port must be chosen apart.
        string[] arguments = [.. assembly, Name, "--listen", $"{address}", "--port", $"{port}", "--udp-port", "0", "--owned"];
        if (tablePatches != null)
            arguments = [.. arguments, "--table-patches", tablePatches];
        var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardInput = true });
        // The caller gets the writing end of the child's input. Disposing it, or the death of this
        // process, closes the pipe, and QuitWithOwner in the child then stops waiting.
        return process?.StandardInput ?? throw new IOException("A duel server could not be started.");
    }

    /// <summary>A server whose tables differ from its players' would refuse their fair shots: it does not start.</summary>
    static void UseTablePatches(string path)
    {
        try
        {
            // Passed as a function, which reads the file and the clock anew at each call, so a
            // later call sees edits and the schedules of its own moment.
            DuelServerTables.Use(path, () => ReadAsServed(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            throw new IOException($"The table patches cannot be read from {path}: {e.Message}", e);
        }
    }

    /// <summary>As the services send it to the players at this moment, whose schedules choose the patches in force.</summary>
    /// <exception cref="IOException">It cannot be read, or is no settings document.</exception>
    static string ReadAsServed(string path)
    {
        try
        {
            return Torvane.Services.ServedConfig.Of(File.ReadAllText(path), DateTime.UtcNow);
        }
        catch (InvalidDataException e)
        {
            // InvalidDataException is no IOException, so without this change of type it would slip
            // past the filter in UseTablePatches and lose the file's path.
            throw new IOException(e.Message, e);
        }
    }

    static void Serve(bool isOwned)
    {
        // Subscribed before the stage starts, so that what the start logs is printed too.
        Log.Written += entry => (entry.IsFailure ? Console.Error : Console.Out).WriteLine(entry);
        GameLauncher.StartStage(new DesktopHost());
        GameDebug.ForceErrors = true;
        using var interrupt = PlayCommand.QuitOn(PosixSignal.SIGINT);
        using var terminate = PlayCommand.QuitOn(PosixSignal.SIGTERM);
        // A background thread, since its read may block for good and must not keep the process
        // alive once the frames have ended.
        if (isOwned)
            new Thread(QuitWithOwner) { IsBackground = true }.Start();

        Scenes.Load(SceneNames.DuelServer);
        RunFrames();
        // Reached only after the stage has quit; throwing here turns a failed listen into a failed
        // command rather than a normal end.
        if (ServerManager.Get() is { HasFailedToListen: true })
            throw new IOException($"The duel server cannot listen on port {Config.LOCAL_PORT}. Choose another with --port.");
    }

    static void QuitWithOwner()
    {
        // The text itself is dropped: only the end of the input counts. The quit is posted because
        // this runs beside the thread that draws the frames.
        Console.In.ReadToEnd();
        MainThread.Post(Stage.Quit);
    }

    static void RunFrames()
    {
        // Time is measured from one frame's start to the next, so a frame's own work counts
        // towards its 16.7 ms: after 5 ms of work it sleeps about 11.7. After 20 ms it does not
        // sleep, and the next frame is told the full 20; lost frames are not made up.
        for (long last = Stopwatch.GetTimestamp(); !Stage.HasQuit;)
        {
            if (s_frame - Stopwatch.GetElapsedTime(last) is { Ticks: > 0 } rest)
                Thread.Sleep(rest);
            long now = Stopwatch.GetTimestamp();
            Stage.Frame((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
        }
    }
}
