using System.Text.RegularExpressions;
using Torvane.Economy;
using Torvane.UI.InGame;

namespace Torvane.Tests;

/// <summary>Every shown number takes its language's form from one place, and no screen writes one its own way.</summary>
public class NumberFormsTests : GameTest
{
    [Theory]
    [InlineData(Language.EN, "1,234,567", "3.4", "CN¥6.48", "CN¥1,200", "3/4/2026 3:05\u202FPM")]
    [InlineData(Language.FR, "1\u202F234\u202F567", "3,4", "6,48\u00A0CN¥", "1\u202F200\u00A0CN¥", "04/03/2026 15:05")]
    [InlineData(Language.DE, "1.234.567", "3,4", "6,48\u00A0CN¥", "1.200\u00A0CN¥", "04.03.2026 15:05")]
    [InlineData(Language.IT, "1.234.567", "3,4", "6,48\u00A0CN¥", "1.200\u00A0CN¥", "04/03/2026 15:05")]
    [InlineData(Language.PT, "1.234.567", "3,4", "CN¥\u00A06,48", "CN¥\u00A01.200", "04/03/2026 15:05")]
    [InlineData(Language.SP, "1.234.567", "3,4", "6,48\u00A0CN¥", "1.200\u00A0CN¥", "4/3/2026 15:05")]
    [InlineData(Language.JP, "1,234,567", "3.4", "6.48元", "1,200元", "2026/03/04 15:05")]
    [InlineData(Language.KO, "1,234,567", "3.4", "6.48위안", "1,200위안", "2026. 3. 4. 오후 3:05")]
    [InlineData(Language.RU, "1\u00A0234\u00A0567", "3,4", "6,48\u00A0CN¥", "1\u00A0200\u00A0CN¥", "04.03.2026 15:05")]
    [InlineData(Language.CN, "1,234,567", "3.4", "6.48元", "1,200元", "2026/3/4 15:05")]
    public void EachKindOfNumberHasOneFormPerLanguage(Language language, string count, string decimals, string price,
        string sum, string date)
    {
        Save.Instance.SetGameLanguage(language);
        Strings.LoadStrings(language);

        Assert.Equal(count, Formatting.GetStringWithDecimalSeparator(1_234_567));
        Assert.Equal(count + "/" + count, Formatting.GetProgressText(1_234_567, 1_234_567));
        Assert.Equal(decimals, Formatting.GetDecimalText(3.4f, "0.#"));
        Assert.Equal(Strings.Get(Str.CARD_ARENA).Replace("%v", decimals), Strings.Format(Str.CARD_ARENA, 3.4f));
        Assert.Equal(price, Formatting.GetPriceText(648));
        Assert.Equal(sum, Formatting.GetMoneyText(1200));
        Assert.Equal(date, Formatting.GetDateTimeText(new DateTime(2026, 3, 4, 15, 5, 0)));
        // A card's badge keeps its plain digits in every language; the passes' coming reward groups them.
        Assert.Equal("x1250", Formatting.GetQuantityText(1250));
        Assert.Equal("x" + count, Formatting.GetQuantityText(1_234_567, grouped: true));
    }

    /// <summary>
    /// A score or a count reads the same wherever it shows: in a match, on an end screen and in a text around it; a
    /// tie-breaker's distance keeps its unit apart as the language does.
    /// </summary>
    [Theory]
    [InlineData(Language.EN, "1,620", "4.10\u00A0in")]
    [InlineData(Language.IT, "1.620", "4,10\u00A0poll.")]
    [InlineData(Language.PT, "1.620", "4,10\u00A0pol")]
    [InlineData(Language.DE, "1.620", "4,10\u00A0Zoll")]
    [InlineData(Language.FR, "1\u202F620", "4,10\u00A0po")]
    [InlineData(Language.JP, "1,620", "4.10インチ")]
    public void ScoresAndDistancesReadAlikeEverywhere(Language language, string count, string distance)
    {
        Save.Instance.SetGameLanguage(language);
        Save.Instance.SetUsingMetricSystem(false);
        Strings.LoadStrings(language);

        Assert.Equal(count, TopPanel.ScoreToString(1620, "", precision: 2, round: true));
        Assert.Equal(count, Formatting.GetStringWithDecimalSeparator(1620));
        Assert.Equal(
            Strings.Get(Str.TOURNAMENT_MATCH_FORMAT).Replace("%v", count), Strings.Format(Str.TOURNAMENT_MATCH_FORMAT, 1620));
        Assert.Equal(Strings.Get(Str.TOURNAMENT_RULES_WIND).Replace("%v0", count).Replace("%v1", "7"),
            Strings.FormatNumbered(Str.TOURNAMENT_RULES_WIND, 1620L, 7));
        Assert.Equal(distance, TopPanel.ScoreToString(4.1f, Formatting.GetTieBreakerDistanceSuffix(), precision: 2, round: true));
    }

    /// <summary>
    /// Ways a screen might write a number itself: a hand-made "x" badge, grouping or a decimal pattern of its own, a
    /// money sign, a percent sign put straight after a figure. Each shown number goes through <see cref="Formatting"/>
    /// instead.
    /// </summary>
    static readonly Regex s_ownFormat = new(
        """\$"x\{|"x" *\+(?! *Formatting\.)|ToString\("[nN]|:[nN]\d?\}|"元"|¥|\}%|"""
        + """ToString\("(0\.|#|[FfGg]\d)|\{[^{}"]+:(0\.|#|[Ff]\d)[^}]*\}""");

    /// <summary>Texts for developers only, which keep the invariant form.</summary>
    static readonly string[] s_developerTexts =
        ["/Debug/", ".Diagnostics.cs", ".Simulation.cs", "/Rendering/Themes/FogSettings.cs"];

    [Fact]
    public void NoScreenFormatsANumberItsOwnWay()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(root.FullName, "src", "Torvane.Game")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The game's sources are not above the tests.");
        var game = Path.Combine(root.FullName, "src", "Torvane.Game");

        var found =
            from file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            let name = file.Replace('\\', '/')
            where !name.EndsWith("/Core/Texts/Formatting.cs", StringComparison.Ordinal)
                && !s_developerTexts.Any(part => name.Contains(part, StringComparison.Ordinal))
            from line in File.ReadLines(file).Select((text, index) => (text, index))
            where s_ownFormat.IsMatch(line.text) && !line.text.Contains("Guid", StringComparison.Ordinal)
            select $"{Path.GetRelativePath(game, file)}:{line.index + 1}: {line.text.Trim()}";

        Assert.Empty(found);
    }
}
