/*
 * Builds the commands that play scripts: journey, gallery, check-content and bench. Each factory
 * declares its arguments and options and sets an action that picks scripts by the attribute
 * marking them, says through a function on RunPlan how they are to be played, and hands both to
 * ScriptRunner. The runner returns the names of the scripts that failed, so an empty array becomes
 * exit code 0 and anything else 1. Journey and gallery go through the private Play, which also
 * looks after the shots and the screen; check-content and bench call the runner directly with
 * plans of their own.
 */
using System.CommandLine;
using Torvane.Journeys;

namespace Torvane.Dev;

/// <summary>The commands that play scripts.</summary>
static class ScriptCommands
{
    /// <summary>
    /// At a height of 1080, 486 is a 9:20 window and 608 is 9:16, rounded up from 607.5. Again
    /// leaves out a width or height equal to these defaults.
    /// </summary>
    const int NarrowestWidth = 486, DefaultWidth = 608, DefaultHeight = 1080;

    /// <summary>
    /// The options held in fields are shared between commands, and a value is looked up by the
    /// option object itself, so an action can read only what its own command was given.
    /// </summary>
    static readonly Argument<string> s_filter = new("FILTER") { Description = "Part of a name.", DefaultValueFactory = _ => "" };
    static readonly Option<string> s_language =
        new("--language") { Description = "Such as zh.", DefaultValueFactory = _ => "en" };
    static readonly Option<int> s_width =
        new("--width") { Description = "In pixels; 486 to 810 at the default height.", DefaultValueFactory = _ => DefaultWidth };
    static readonly Option<int> s_height = new("--height")
    {
        Description = "In pixels; the screen stands in the window's middle where the window is wider than it.",
        DefaultValueFactory = _ => DefaultHeight,
    };
    static readonly Option<bool> s_verbose = new("--verbose") { Description = "Print the game's whole log." };

    public static Command Journey()
    {
        // Holds the journeys marked OnlyByName too, so that they are listed in the help and
        // accepted as names.
        string[] journeys = [.. Script.Marked<JourneyAttribute>().Select(script => script.Name)];
        var names =
            new Argument<string[]>("NAME") { Description = "The journeys to play; all when none is named.", HelpName = "NAME" };
        var window = new Option<bool>("--window") { Description = "Play in a real window." };
        var shots = new Option<string>("--shots") { Description = "A folder for the journey's shots. Implies --window." };
        // A misspelt name is refused while parsing; otherwise it would match no script and the
        // command would pass having played nothing.
        names.AcceptOnlyFromAmong(journeys);

        // ./test reads the journeys from this list, one a line.
        string description = string.Join('\n', ["Play journeys, and say where they stuck. The journeys are:", .. journeys]);
        var command = new Command("journey", description) { names, window, shots, s_language, s_width, s_height, s_verbose };
        command.SetAction(async (line, stop) =>
        {
            string[] chosen = line.GetValue(names) ?? [];
            // With no names, those marked OnlyByName are left out; a journey that is named plays
            // whatever its mark says. Filtering the marked scripts, rather than looking up each
            // name, plays a journey once even if it is typed twice, and in the scripts' order
            // rather than the typed one.
            var scripts = Script.Marked<JourneyAttribute>().Where(script =>
                chosen is [] ? script.Mark is JourneyAttribute { OnlyByName: false } : chosen.Contains(script.Name));
            string[] failed = await Play([.. scripts], line, line.GetValue(window), line.GetValue(shots), stop);
            if (failed is not [])
            {
                string again = Again(failed, line, line.GetValue(window), line.GetValue(shots));
                Console.WriteLine($"To play those that failed again: {again}");
            }
            return failed is [] ? 0 : 1;
        });
        return command;
    }

    /// <summary>The command that plays these journeys again, as this one was asked to.</summary>
    static string Again(string[] journeys, ParseResult line, bool inWindow, string? shots)
    {
        string language = line.GetRequiredValue(s_language);
        int width = line.GetValue(s_width);
        int height = line.GetValue(s_height);
        // Only what differs from the defaults is spelled out. Journeys A and B that failed with
        // shots in out at width 486 give: ./dev journey A B --shots 'out' --width 486. The shots
        // stand in for --window, which they imply, and a CONFIGURATION in the environment goes in
        // front as a shell assignment, so that the same build is played.
        string[] words =
        [
            .. Environment.GetEnvironmentVariable("CONFIGURATION") is { Length: > 0 } configuration
                ? [$"CONFIGURATION={configuration}"]
                : Array.Empty<string>(),
            "./dev", "journey", .. journeys,
            .. shots is not null ? ["--shots", $"'{shots}'"] : inWindow ? ["--window"] : Array.Empty<string>(),
            .. language != "en" ? ["--language", language] : Array.Empty<string>(),
            .. width != DefaultWidth ? ["--width", $"{width}"] : Array.Empty<string>(),
            .. height != DefaultHeight ? ["--height", $"{height}"] : Array.Empty<string>(),
        ];
        return string.Join(' ', words);
    }

    public static Command Gallery()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };

        var command =
            new Command("gallery", "Take pictures of screens and models.")
            {
                folder, s_filter, s_language, s_width, s_height, s_verbose,
            };
        // DIR has no default and so must be given, which means that Play always has a folder to
        // clear and to lay out in sheets.
        command.SetAction(async (line, stop) => await Play(
            Script.Marked<GalleryAttribute>(line.GetRequiredValue(s_filter)), line, inWindow: true, line.GetValue(folder), stop)
            is [] ? 0 : 1);
        return command;
    }

    public static Command CheckContent()
    {
        string[] languages = ["en", .. TextAudit.Translations];
        // Not the shared s_language, whose default of en would hide whether a language was asked
        // for: here null means that none was, and the layout is then checked in each of
        // TextAudit.LaidOut.
        var layoutLanguage = new Option<string>("--language")
        {
            Description = "Look at the layout in this language only, whether or not the full check lays it out yet.",
        };
        layoutLanguage.AcceptOnlyFromAmong(languages);

        var leastSize = new Option<bool>("--least-size")
        {
            Description = "Also report every text that a page draws smaller than the least size of type.",
        };

        var command = new Command("check-content", "Load all content; look for missing pieces and texts that overflow.")
        {
            s_filter,
            layoutLanguage,
            leastSize,
        };
        command.SetAction(async (line, stop) =>
        {
            string filter = line.GetRequiredValue(s_filter);
            // The content checks play with the plans as the runner makes them; the same filter
            // then picks the gallery scripts below.
            bool passed = await ScriptRunner.Play(Script.Marked<ContentCheckAttribute>(filter), plan => plan, stop) is [];
            foreach (string language in line.GetValue(layoutLanguage) is { } only ? [only] : TextAudit.LaidOut)
            {
                Console.WriteLine($"The gallery in the narrowest window, in {language}:");
                // The runner is awaited on the right of &=, so the gallery plays in the remaining
                // languages even after a failure, and one call reports them all.
                passed &= await ScriptRunner.Play(
                    Script.Marked<GalleryAttribute>(filter),
                    plan => plan with
                    {
                        Width = NarrowestWidth,
                        Language = language,
                        ChecksTexts = true,
                        ChecksTypeSize = line.GetValue(leastSize),
                    },
                    stop) is [];
            }
            return passed ? 0 : 1;
        });
        return command;
    }

    public static Command Bench()
    {
        var window = new Option<bool>("--window") { Description = "Only the benchmarks that measure a real window." };
        var plain = new Option<bool>("--plain")
        {
            Description = "Measure the plain build, an image per assembly on the shared runtime, rather than the release that "
                + "a player gets, which is published first where a source has changed since.",
        };
        var publish = new Option<bool>("--publish")
        {
            Description = "Only publish the release that the bench measures, where a source has changed since, and print its "
                + "folder, whose game the outside measure watches.",
        };
        var command = new Command("bench", "Measure the game against its budgets, one benchmark at a time.")
        {
            s_filter, window, plain, publish,
        };
        command.SetAction(async (line, stop) =>
        {
            bool published = !line.GetValue(plain);
            // Comes before the --publish branch, which relies on it to have the folder up to date
            // before printing its path.
            if (published)
                await BenchRelease.Ensure(stop);
            if (line.GetValue(publish))
            {
                Console.WriteLine(BenchRelease.Folder);
                return 0;
            }
            Console.WriteLine(published
                ? $"Measuring the release, published for this machine with its own runtime, in {BenchRelease.Folder}"
                : "Measuring the plain build, an image per assembly on the shared runtime");
            // Held until the action ends, so that the screen outlasts the runs that draw on it.
            using var screen = VirtualScreen.UnlessThereIsADisplay();
            string filter = line.GetRequiredValue(s_filter);
            bool windowOnly = line.GetValue(window);
            // A benchmark marked OnlyByName needs its whole name as the filter: one called Foo is
            // skipped for Fo and played for Foo. The runner sets plan.Script to the script's index
            // in Script.All, which is how its mark is found again here. Where the mark weighs
            // launches, the runner measures the launch's limit before each run. One script plays
            // at a time, as others beside it would compete for the processors and distort the
            // figures. A null program makes the runner use this tool's own assembly.
            string[] failed = await ScriptRunner.Play(
                Script.Marked<BenchmarkAttribute>(filter)
                    .Where(script => script.Mark is BenchmarkAttribute { OnlyByName: false } || script.Name == filter)
                    .Where(script => !windowOnly || script.Mark is BenchmarkAttribute { NeedsWindow: true }),
                plan => Script.All[plan.Script].Mark is BenchmarkAttribute { NeedsWindow: true } mark
                    ? plan with
                    {
                        Width = 540,
                        Height = 960,
                        InWindow = true,
                        AsAPlayerSees = true,
                        MeasuresLaunchLimit = mark.WeighsLaunches,
                    }
                    : plan with { Width = 540, Height = 960 },
                stop,
                atOnce: 1,
                published ? BenchRelease.Program : null);
            return failed is [] ? 0 : 1;
        });
        return command;
    }

    /// <returns>The names of those that failed.</returns>
    static async Task<string[]> Play(Script[] scripts, ParseResult line, bool inWindow, string? shots, CancellationToken stop)
    {
        // Must come before the screen is chosen below, since a journey may ask for shots without
        // --window.
        inWindow |= shots is not null;
        // One folder a script: shots in out for a script A are looked for in out/A, and its sheets
        // are written beside that as out/A-1.png and so on.
        string[] shotFolders = shots is null
            ? []
            : [.. scripts.Select(script => Path.GetFullPath(Path.Combine(shots, script.Name)))];
        // The sheets take in every picture in a script's folder, so shots left from an earlier run
        // would be mixed with the new ones. Folders of scripts not chosen this time are left
        // alone.
        foreach (string stale in shotFolders.Where(Directory.Exists).SelectMany(folder => Directory.GetFiles(folder, "*.png")))
            File.Delete(stale);

        using var screen = inWindow ? VirtualScreen.UnlessThereIsADisplay() : null;
        // The runner calls this for each run of each script, on a plan that already names the
        // script, the run and its folder. ShotFolder is the common parent, not the script's own
        // folder.
        string[] failed = await ScriptRunner.Play(scripts, plan => plan with
        {
            InWindow = inWindow,
            ShotFolder = shots,
            Language = line.GetRequiredValue(s_language),
            Width = line.GetValue(s_width),
            Height = line.GetValue(s_height),
            IsVerbose = line.GetValue(s_verbose),
        },
        stop);

        // Sheets are also made for scripts that failed, from whatever shots they took; a script
        // that made no folder is passed over.
        foreach (string folder in shotFolders)
            ContactSheets.Write(folder);
        return failed;
    }
}
