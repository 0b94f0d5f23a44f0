using System.Net;

namespace Torvane.Desktop;

/// <summary>How the game is to be started.</summary>
public sealed record LaunchOptions
{
    public string DataFolder { get; init; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Torvane");

    /// <summary>
    /// A language code, such as ja: stored for this start and the later ones. Without one, the first start takes the system's
    /// language where the game speaks it.
    /// </summary>
    public string? Language { get; init; }

    /// <summary>The address of services that run elsewhere. With none, the game hosts its own.</summary>
    public Uri? Services { get; init; }

    public Game.MultiplayerBuildType Duel { get; init; }

    /// <summary>
    /// The duel server or the matchmaker, whichever <see cref="Duel"/> uses. With none, the usual address holds.
    /// </summary>
    public DnsEndPoint? DuelHost { get; init; }

    /// <summary>Opens the debug panel's cheats for testers, as the server's <c>showDebug</c> does.</summary>
    public bool Cheats { get; init; }

    public string FirstScene { get; init; } = SceneNames.Login;
}
