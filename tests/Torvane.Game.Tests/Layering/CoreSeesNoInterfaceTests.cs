using System.Text.RegularExpressions;

namespace Torvane.Tests.Layering;

/// <summary>
/// The core, the economy and the match stand below the interface: they keep the rules and the data, and the screens show them.
/// A file of theirs that names the interface's namespace, by a using, in full or from within the game's own namespace, is
/// found here. The match reports to its screens through <c>IMatchDisplay</c> and <c>IMatchHud</c>, which the interface
/// implements.
/// </summary>
public sealed class CoreSeesNoInterfaceTests
{
    static readonly Regex s_interface = new(@"\bTorvane\.UI\b|(?<![\w.])UI\.[A-Z]");

    [Fact]
    public void CoreEconomyAndMatchUseNoInterfaceType()
    {
        var game = GameSources();
        var reaching = (
            from folder in new[] { "Core", "Economy", "Gameplay" }
            from file in Directory.EnumerateFiles(Path.Combine(game, folder), "*.cs", SearchOption.AllDirectories)
            where File.ReadLines(file).Any(line =>
                !line.TrimStart().StartsWith("//", StringComparison.Ordinal) && s_interface.IsMatch(line))
            select Path.GetRelativePath(game, file).Replace('\\', '/')).ToHashSet();

        Assert.True(reaching.Count == 0,
            "These files of the core, the economy or the match use the interface: " + string.Join(", ", reaching.Order()));
    }

    static string GameSources()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(root.FullName, "src", "Torvane.Game")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The game's sources are not above the tests.");
        return Path.Combine(root.FullName, "src", "Torvane.Game");
    }
}
