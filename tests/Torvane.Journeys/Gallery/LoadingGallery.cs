/*
 * Loads an empty scene once for each kind of hint and shoots the loading screen while the load is
 * still running.
 */
namespace Torvane.Journeys;

static class LoadingGallery
{
    public const string EmptyScene = "Empty";

    [Gallery("loading")]
    static async Task Show(Player player)
    {
        Strings.Get(Str.COPYRIGHT);
        CustomSceneManager.CreateInstance();
        await player.Until(() => CustomSceneManager.Get() is not null && !Scenes.IsBusy);

        var loader = CustomSceneManager.Get()!;
        // The enum's last value is left out. Each load must reach its scene before the next
        // begins, so that no two overlap.
        foreach (var hint in Enum.GetValues<CustomSceneManager.HintsType>().SkipLast(1))
        {
            loader.LoadScenes([EmptyScene], hint);
            await player.Until(() => loader.CurrentState == CustomSceneManager.State.Loading);
            await player.Shot($"hint-{hint}", after: 0f);
            await player.Reaches(EmptyScene);
        }
    }

    [Scene(EmptyScene)]
    static Node Empty() => FirstScriptCalled.Around(new Node("Content"));
}
