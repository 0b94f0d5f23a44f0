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
}
