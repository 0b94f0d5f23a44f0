/*
 * Checks how a translation is compared with the English texts, both read from lines of the form
 * "KEY = text". TextAudit.Read turns those lines into texts by key, and KeptTerms takes from a
 * glossary the terms that stay the same. Missing and Copied then compare the two languages key by
 * key, while EnglishTranslatedBy builds patterns that recognise leftover English in a text as
 * shown.
 */
using Torvane.Journeys;

namespace Torvane.Tests;

public class TextAuditTests
{
    /// <summary>
    /// RARE_PART is empty and stands in no expected list, so an English text without content does
    /// not count as missing.
    /// </summary>
    const string English = """
        # The shop.
        CLAIM = Claim
        COPYRIGHT @987 = © Torvane
        BONUS @+ = Bonus
        TIMES = x%v
        PERCENT = +%v0%
        LANGUAGE_TITLE_FR = Français
        EXPERT = Expert
        ARENA = Arena %v
        RARE_PART =
        """;

    static readonly string[] s_glossary =
    [
        "| English | Translation | Note |\n|---|---|---|\n| expert | Expert | kept |\n| arena | Arena | the same word |\n",
    ];

    /// <summary>
    /// In the second row all three texts equal the English, yet only CLAIM is reported: "x%v" and
    /// "+%v0%" hold no word to translate. In the third, a language's own name and two kept terms
    /// may stay the same.
    /// </summary>
    [Theory]
    [InlineData("CLAIM = Réclamer\nBONUS = Bonus", "ARENA COPYRIGHT EXPERT LANGUAGE_TITLE_FR PERCENT TIMES", "BONUS")]
    [InlineData("CLAIM = Claim\nTIMES = x%v\nPERCENT = +%v0%", "ARENA BONUS COPYRIGHT EXPERT LANGUAGE_TITLE_FR", "CLAIM")]
    [InlineData("LANGUAGE_TITLE_FR = Français\nEXPERT = Expert\nARENA = Arena %v", "BONUS CLAIM COPYRIGHT PERCENT TIMES", "")]
    public void FindsTheMissingTextsAndTheEnglishCopiedButNotNamesOrKeptTerms(
        string translated, string missing, string copied)
    {
        var english = TextAudit.Read([English]);
        var translation = TextAudit.Read([translated]);
        var kept = TextAudit.KeptTerms(s_glossary[0]);

        Assert.Equal(missing, string.Join(" ", TextAudit.Missing(english, translation)));
        Assert.Equal(copied, string.Join(" ", TextAudit.Copied(english, translation, kept)));
    }

    [Fact]
    public void ReadsPinsRunsAndEmptyTexts()
    {
        var texts = TextAudit.Read(["A @12 = one\nB @+ = two\n# C = not a text\nD =\n"]);
        Assert.Equal(["A", "B", "D"], texts.Keys);
        Assert.Equal(["one", "two", ""], texts.Values);
    }

    /// <summary>
    /// "+12% cards" shows that a pattern accepts a number where the text has %v0. "Arena 7" fits
    /// the English too, but its translation is the same, so it gives no pattern.
    /// </summary>
    [Theory]
    [InlineData("Claim", true)]
    [InlineData("Arena 7", false)]
    [InlineData("Expert", false)]
    [InlineData("Français", false)]
    [InlineData("Réclamer", false)]
    [InlineData("+12% cards", true)]
    public void KnowsTheEnglishThatATranslationLeftOnTheScreen(string shown, bool isEnglish)
    {
        var english = TextAudit.Read([English + "\nCARDS = +%v0% cards"]);
        var translation = TextAudit.Read(
            ["CLAIM = Réclamer\nARENA = Arena %v\nEXPERT = Expert\nLANGUAGE_TITLE_FR = Français\nCARDS = +%v0% cartes"]);
        var patterns = TextAudit.EnglishTranslatedBy(english, translation, TextAudit.KeptTerms(s_glossary[0]));
        Assert.Equal(isEnglish, patterns.Any(pattern => pattern.IsMatch(shown)));
    }
}
