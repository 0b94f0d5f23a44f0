using Torvane.Audio;
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.Utils;

using MatchType = Torvane.Managers.Gameplay.MatchType;

namespace Torvane.Journeys;

/// <summary>
/// Starts a duel against the bot in any arena, which neither costs nor earns anything, for the tests of arenas.
/// </summary>
static class PracticeDuel
{
    /// <param name="only">Makes it a match of one round, of that caliber.</param>
    /// <param name="seed">Makes the match the same whatever the menu drew before it.</param>
    public static async Task Start(int arena, Armory.CaliberType? only = null, int? seed = null)
    {
        if (seed is { } fixedSeed)
            Dice.Seed(fixedSeed);
        WaveManager.SetRandomSeed(CRandom.NewSeed());
        Round.SetRoundTurnRandomSeed(CRandom.NewSeed());
        RoundManager.SetRandomSeed(CRandom.NewSeed());
        CameraManager.SetRandomSeed(CRandom.NewSeed());
        GameManager.SetRandomSeed(CRandom.NewSeed());

        (Loadout.isValid, Loadout.isExercise, Loadout.isTutorialMatch) = (true, true, false);
        (Loadout.arenaId, Loadout.matchType, Loadout.itemsCappingLevel) = (arena, MatchType.Progression, -1);
        Loadout.myOriginalTrophies = Loadout.hisOriginalTrophies = PlayerProfile.Instance.GetTrophies();
        Loadout.myFailTrophies = Loadout.hisFailTrophies = 0;
        Loadout.hisName = GeneratedNames.Instance.GetNewName();
        Loadout.hisPictureType = ProfilePictureManager.GetRandomFaceTypeFromName(Loadout.hisName);

        var rounds = RoundsConfigManager.Get();
        rounds.ChooseRoundCalibers(arena, MatchType.Progression, true);
        if (only is { } caliber)
        {
            rounds.roundCaliberTypes.Clear();
            rounds.ForceRoundCaliber(caliber);
        }
        GlobalBotConfigManager.Get().SetArenaBotConfig(arena);
        await OpponentProfile.Instance.GenerateRandomLoadoutForBot(arena);
        rounds.OnMatchStart();

        AudioManager.Instance.OnLoadingScene();
        string scene = SceneConfigManager.Get().GetSceneName(arena, Save.Instance.GetScenesConfigSeed());
        CustomSceneManager.Get()?.LoadScenes([scene], CustomSceneManager.HintsType.Distance, arena);
    }
}
