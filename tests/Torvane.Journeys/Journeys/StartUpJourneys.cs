using System.Globalization;
using System.Text.Json.Nodes;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Journeys;

static class StartUpJourneys
{
    [Journey("start-up")]
    static async Task FromLaunchToTheFirstScene(Player player)
    {
        List<string> scenes = [];
        Scenes.Loaded += scene => scenes.Add(scene.Name);

        await player.Start();

        string first = SceneConfigManager.Get().GetFirstSceneName(Save.Instance.GetScenesConfigSeed());
        player.Expect(string.Join(" > ", scenes), $"QYStartUp > BrannockScene > CustomSceneManager > InitScene > {first}");
        player.Expect(PlayerProfile.Instance.GetLoginDate() != "");
        player.Expect(Save.Instance.IsUsingMetricSystem());
        player.Expect(!Layers.HasActivePopups());
        await player.Shot("first-scene", after: 3);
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
