using Torvane.Desktop;
using Torvane.Economy;
using Torvane.Services;

namespace Torvane.Journeys;

public sealed partial class Player
{
    GameLauncher? m_launcher;

    /// <summary>The local services, started with the stage as a player's program starts them, until the game launches.</summary>
    Task<GameServices>? m_servicesAhead;

    LaunchOptions LaunchedAhead => new() { DataFolder = m_plan.DataFolder };

    /// <summary>This script's own; it lasts through all runs of a story.</summary>
    public string DataFolder => m_plan.DataFolder;

    /// <summary>Where the pictures of the run are kept; none when they are not.</summary>
    public string? ShotFolder => m_plan.ShotFolder;

    /// <summary>The launch's limit, measured just before this run; none where the script does not weigh its launches.</summary>
    public LaunchLimit? LaunchLimit => m_plan.Limit;

    /// <summary>
    /// Launches the game as <c>./play</c> does, with local services on this script's clock, which start while the window
    /// opens. The plan's language was chosen at the first start, so that a language picked in the game lasts through restarts.
    /// </summary>
    public GameLauncher Launch(LaunchOptions? options = null)
    {
        options = (options ?? new()) with { DataFolder = m_plan.DataFolder };
        var services = Interlocked.Exchange(ref m_servicesAhead, null) is { } ahead
            ? options == LaunchedAhead ? ahead : throw new InvalidOperationException(
                "A run whose launches are weighed starts its services with the window, and launches with no options.")
            : GameLauncher.StartServicesAhead(options);
        _ = Window;
        return m_launcher = new GameLauncher(options, services);
    }

    /// <summary>Launches the game and waits through login and start-up.</summary>
    public Task Start(LaunchOptions? options = null)
    {
        Launch(options);
        return ReachesFirstScene();
    }

    /// <summary>Starts with a profile that is prepared as soon as it has come from the server.</summary>
    public Task Start(Action<PlayerProfile> prepare) => Start(null, prepare);

    /// <inheritdoc cref="Start(Action{PlayerProfile})"/>
    public async Task Start(LaunchOptions? options, Action<PlayerProfile> prepare)
    {
        Launch(options);
        await Reaches(SceneNames.Init);
        await Until(() => PlayerProfile.HasInstance && PlayerProfile.Instance.IsOnlineDataLoaded());
        prepare(PlayerProfile.Instance);
        await ReachesFirstScene();
    }

    public async Task ReachesFirstScene()
    {
        await Reaches(SceneNames.Init);
        await Until(() => Scenes.Active.Name is not (SceneNames.Init or SceneNames.Loader), seconds: 60f, "the first scene");
    }

    public Task Reaches(string scene, float seconds = 60f) =>
        Until(() => Scenes.Active.Name == scene && !Scenes.IsBusy, seconds, $"the scene {scene}");
}
