using System.Text.RegularExpressions;

namespace Torvane.Tests.Layering;

/// <summary>
/// The core and the economy stand below the interface: they keep the rules and the data, and the screens show them. A file
/// of theirs that names the interface's namespace, by a using or in full, is found here.
/// </summary>
public sealed class CoreSeesNoInterfaceTests
{
    static readonly Regex s_interface = new(@"\bTorvane\.UI\b");

    /// <summary>
    /// Files that still reach the interface. They open a popup themselves (the exception and download notices, the pending
    /// interstitial, the league's refusal), ask the match's tutorial driver or the menu's tutorial whether one is playing,
    /// raise the in-match notifications, read a screen's countdown, or steer the menu's tabs. Each leaves the list once the
    /// interface listens instead; the list only ever shrinks.
    /// </summary>
    static readonly HashSet<string> s_stillReaching =
    [
        "Core/Scenes/Loader/CustomSceneManager.Layout.cs",
    ];

    [Fact]
    public void CoreAndEconomyUseNoInterfaceType()
    {
        var game = GameSources();
        var reaching = (
            from folder in new[] { "Core", "Economy" }
            from file in Directory.EnumerateFiles(Path.Combine(game, folder), "*.cs", SearchOption.AllDirectories)
            where File.ReadLines(file).Any(line =>
                !line.TrimStart().StartsWith("//", StringComparison.Ordinal) && s_interface.IsMatch(line))
            select Path.GetRelativePath(game, file).Replace('\\', '/')).ToHashSet();

        var reached = reaching.Except(s_stillReaching).Order().ToList();
        Assert.True(reached.Count == 0,
            "These files of the core or the economy use the interface: " + string.Join(", ", reached));
        var freed = s_stillReaching.Except(reaching).Order().ToList();
        Assert.True(freed.Count == 0,
            "These files no longer use the interface; strike them off the list: " + string.Join(", ", freed));
    }

    static string GameSources()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(root.FullName, "src", "Torvane.Game")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The game's sources are not above the tests.");
        return Path.Combine(root.FullName, "src", "Torvane.Game");
    }
}
