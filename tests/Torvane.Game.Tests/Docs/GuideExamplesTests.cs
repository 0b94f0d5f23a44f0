using System.Text.RegularExpressions;

namespace Torvane.Tests;

/// <summary>
/// The guide to writing a screen shows code that the game itself holds, so that every example compiles as it is written: each
/// block of code on the page is found, spaces and line breaks aside, in the game's sources.
/// </summary>
public sealed class GuideExamplesTests
{
    static readonly Regex s_block = new(@"^```csharp\n(?<code>.*?)^```", RegexOptions.Multiline | RegexOptions.Singleline);
    static readonly Regex s_spaces = new(@"\s+");

    [Theory]
    [InlineData("docs/interface.md")]
    public void EveryExampleIsTheGamesOwnCode(string guide)
    {
        string root = Root();
        var sources = Flat(string.Join("\n",
            from file in Directory.EnumerateFiles(Path.Combine(root, "src", "Torvane.Game"), "*.cs", SearchOption.AllDirectories)
            select File.ReadAllText(file)));
        var examples = s_block.Matches(File.ReadAllText(Path.Combine(root, guide)).ReplaceLineEndings("\n"))
            .Select(match => match.Groups["code"].Value).ToList();

        var missing = examples.Where(example => !sources.Contains(Flat(example), StringComparison.Ordinal)).ToList();

        Assert.NotEmpty(examples);
        Assert.True(
            missing.Count == 0, $"These examples of {guide} are not in the game's sources:\n" + string.Join("\n", missing));
    }

    /// <summary>A popup is named once, by its type: a call opens it by the type's <c>Path</c>, never by a written one.</summary>
    [Fact]
    public void NoPopupIsOpenedByAWrittenPath()
    {
        string game = Path.Combine(Root(), "src", "Torvane.Game");
        var written = (
            from file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            from line in File.ReadLines(file).Index()
            where s_writtenPath.IsMatch(line.Item)
            select $"{Path.GetRelativePath(game, file)}:{line.Index + 1}").ToList();

        Assert.True(written.Count == 0, "These calls open a popup by a written path: " + string.Join(", ", written));
    }

    /// <summary>A literal or an interpolated string, as one built from a type's name.</summary>
    static readonly Regex s_writtenPath = new(@"\b(CreatePopup\w*|Popups\.Open)(<[\w.]+>)?\([^;]*,\s*\$?""");

    static string Flat(string code) => s_spaces.Replace(code, " ").Trim();

    static string Root()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(root.FullName, "docs")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The docs are not above the tests.");
        return root.FullName;
    }
}
