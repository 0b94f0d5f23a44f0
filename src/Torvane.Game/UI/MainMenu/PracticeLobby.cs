/*
 * Runs the menu backdrop and prepares a practice match. Browse keeps the chosen arena in s_arena
 * and rebuilds the scenery under one node. The duel button passes that index to StartDuel, which
 * fills the shared Loadout, the round calibers and the bot's setup before it asks for the arena's
 * scene. StartDuel is static and needs no lobby instance, only the managers it calls.
 */
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.World;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Holds the main menu's scene, so that a match has somewhere to return to. It offers practice duels against the bot, which
/// neither cost nor earn anything.
/// </summary>
[NotBuilt]
public sealed class PracticeLobby : Behaviour
{
    const float MUSIC_FADE_SECONDS = 1f;

    /// <summary>
    /// Static, so the arena last browsed is still chosen when a new lobby starts; OnStart redraws
    /// it with a step of 0.
    /// </summary>
    static int s_arena;

    [Wired] Node m_scenery;
    [Wired] Node m_eye;
    [Wired] Label m_arenaName;

    /// <param name="only">Makes it a match of one round, of that caliber.</param>
    public static async Task StartDuel(int arena, Armory.CaliberType? only = null)
    {
        WaveManager.SetRandomSeed(CRandom.NewSeed());
        Round.SetRoundTurnRandomSeed(CRandom.NewSeed());
        RoundManager.SetRandomSeed(CRandom.NewSeed());
        CameraManager.SetRandomSeed(CRandom.NewSeed());
        GameManager.SetRandomSeed(CRandom.NewSeed());

        (Loadout.isValid, Loadout.isExercise, Loadout.isTutorialMatch) = (true, true, false);
        (Loadout.arenaId, Loadout.matchType, Loadout.itemsCappingLevel) = (arena, MatchType.Progression, -1);
        // Both sides get the player's own trophy count, and the next line sets the stake of both
        // to 0.
        Loadout.myOriginalTrophies = Loadout.hisOriginalTrophies = PlayerProfile.Instance.GetTrophies();
        Loadout.myFailTrophies = Loadout.hisFailTrophies = 0;
        // The name comes first because the picture type is derived from it.
        Loadout.hisName = GeneratedNames.Instance.GetNewName();
        Loadout.hisPictureType = ProfilePictureManager.GetRandomFaceTypeFromName(Loadout.hisName);

        var rounds = RoundsConfigManager.Get();
        rounds.ChooseRoundCalibers(arena, MatchType.Progression, true);
        if (only is { } caliber)
        {
            // Drops the calibers just chosen for the arena, so that the forced one is not added to
            // them.
            rounds.roundCaliberTypes.Clear();
            rounds.ForceRoundCaliber(caliber);
        }
        GlobalBotConfigManager.Get().SetArenaBotConfig(arena);
        // Awaited, so the scene is not requested until the bot's loadout has been generated.
        await OpponentProfile.Instance.GenerateRandomLoadoutForBot(arena);
        rounds.OnMatchStart();

        AudioManager.Instance.OnLoadingScene();
        string scene = SceneConfigManager.Get().GetSceneName(arena, Save.Instance.GetScenesConfigSeed());
        CustomSceneManager.Get()?.LoadScenes([scene], CustomSceneManager.HintsType.Distance, arena);
    }

    protected override void OnStart()
    {
        AudioManager.Instance.Music_Play("Music/m_bgm_menu", MUSIC_FADE_SECONDS);
        Browse(0);
    }

    /// <summary>
    /// Swings the view 9 degrees to either side of 180, one full swing taking about 42 units of
    /// Clock.Now (2π / 0.15).
    /// </summary>
    protected override void OnUpdate() => m_eye.LocalEuler = new Vector3(2f, 180f + 9f * MathF.Sin(0.15f * Clock.Now), 0f);

    static void OpenSettings() => Layers.CreatePopup<SettingsPopup>(Layers.Popup.MM_Settings, SettingsPopup.Path)?.Init();

    void Browse(int step)
    {
        int count = Armory.Instance.GetArenasCount();
        // Adding count keeps the sum from going negative on a step back: with 5 arenas, 0 - 1 + 5
        // gives 4, and 4 + 1 + 5 wraps to 0. The count must not be zero.
        s_arena = (s_arena + step + count) % count;
        // Relies on the arena names standing in a row in Str, in arena order: index 0 gives
        // ARENA_01, index 2 the entry two places on.
        m_arenaName.Text = Strings.Get(Str.ARENA_01 + s_arena);
        m_scenery.DestroyChildren();
        ArenaScenery.Build(s_arena).Spawn(m_scenery);
    }

    [Scene(SceneNames.MainMenu)]
    Node Layout() => FirstScriptCalled.Around(new Node("Lobby",
        new Node("Scenery").As(out m_scenery),
        new Node("Eye").Placed(0f, RangeLayout.DeckHeight + 1.9f, 1f).With(new Camera { FieldOfView = 62f }).As(out m_eye),
        Layers.CreateCanvas(Kit.Layer(
            Kit.Label("TORVANE", TextStyle.Hero.Golden).Dock(Anchor.Top, 220),
            Kit.IconButton("kit/gear", Tone.Blue, OpenSettings).Named("Settings").At(Anchor.TopRight, -Kit.Margin, -Kit.Margin),
            Kit.Panel(
                Kit.Row(
                    Kit.IconButton("kit/back", Tone.Blue, () => Browse(-1)).Named("PreviousArena"),
                    Kit.Label(out m_arenaName, TextStyle.Title).Grow(),
                    Kit.IconButton("kit/chevron", Tone.Blue, () => Browse(+1)).Named("NextArena")),
                Kit.Button(Str.PRACTICE_DUEL, ButtonStyle.Primary.Large, () => StartDuel(s_arena).Forget()))
                .Dock(Anchor.Bottom, 96, 2 * Kit.Margin)))).With(this, new MainMenu()));
}
