using System.Text.Json;
using System.Text.Json.Serialization;

namespace Torvane.Journeys;

/// <summary>What one process is to play: one run of one script.</summary>
/// <param name="Script">An index into <see cref="Journeys.Script.All"/>.</param>
/// <param name="Folder">Holds the game's data, and what the runs hand on to each other.</param>
public sealed record RunPlan(int Script, int Run, string Folder)
{
    /// <summary>The developer tool's command that plays one plan, given as JSON.</summary>
    public const string RunCommand = "play-run";

    /// <summary>
    /// The command's option for a run whose owner holds its input: the run ends itself, and what it started, once the input
    /// closes, as it does when the owner dies, however it dies.
    /// </summary>
    public const string OwnedOption = "--owned";

    /// <summary>
    /// Names a file of the virtual screen that a run in a window holds a shared lock on while it lives: the screen waits for
    /// every hold to go before it ends.
    /// </summary>
    public const string ScreenHoldVariable = "TORVANE_SCREEN_HOLD";

    /// <summary>Read by code made at build time: a launch that is measured from its process's start reads it first.</summary>
    public static RunPlan FromJson(string json) => JsonSerializer.Deserialize(json, RunPlanJson.Default.RunPlan)!;

    public string ToJson() => JsonSerializer.Serialize(this, RunPlanJson.Default.RunPlan);

    /// <summary>What a script that runs beside another is told by it, such as the ports to use.</summary>
    public Dictionary<string, string> Given { get; init; } = [];

    public bool InWindow { get; init; }

    /// <summary>
    /// Plays in the window as a player's game does: on the real clock, with every frame drawn, at the quality that the card
    /// drawing the window rates. Otherwise the clock runs as fast as the processor allows, a window shows one frame in many,
    /// and the game is rated at the top quality, so that journeys and pictures always see the richest picture.
    /// </summary>
    public bool AsAPlayerSees { get; init; }

    /// <summary>
    /// Whether its runner measures the launch's limit before each run: the seconds from a process's start to the first frame
    /// of an empty lit scene shown in the same window, drawn by the same runtime and window library.
    /// </summary>
    public bool MeasuresLaunchLimit { get; init; }

    /// <summary>The limit that its runner measured just before this run, which its launches are weighed against.</summary>
    public LaunchLimit? Limit { get; init; }

    /// <summary>Where shots go. Without a window none are taken.</summary>
    public string? ShotFolder { get; init; }

    public int Width { get; init; } = 608;

    public int Height { get; init; } = 1080;

    public string Language { get; init; } = "en";

    /// <summary>Fails a shot that shows a text too long for its box.</summary>
    public bool ChecksTexts { get; init; }

    /// <summary>With <see cref="ChecksTexts"/>, also reports each text drawn smaller than the least size of type.</summary>
    public bool ChecksTypeSize { get; init; }

    /// <summary>Prints the whole log, not only what went wrong.</summary>
    public bool IsVerbose { get; init; }

    public string DataFolder => Path.Combine(Folder, "data");

    public string MemoryFile => Path.Combine(Folder, "memory.json");

    /// <summary>The budgets that a benchmark's runs missed, one a line; it is failed once they have all been played.</summary>
    public string MissedFile => Path.Combine(Folder, "missed-budgets");

    /// <summary>Written by a run that passed. An exit code would not do, since a run may end by being killed.</summary>
    public string ReceiptFile => Path.Combine(Folder, $"passed-{Run}");
}

/// <summary>
/// The launch's limit on this machine as it is: of a few starts of the least program, the seconds from its process's start to
/// the empty lit scene shown, the least, the median and the most, with the machine's load over the last minute as they ran,
/// and the runtime that they ran on.
/// </summary>
public sealed record LaunchLimit(double Least, double Median, double Most, string Load, string Runtime)
{
    public override string ToString() => FormattableString.Invariant(
        $"{Median:0.000} s (of {Least:0.000} to {Most:0.000} s, the machine's load {Load}, on {Runtime})");
}

[JsonSerializable(typeof(RunPlan))]
sealed partial class RunPlanJson : JsonSerializerContext;
