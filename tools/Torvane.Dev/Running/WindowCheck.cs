using System.CommandLine;
using System.Diagnostics;
using Torvane.Desktop;

namespace Torvane.Dev;

/// <summary>
/// Starts the real executable and works it from outside, with the X server's own mouse. Journeys feed the engine directly, and
/// so never pass through the command line, the real clock or the window's input.
/// </summary>
sealed class WindowCheck(Process game, VirtualScreen screen, bool asksToQuit)
{
    /// <summary>
    /// Where the welcome box has its button, as a share of the screen's height. A click there also turns the poster.
    /// </summary>
    const float ButtonRow = 0.73f;

    /// <summary>Where the sunlit deck is, which a popup dims and the scope's housing hides.</summary>
    const float DeckRow = 0.9f;

    const float Sunlit = 0.35f, Shaded = 0.25f;

    static readonly TimeSpan s_patience = TimeSpan.FromMinutes(2);

    public static Command Create()
    {
        var release = new Option<string>("--program")
        {
            Description =
                "The executable of an unpacked release, to check in place of this build; a Windows one runs under Wine.",
            HelpName = "FILE",
        };
        var version = new Option<string>("--version")
        {
            Description = "The version that the log must name first.",
            HelpName = "X.Y.Z",
            DefaultValueFactory = _ => new DeviceInfo().AppVersion,
        };
        var command = new Command("check-window", "Start the real game, and see that it draws and answers a real mouse.")
        {
            release, version,
        };
        command.SetAction(line =>
        {
            string? program = line.GetValue(release);
            using var screen = new VirtualScreen(576, 1024);
            using var data = new HeldFolder("");
            using var wine = program is not null && Wine.Runs(program) ? Wine.Prepare() : null;
            var start = wine is null
                ? StartInfo(program, ["--data", data.FullName, "--language", "en"])
                : wine.StartInfo(Path.GetFullPath(program!), ["--data", Wine.PathOf(data.FullName), "--language", "en"]);
            using var game = Process.Start(start)!;
            string? failure = new WindowCheck(game, screen, asksToQuit: wine is null).FindFailure()
                ?? FindLogFailure(data.FullName, line.GetRequiredValue(version));

            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            Console.WriteLine(failure is null ? "1 passed, 0 failed" : $"The game {failure}.\n0 passed, 1 failed");
            return failure is null ? 0 : 1;
        });
        return command;
    }

    /// <summary>A release brings its own runtime; with no .NET on its path, it has to.</summary>
    public static ProcessStartInfo StartInfo(string? release, string[] options)
    {
        if (release is null)
            return new ProcessStartInfo("dotnet", [typeof(GameLauncher).Assembly.Location, .. options]);

        var start = new ProcessStartInfo(Path.GetFullPath(release), options);
        string[] path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        start.Environment["PATH"] =
            string.Join(Path.PathSeparator, path.Where(folder => !File.Exists(Path.Combine(folder, "dotnet"))));
        foreach (string name in start.Environment.Keys.Where(name => name.StartsWith("DOTNET_ROOT")).ToArray())
            start.Environment.Remove(name);
        return start;
    }

    /// <summary>The log that a player would send says what the game ran on.</summary>
    static string? FindLogFailure(string data, string version)
    {
        string path = Path.Combine(data, "logs", "torvane.log");
        string log = File.Exists(path) ? File.ReadAllText(path) : "";
        string[] header =
            [$"Torvane {version}, ", "System: ", "Data folder: ", "Graphics card: ", "OpenGL: ", "Window: ", "Quality level: "];
        return header.FirstOrDefault(line => !log.Contains($"\n{line}") && !log.StartsWith(line)) is { } missing
            ? $"left no line \"{missing.Trim()}\" in its log"
            : null;
    }

    static void Run(string program, string arguments) => Process.Start(program, arguments).WaitForExit();

    /// <summary>The menu entry's StartupWMClass.</summary>
    const string WindowClass = "Torvane";

    static bool Succeeds(string program, string arguments)
    {
        using var run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        return run.ExitCode == 0;
    }

    string? FindFailure()
    {
        if (!Until(() => screen.Capture().Distinct().Count() > 2000))
            return "drew nothing";
        if (!Until(() => DeckBrightness() > Sunlit, () => Mouse("mousedown 1 sleep 0.3 mouseup 1")))
            return "did not let clicks through to the first lesson";
        if (!Until(() => DeckBrightness() < Shaded, () => Mouse("mouseup 1 sleep 0.3 mousedown 1 sleep 4")))
            return "did not raise the scope for a held button";

        // A Windows program hears no signal of this system's, and Wine ends it at one; nor is it known by a menu entry's class.
        if (!asksToQuit)
            return null;
        if (!Succeeds("xdotool", $"search --class ^{WindowClass}$"))
            return $"opened no window of the class {WindowClass}, by which the menu entry knows it";
        Run("kill", $"{game.Id}");
        return game.WaitForExit(s_patience) && game.ExitCode == 0 ? null : "did not quit cleanly when asked to";
    }

    bool Until(Func<bool> condition, Action? attempt = null)
    {
        for (var patience = new Patience(s_patience); !patience.IsSpent && !game.HasExited; Thread.Sleep(500))
        {
            if (condition())
                return true;
            attempt?.Invoke();
        }
        return false;
    }

    void Mouse(string actions) => Run("xdotool", $"mousemove {screen.Width / 2} {(int)(ButtonRow * screen.Height)} {actions}");

    double DeckBrightness() => screen.Capture().Skip((int)(DeckRow * screen.Height) * screen.Width).Take(screen.Width)
        .Average(pixel => Math.Max(pixel >> 16, Math.Max(pixel >> 8 & 0xFF, pixel & 0xFF)) / 255.0);
}
