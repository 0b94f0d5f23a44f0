using System.Globalization;
using System.Text.Json.Nodes;
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.Journeys;

static class StartUpJourneys
{
    /// <summary>
    /// The launch goes through its scenes in order. The start-up scene takes the configuration that the login asked for, asks
    /// for the profile in the frame of that answer (the one that shows the scene, where the answer came while the scenes
    /// loaded), applies the profile in the frame of its answer and is ready in the next: the journey tells how many frames
    /// that took.
    /// </summary>
    [Journey("start-up")]
    static async Task FromLaunchToTheFirstScene(Player player)
    {
        List<string> scenes = [];
        Scenes.Loaded += scene => scenes.Add(scene.Name);
        int shownAt = 0, readyAt = 0;
        void Watch(TimeSpan logic, long bytes)
        {
            if (shownAt == 0 && Scenes.Active.Name == SceneNames.Init)
                shownAt = Clock.Frame;
            if (shownAt > 0 && readyAt == 0 && Scenes.FindFirst<Quillary.HeartBeat>() is not null)
                readyAt = Clock.Frame;
        }
        player.FrameRan += Watch;

        await player.Start();
        player.FrameRan -= Watch;

        string first = SceneConfigManager.Get().GetFirstSceneName(Save.Instance.GetScenesConfigSeed());
        player.Expect(string.Join(" > ", scenes), $"QYStartUp > BrannockScene > CustomSceneManager > InitScene > {first}");
        // Two frames when the configuration came while the scenes loaded and the profile's answer in the frame after its
        // question; a loaded machine's services take longer, so the figure is told, not held to (the frames' own steps are
        // held to by the unit tests of the login's and the profile's answers).
        player.Expect(readyAt > shownAt, "the start-up scene reached its profile ready");
        Console.WriteLine($"       {readyAt - shownAt} frames from the start-up scene's first to its profile ready");
        player.Expect(PlayerProfile.Instance.GetLoginDate() != "");
        player.Expect(Save.Instance.IsUsingMetricSystem());
        player.Expect(!Layers.HasActivePopups());
        await player.Shot("first-scene", after: 3);
    }

    /// <summary>
    /// The home that a launch lands on comes whole: the loading screen stays in front of it while it builds and its side
    /// columns take in the services' first answers, and the first frame without it shows the home with every text written.
    /// A click on the first chest slot given in that frame opens its popup at once: the home answers as soon as it shows.
    /// </summary>
    [Journey("home-comes-whole")]
    static async Task TheHomeComesWhole(Player player)
    {
        bool? wholeWhenUncovered = null;
        int coveredFrames = 0, loaderBehind = 0, uncoveredAt = 0, answeredAt = 0;
        void Watch(TimeSpan logic, long bytes)
        {
            if (wholeWhenUncovered is not null)
            {
                if (answeredAt == 0 && Layers.IsPopupActive(Layers.Popup.MM_ChestCard))
                    answeredAt = Clock.Frame;
                return;
            }
            if (Scenes.Active.Name != SceneNames.MainMenu
                || MainMenu.Instance?.GetTab<MainSelection>(BottomButton.Type.Play) is not { } home)
                return;
            if (CustomSceneManager.Get() is not { IsCovering: true } loader)
            {
                wholeWhenUncovered = home.IsWhole;
                uncoveredAt = Clock.Frame;
                // A player who clicks the first chest slot as soon as it shows: the quickest click, pressed in the next frame
                // and let go in the one after.
                if (((Target)"ChestSlot0").Matches.LastOrDefault() is { } slot)
                {
                    InputFeed.Move(slot.ScreenRect.Center);
                    InputFeed.Press();
                    InputFeed.Release();
                }
                return;
            }
            coveredFrames++;
            if (Canvas.Shown[^1].Node != loader.Node)
                loaderBehind++;
        }
        player.FrameRan += Watch;
        await player.Start(MenuBenchmarks.WithFullChestSlots);
        await player.Until(() => wholeWhenUncovered is not null, what: "the loading screen to go");

        player.Expect(wholeWhenUncovered == true, "the home whole in the first frame without the loading screen");
        player.Expect(coveredFrames > 0, "frames of the home built behind the loading screen");
        player.Expect(loaderBehind, 0, "frames in which the loading screen was not in front");
        player.Expect(StartUp.Steps.Any(step => step.Step == "shown whole"), "the launch's steps say the home was shown whole");
        await player.Until(() => answeredAt > 0, what: "the chest slot popup");
        player.FrameRan -= Watch;
        player.Expect(answeredAt - uncoveredAt <= 3, $"the click given at the first uncovered frame answered within 3 frames "
            + $"(it took {answeredAt - uncoveredAt})");
    }

    /// <summary>
    /// The runtime settings that hold the game's memory down live in the runtimeconfig.json beside the program, which the
    /// runtime reads however the program is started: this process runs with them, and the desktop program ships the same.
    /// </summary>
    [Journey("runtime-settings")]
    static Task RuntimeSettings(Player player)
    {
        var collector = GC.GetConfigurationVariables();
        player.Expect(Convert.ToInt64(collector["GCGen0MaxBudget"], CultureInfo.InvariantCulture), 4L << 20);
        player.Expect(Convert.ToInt64(collector["GCConserveMem"], CultureInfo.InvariantCulture), 5L);

        string shipped = Path.Combine(AppContext.BaseDirectory, "Torvane.Desktop.runtimeconfig.json");
        var settings = JsonNode.Parse(File.ReadAllText(shipped))!["runtimeOptions"]!["configProperties"]!.AsObject();
        string[] names = ["System.GC.ConserveMemory", "System.GC.Gen0MaxBudget", "System.Runtime.TieredPGO"];
        foreach (string name in names)
            player.Expect(settings[name]?.ToString(), AppContext.GetData(name)?.ToString(), $"the desktop program's {name}");
        return Task.CompletedTask;
    }
}
