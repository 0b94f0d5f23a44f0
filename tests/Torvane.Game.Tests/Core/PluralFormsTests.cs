/*
 * Pins how a number chooses the form of the word beside it, at three depths: finished strings from
 * the tables, the category that PluralForms.Select gives, and the blocks in braces that
 * PluralForms.Resolve expands. The tests on finished strings call Load first, because Strings
 * answers in the language last loaded. The other tests hand the language over as an argument and
 * need no table.
 */
using Torvane.Economy;

namespace Torvane.Tests;

public class PluralFormsTests : GameTest
{
    /// <summary>
    /// The strings of a row stand in the order 0, 1, 2, 5, 11, 21 that the test feeds in, so a
    /// number added there needs a string at the same place in each row.
    /// </summary>
    public static TheoryData<Language, string[]> Counts => new()
    {
        { Language.EN, ["Spend 0 coins", "Spend 1 coin", "Spend 2 coins", "Spend 5 coins", "Spend 11 coins", "Spend 21 coins"] },
        {
            Language.FR,
            [
                "Dépense 0 pièce", "Dépense 1 pièce", "Dépense 2 pièces", "Dépense 5 pièces", "Dépense 11 pièces",
                "Dépense 21 pièces",
            ]
        },
        {
            Language.DE,
            [
                "Gib 0 Münzen aus", "Gib 1 Münze aus", "Gib 2 Münzen aus", "Gib 5 Münzen aus", "Gib 11 Münzen aus",
                "Gib 21 Münzen aus",
            ]
        },
        {
            Language.RU,
            [
                "Потратить 0 монет", "Потратить 1 монету", "Потратить 2 монеты", "Потратить 5 монет", "Потратить 11 монет",
                "Потратить 21 монету",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void ACountedWordTakesTheFormOfItsNumber(Language language, string[] expected)
    {
        Load(language);
        Assert.Equal(
            expected, new[] { 0, 1, 2, 5, 11, 21 }.Select(n => Strings.FormatNumbered(Str.DAILY_CHALLENGE_NAME_SPEND_GOLD, n)));
    }

    [Fact]
    public void TheNameRuleAgreesWithItsLength()
    {
        Load(Language.RU);
        Assert.Equal("В имени нужно хотя бы 3 символа.", Strings.Format(Str.ERROR_SMALL_NAME, 3));
        Load(Language.EN);
        Assert.Equal("A name needs at least 1 character.", Strings.Format(Str.ERROR_SMALL_NAME, 1));
    }

    /// <summary>
    /// Russian goes by the last digits, with the teens apart: 22 is Few, but 12 and 14 are Many,
    /// and 101 is One while 111 is Many. Zero is One in French but Other in Portuguese and Spanish.
    /// </summary>
    [Theory]
    [InlineData(Language.RU, 12, PluralCategory.Many)]
    [InlineData(Language.RU, 14, PluralCategory.Many)]
    [InlineData(Language.RU, 22, PluralCategory.Few)]
    [InlineData(Language.RU, 111, PluralCategory.Many)]
    [InlineData(Language.RU, 101, PluralCategory.One)]
    [InlineData(Language.PT, 0, PluralCategory.Other)]
    [InlineData(Language.PT, 1, PluralCategory.One)]
    [InlineData(Language.FR, 0, PluralCategory.One)]
    [InlineData(Language.SP, 0, PluralCategory.Other)]
    [InlineData(Language.JP, 1, PluralCategory.Other)]
    [InlineData(Language.KO, 1, PluralCategory.Other)]
    [InlineData(Language.CN, 1, PluralCategory.Other)]
    public void EachLanguageCountsByItsOwnRule(Language language, int number, PluralCategory expected) =>
        Assert.Equal(expected, PluralForms.Select(language, number));

    /// <summary>
    /// The culture decides what a separator means: "1,021" is over a thousand in English, while
    /// "2,5" is a fraction in Russian and takes other. A range goes by its last number, so "2-5"
    /// counts as 5. A category without a form of its own falls back to other, as
    /// "{1|few:b|other:d}" shows.
    /// </summary>
    [Theory]
    // The number as the screen wrote it: grouped, with a fraction, coloured, as a range, shortened, or not filled in.
    [InlineData(Language.EN, "{1,021|one:a|other:b}", "b")]
    [InlineData(Language.EN, "{1.0|one:a|other:b}", "b")]
    [InlineData(Language.RU, "{1\u00A0021|one:a|few:b|many:c|other:d}", "a")]
    [InlineData(Language.RU, "{2,5|one:a|few:b|many:c|other:d}", "d")]
    [InlineData(Language.DE, "{1.001|one:a|other:b}", "b")]
    [InlineData(Language.RU, "{<color=#ff0000>3</color>|one:a|few:b|many:c|other:d}", "b")]
    [InlineData(Language.RU, "{2-5|one:a|few:b|many:c|other:d}", "c")]
    [InlineData(Language.EN, "{%v0|one:a|other:b}", "b")]
    [InlineData(Language.RU, "{1|few:b|other:d}", "d")]
    // Braces that hold no block stay as they are, and a form may hold another block or a named insert.
    [InlineData(Language.EN, "{GAME_NAME} {0} {a|b}", "{GAME_NAME} {0} {a|b}")]
    [InlineData(Language.EN, "{1|one:%{TITLE} {2|one:x|other:y}|other:z}", "%{TITLE} y")]
    public void TheFormFollowsTheNumberAsShown(Language language, string text, string expected) =>
        Assert.Equal(expected, PluralForms.Resolve(text, language, Strings.CultureOf(language)));

    static void Load(Language language)
    {
        Save.Instance.SetGameLanguage(language);
        Strings.LoadStrings(language);
    }
}
