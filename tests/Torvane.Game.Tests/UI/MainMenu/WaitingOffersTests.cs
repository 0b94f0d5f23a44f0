/*
 * Checks the sentence LimitOfferPopup.Listed builds from offer names, which depends on the strings
 * loaded for the current language.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu;

namespace Torvane.Tests;

/// <summary>The general offers page names what waits in each language's own list, not in an English one.</summary>
public sealed class WaitingOffersTests : GameTest
{
    /// <summary>
    /// Two names at most are spelled out and the rest are counted: five names give A, B and 3 more,
    /// while exactly two give no remainder.
    /// </summary>
    [Theory]
    [InlineData(Language.EN, 1, "A")]
    [InlineData(Language.EN, 2, "A, B")]
    [InlineData(Language.EN, 5, "A, B and 3 more")]
    [InlineData(Language.CN, 2, "A、B")]
    [InlineData(Language.CN, 4, "A、B，另有2项")]
    [InlineData(Language.JP, 3, "A、Bほか1件")]
    [InlineData(Language.KO, 3, "A, B 외 1개")]
    [InlineData(Language.DE, 4, "A, B und 2 weitere")]
    [InlineData(Language.RU, 3, "A, B и ещё 1")]
    [InlineData(Language.IT, 5, "A, B e 3 in più")]
    public void TheNamesAndTheRestReadAsTheLanguageListsThem(Language language, int count, string expected)
    {
        Save.Instance.SetGameLanguage(language);
        Strings.LoadStrings(language);
        // Takes the first count letters as names, so a count of 3 gives A, B and C.
        string[] names = [.. "ABCDE"[..count].Select(letter => letter.ToString())];
        Assert.Equal(expected, LimitOfferPopup.Listed(names));
    }

    [Fact]
    public void NoOfferNamesNothing() => Assert.Equal("", LimitOfferPopup.Listed([]));
}
