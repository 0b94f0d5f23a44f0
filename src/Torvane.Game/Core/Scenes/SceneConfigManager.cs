using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.InGame;

namespace Torvane;

/// <summary>Names the scenes. Several sets can stand side by side for A/B tests; a seed selects one.</summary>
public sealed class SceneConfigManager : ConfigManager<SceneConfigManager>
{
    /// <summary>The first set also serves every seed that matches none.</summary>
    public SceneConfigsBySeed[] m_Configs = [];

    /// <summary>The empty text when the set has no scene for the arena.</summary>
    public string GetSceneName(int arenaId, int seed)
    {
        var set = Select(seed);
        var name = arenaId == DesignConfig.HALL_OF_FAME_ARENA_IDX
            ? set.m_HallOfFameScene
            : set.m_Scenes.ElementAtOrDefault(arenaId)?.MainScene;
        GameDebug.AssertFormat(name != null, "Config with seed {0} doesn't have scenes list set up properly for arenaId {1}",
            seed, arenaId);
        return name ?? "";
    }

    public string GetSurvivalSceneName(int seed) => Select(seed).m_SurvivalScene;

    /// <summary>The scene to open after start-up.</summary>
    public string GetFirstSceneName(int seed)
    {
        var set = Select(seed);
        if (m_Configs.Length == 0 || string.IsNullOrEmpty(set.m_FirstScene))
            return SceneNames.MainMenu;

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

    ScenesConfig Select(int seed)
    {
        GameDebug.Assert(m_Configs.Length > 0, "SceneConfigManager doesn't have scene configs set up");
        return (m_Configs.FirstOrDefault(entry => entry.Seed == seed) ?? m_Configs.FirstOrDefault())?.Config
            ?? new ScenesConfig();
    }
}
