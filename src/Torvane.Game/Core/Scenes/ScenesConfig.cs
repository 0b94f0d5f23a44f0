
namespace Torvane;

/// <summary>One complete set of scene names.</summary>
public sealed class ScenesConfig
{
    /// <summary>Shown after start-up while the tutorial <see cref="m_FirstSceneCondition"/> is due.</summary>
    public string m_FirstScene = SceneNames.MainMenu;
    public TutorialType m_FirstSceneCondition = TutorialType.Invalid;

    public string m_FirstSceneMinigame = SceneNames.Minigame;
    public string m_SurvivalScene = "";
    public string m_HallOfFameScene = "";

    /// <summary>By arena id.</summary>
    public SceneData[] m_Scenes = [];
}

/// <summary>The scene of one arena.</summary>
public sealed record SceneData(string MainScene);

/// <summary>A scene set, the seed that selects it, and its relative chance when a player's seed is drawn.</summary>
public sealed record SceneConfigsBySeed(int Seed, ScenesConfig Config)
{
    public int Weight { get; init; } = 50;
}
