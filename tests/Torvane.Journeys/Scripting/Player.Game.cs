using Torvane.Desktop;

namespace Torvane.Journeys;

public sealed partial class Player
{
    GameLauncher? m_launcher;

    /// <summary>This script's own; it lasts through all runs of a story.</summary>
    public string DataFolder => m_plan.DataFolder;

    /// <summary>Launches the game as <c>./play</c> does, with local services on this script's clock.</summary>
    public GameLauncher Launch(LaunchOptions? options = null) =>
        m_launcher = new GameLauncher((options ?? new()) with { DataFolder = m_plan.DataFolder, Language = m_plan.Language });

    public Task Reaches(string scene, float seconds = 60f) =>
        Until(() => Scenes.Active.Name == scene && !Scenes.IsBusy, seconds, $"the scene {scene}");
}
