/*
 * Checks how SceneConfigManager turns a seed and an arena into the name of a scene, and which
 * scene a player sees first. The manager holds two sets, under the seeds 4 and 7, and is built
 * afresh for each test, so a test may alter the first set through m_first. What cannot be found
 * gives an empty name for an arena, but the main menu for the first scene.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.InGame;

namespace Torvane.Tests;

public class SceneConfigTests : GameTest
{
    readonly ScenesConfig m_first = new()
    {
        m_FirstScene = "Tutorial",
        m_FirstSceneCondition = TutorialType.BoltAction,
        m_FirstSceneMinigame = "Minigame",
        m_HallOfFameScene = "Stadium",
        m_Scenes = [new("Meadow"), new("Lake")],
    };

    readonly SceneConfigManager m_scenes;

    public SceneConfigTests() => m_scenes = new()
    {
        m_Configs = [new(4, m_first), new(7, new ScenesConfig { m_FirstScene = "", m_Scenes = [new("Canyon")] })],
    };

    /// <summary>
    /// Arena -10 stands for the hall of fame; other indexes outside the list, such as -1 or 2, give
    /// an empty name.
    /// </summary>
    [Theory]
    [InlineData(0, 7, "Canyon")]
    [InlineData(0, 99, "Meadow")]
    [InlineData(1, 4, "Lake")]
    [InlineData(-10, 4, "Stadium")]
    [InlineData(2, 4, "")]
    [InlineData(-1, 4, "")]
    public void ASeedSelectsItsSetAndAnUnknownOneTheFirst(int arena, int seed, string scene) =>
        Assert.Equal(scene, m_scenes.GetSceneName(arena, seed));

    /// <summary>
    /// The minigame goes before the tutorial, but not once the bolt-action tutorial is done.
    /// </summary>
    [Theory]
    [InlineData(TutorialType.BoltAction, false, false, "Tutorial")]
    [InlineData(TutorialType.BoltAction, true, false, "Minigame")]
    [InlineData(TutorialType.BoltAction, true, true, SceneNames.MainMenu)]
    [InlineData(TutorialType.Wind, false, true, "Tutorial")]
    [InlineData(TutorialType.Invalid, false, false, SceneNames.MainMenu)]
    [InlineData(TutorialType.Invalid, true, false, "Minigame")]
    public void ANewPlayerStartsInTheMinigameOrTheDueTutorial(TutorialType condition, bool minigameTest, bool boltActionDone,
        string scene)
    {
        m_first.m_FirstSceneCondition = condition;
        CorvaleManager.corvaleGameConfig.AbTestUAMinigame = minigameTest;
        PlayerProfile.Instance.SetBoltActionTutorialDone(boltActionDone);

        Assert.Equal(scene, m_scenes.GetFirstSceneName(seed: 4));
    }

    [Fact]
    public void WithoutAFirstSceneOrAnySetTheGameOpensTheMenu()
    {
        Assert.Equal(SceneNames.MainMenu, m_scenes.GetFirstSceneName(seed: 7));
        Assert.Equal(SceneNames.MainMenu, new SceneConfigManager().GetFirstSceneName(seed: 0));
        Assert.Equal("", new SceneConfigManager().GetSceneName(0, seed: 0));
    }
}
