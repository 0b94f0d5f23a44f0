using Torvane.Economy;
using Torvane.Online;

namespace Torvane;

/// <summary>Names the scenes. Several sets can stand side by side for A/B tests; a seed selects one.</summary>
public sealed class SceneConfigManager : ConfigManager<SceneConfigManager>
{
    /// <summary>The first set also serves every seed that matches none.</summary>
    public SceneConfigsBySeed[] m_Configs = [];

    /// <summary>The empty text when the set has no scene for the arena.</summary>
    public string GetSceneName(int arenaId, int seed)
    {
        if (m_Configs.Length == 0)
        {
            GameDebug.LogAssertionFormat("{0} doesn't have scene configs set up", nameof(SceneConfigManager));
            return "";
        }

        var (set, index) = Select(seed);
        if (arenaId == DesignConfig.HALL_OF_FAME_ARENA_IDX)
            return set.m_HallOfFameScene;
        if (arenaId >= 0 && arenaId < set.m_Scenes.Length)
            return set.m_Scenes[arenaId].MainScene;

        GameDebug.LogAssertionFormat("Config {0} with seed {1} doesn't have scenes list set up properly for arenaId {2}", index,
            seed, arenaId);
        return "";
    }

    public string GetSurvivalSceneName(int seed) => m_Configs.Length == 0 ? "" : Select(seed).Set.m_SurvivalScene;

    /// <summary>The scene to open after start-up.</summary>
    public string GetFirstSceneName(int seed)
    {
        if (m_Configs.Length == 0)
        {
            GameDebug.LogAssertionFormat("{0} doesn't have scene configs set up, returning MainMenu", nameof(SceneConfigManager));
            return SceneNames.MainMenu;
        }

        var (set, index) = Select(seed);
        if (string.IsNullOrEmpty(set.m_FirstScene))
        {
            GameDebug.LogAssertionFormat(
                "Config {0} with seed {1} doesn't have a FirstScene set up, returning MainMenu", index, seed);
            return SceneNames.MainMenu;
        }

        var profile = PlayerProfile.Instance;
        var isNewPlayer = !profile.IsUAMinigameTutorialDone() && !profile.IsBoltActionTutorialDone();
        if (isNewPlayer && CorvaleManager.corvaleGameConfig.AbTestUAMinigame)
            return set.m_FirstSceneMinigame;

        var tutorialDone = set.m_FirstSceneCondition switch
        {
            TutorialType.BoltAction => profile.IsBoltActionTutorialDone(),
            TutorialType.Wind => profile.IsWindTutorialDone(),
            TutorialType.SemiAutomatic => profile.IsSemiAutoTutorialDone(),
            TutorialType.Blackjack => profile.IsBlackjackTutorialDone(),
            _ => true,
        };
        return tutorialDone ? SceneNames.MainMenu : set.m_FirstScene;
    }

    /// <summary>The set whose seed matches, else the first; its position names it in the assertions.</summary>
    (ScenesConfig Set, int Index) Select(int seed)
    {
        var index = Math.Max(Array.FindIndex(m_Configs, entry => entry.Seed == seed), 0);
        return (m_Configs[index].Config, index);
    }
}
