/*
 * Moves between two small test scenes through a failed download, a retry and the loading screen,
 * then checks that the music crossfades. The first scene's Start button asks CustomSceneManager
 * for the second, and each scene's Jukebox starts its own track. The journey follows the change
 * through the scenes found, what is on screen and the volumes of playing sources.
 */
using Torvane.Audio;
using Torvane.UI;

namespace Torvane.Journeys;

static class SceneChangeJourney
{
    const string Clubhouse = "Clubhouse";
    const string Range = "Range";
    const string ClubhouseMusic = "m_bgm_menu";
    const string RangeMusic = "m_bgm_arena_01";

    [Journey("scene-change")]
    static async Task Play(Player player)
    {
        Scenes.Load(Clubhouse);
        await player.Until(() => CustomSceneManager.Get() is not null && !Scenes.IsBusy);
        await player.Wait(3);

        // One more failure than the loader retries by itself.
        player.Host.Content.Missing[Range] = 4 << 20;
        (player.Host.Content.FailuresToCome, player.Host.Content.FailureStatus) = (6, 503);
        await player.Tap("Start");
        await player.Sees(Target.Containing("503"));
        await player.Shot("download-failed");
        await player.Tap(Str.RETRY);

        await player.Sees("LoadingBar");
        player.Expect(player.CanSee(Str.LOADING_HINTS_WIND));
        await player.Until(() => Scenes.Find(Range) is not null);
        // Scenes.Find already returns the scene here, so this catches one that shows as soon as it
        // is loaded.
        player.Expect(!player.CanSee(Range), "the scene to stay hidden until the change is over");

        await player.Sees(Range);
        player.Expect(!player.CanSee("LoadingBar"));
        // Both tracks must be partway at the same moment, so a hard cut fails here; checking the
        // end volumes first would miss the overlap.
        await player.Until(() => IsFading(ClubhouseMusic) && IsFading(RangeMusic));
        await player.Until(() => VolumeOf(ClubhouseMusic) == 0f && VolumeOf(RangeMusic) == 1f);
    }

    [Scene(Clubhouse)]
    static Node ClubhouseScene() => Place(Clubhouse, ClubhouseMusic,
        Kit.Button("Start", ButtonStyle.Primary, () =>
            CustomSceneManager.Get()?.LoadScenes([Range], CustomSceneManager.HintsType.Wind)));

    [Scene(Range)]
    static Node RangeScene() => Place(Range, RangeMusic, null);

    static Node Place(string name, string music, Widget? button) =>
        FirstScriptCalled.Around(
            Canvas.Create().Containing(Kit.Page(name, null, button, Kit.Label(Str.COPYRIGHT))).With(new Jukebox(music)));

    static bool IsFading(string track) => VolumeOf(track) is > 0f and < 1f;

    /// <summary>
    /// A track with no playing source sums to 0, so stopped music counts as silent; sources at 0.25
    /// and 0.5 give 0.75.
    /// </summary>
    static float VolumeOf(string track) =>
        Scenes.FindAll<SoundSource>().Where(source => source.IsPlaying && source.Clip?.Name == track)
            .Sum(source => source.Volume);

    sealed class Jukebox(string track) : Behaviour
    {
        protected override void OnStart() => AudioManager.Instance.Music_Play($"Music/{track}", 2f);
    }
}
