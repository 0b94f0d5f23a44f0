/*
 * Plays four tutorials in the running game and checks that each one finishes. A journey first
 * starts the game with the profile it needs, then calls Enter, which writes the match into the
 * shared Loadout and configuration managers and loads its scene. The wind and semi-automatic
 * tutorials share PlayFilm, which waits without giving input, while the multishot and glass ones
 * answer their prompts step by step. The start has to come before Enter, because Enter works on
 * the managers of a running game.
 */
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.InGame;
using static Torvane.Economy.Armory;
using MatchType = Torvane.Managers.Gameplay.MatchType;

namespace Torvane.Journeys;

/// <summary>The tutorials after the first duel, each from its first frame until the match has the controls back.</summary>
static class TutorialJourneys
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("wind-tutorial")]
    static Task Wind(Player player) => PlayFilm(player, TutorialType.Wind, arena: 3, CaliberType.BA_ShortRange);

    [Journey("semi-automatic-tutorial")]
    static Task SemiAutomatic(Player player) => PlayFilm(player, TutorialType.SemiAutomatic, arena: 2, CaliberType.SA_ShortRange);

    [Journey("multishot-tutorial")]
    static async Task Multishot(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.GetSurvivalPlayerInfo().receivedMultishotTutorialReward = true;
        });
        await Enter(player, MatchType.TLE_Survival, 0, CaliberType.SA_ShortRange,
            SceneConfigManager.Get().GetSurvivalSceneName(0));
        await player.Sees(Str.SURVIVAL_MULTISHOT_TUTORIAL_INFO);
        await player.Shot("briefing");
        await player.Sees(Str.HUD_PRESS_AND_HOLD);
        await new Marksman(player).RaiseScope();
        // The scope stays held until the game itself switches the input node off; letting go
        // earlier would end the hold before the tutorial takes over.
        await player.Until(() => !InputManager.Current.Node.Active);
        await player.Release();
        SurvivalBuffButton.SetUnlimitedPowerupsCheat(true);
        GameManager.Current.IGM.ResetSurvivalBuffs();
        await player.Shot("frozen");
        await player.Tap(nameof(SurvivalPowerups.PowerupType.Multishot));
        await player.Sees(Str.TUTORIAL_SURVIVAL_POPUP_TITLE);
        await player.Shot("gifts");
        await player.Tap(Str.CONTINUE);
        await player.Tap(Str.TAP_TO_CONTINUE);
        await player.Until(() => Marksman.HasTheTurn, seconds: 30f);
        player.Expect(Profile.IsSurvivalMultishotTutorialDone());
    }

    [Journey("glass-tutorial")]
    static async Task Glass(Player player)
    {
        // No profile setup is passed here, unlike in the other journeys. The first prompt is only
        // waited for, not tapped: Enter then replaces its scene with the minigame.
        await player.Start();
        await player.Sees(Str.TAP_TO_CONTINUE);
        await Enter(player, MatchType.UAMinigame, 0, CaliberType.BA_ShortRange, SceneNames.Minigame);
        await player.Tap(Str.TAP_TO_CONTINUE);
        await player.Tap(Str.TUTORIAL_BA_LETS_GO);
        await player.Sees(Str.HUD_PRESS_AND_HOLD);
        await new Marksman(player).RaiseScope();
        await player.Shot("scope", after: 2f);
        await player.Release();
        await player.Sees("Continue", seconds: 30f);
        await player.Shot("result");
        await player.Tap("Continue");
        // The minigame leads on to the first duel, so the journey ends there and not at a turn of
        // the player's.
        await player.Until(() => TutorialManager.IsFirstDuel, seconds: 30f);
        player.Expect(Profile.IsUAMinigameTutorialDone());
    }

    static async Task PlayFilm(Player player, TutorialType tutorial, int arena, CaliberType caliber)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            // One more than the index given to Enter: the wind tutorial's arena 3 unlocks 4.
            profile.SetUnlockedArenas(arena + 1);
            // Both flags are cleared after PastTheTutorials, so that its settings cannot override
            // them and the wait for IsTutorialDone has something to wait for.
            profile.SetWindTutorialDone(false);
            profile.SetSemiAutoTutorialDone(false);
        });
        await Enter(player, MatchType.Progression, arena, caliber, SceneConfigManager.Get().GetSceneName(arena, 0));
        await player.Until(() => TutorialManager.IsTutorialDone(tutorial));
        await player.Until(() => Marksman.HasTheTurn, seconds: 60f);
        await player.Shot("first-turn");
    }

    static async Task Enter(Player player, MatchType type, int arena, CaliberType caliber, string scene)
    {
        (Loadout.isValid, Loadout.arenaId, Loadout.matchType) = (true, arena, type);
        // Emptying the list first leaves the given caliber as its single entry.
        RoundsConfigManager.Get().roundCaliberTypes.Clear();
        RoundsConfigManager.Get().roundCaliberTypes.Add(caliber);
        GlobalBotConfigManager.Get().SetArenaBotConfig(arena);
        // Awaited before the scene loads, so that the bot's loadout is ready when the match
        // begins.
        await OpponentProfile.Instance.GenerateRandomLoadoutForBot(arena);
        CustomSceneManager.Get()?.LoadScenes([scene]);
        await player.Reaches(scene);
    }
}
