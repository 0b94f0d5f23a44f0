/*
 * Checks how texts, amounts, percentages, times and player names are written in the game's
 * languages. The loaded language is state shared through Strings, so a test chooses it first,
 * either directly with LoadStrings or by storing it in Save. A test that changes the stored
 * language repeatedly calls Strings.Init after each change. Several tests go through all
 * languages, so a new language or a changed text can fail them without any change in code.
 */
using Torvane.Economy;

namespace Torvane.Tests;

public class TextTests : GameTest
{
    [Fact]
    public void TheFirstLookupLoadsTheStoredLanguageOrChinese()
    {
        // This has to come before any lookup: it shows that the next Get does the loading itself,
        // and with no language stored it loads Chinese.
        Assert.False(Strings.AreInitialized());
        Assert.Equal("重试", Strings.Get(Str.RETRY));

        Strings.LoadStrings(Language.JP);
        Assert.Equal("リトライ", Strings.Get(Str.RETRY));
        // Str.Length lies one past the last text, so it gives the error text while Length - 1
        // still gives a real one.
        Assert.Equal("<error>", Strings.Get(Str.Length));
        Assert.NotEqual("<error>", Strings.Get(Str.Length - 1));
        Assert.Equal(987, (int)Strings.Get("COPYRIGHT"));
        // Digits are not accepted as a name, even though 987 is the number of an existing text. A
        // plain enum parse would have taken them.
        Assert.Equal(Str.UNDEFINED_STRING, Strings.Get("987"));
    }

    /// <summary>
    /// Amounts are cut, not rounded: 9,999,999 gives 9,999K, not 10,000K. Shortening to K begins at
    /// 10,000, and -50,000 stays written in full.
    /// </summary>
    [Theory]
    [InlineData(9999, "9,999")]
    [InlineData(10_000, "10K")]
    [InlineData(9_999_999, "9,999K")]
    [InlineData(12_345_678, "12M")]
    [InlineData(-50_000, "-50,000")]
    public void ShortensAmounts(long amount, string expected)
    {
        Save.Instance.SetGameLanguage(Language.EN);
        Assert.Equal(expected, Formatting.GetCurrencyMultiplier(amount));
    }

    /// <summary>
    /// The escapes matter because the spaces look alike: French groups digits with U+202F and
    /// Russian with U+00A0, and some languages set U+00A0 before the percent sign while Italian and
    /// Portuguese set none.
    /// </summary>
    [Theory]
    [InlineData(Language.EN, "1,234,567", "2.5", "+4% -2.5%")]
    [InlineData(Language.FR, "1\u202F234\u202F567", "2,5", "+4\u00A0% -2,5\u00A0%")]
    [InlineData(Language.DE, "1.234.567", "2,5", "+4\u00A0% -2,5\u00A0%")]
    [InlineData(Language.IT, "1.234.567", "2,5", "+4% -2,5%")]
    [InlineData(Language.PT, "1.234.567", "2,5", "+4% -2,5%")]
    [InlineData(Language.SP, "1.234.567", "2,5", "+4\u00A0% -2,5\u00A0%")]
    [InlineData(Language.JP, "1,234,567", "2.5", "+4% -2.5%")]
    [InlineData(Language.KO, "1,234,567", "2.5", "+4% -2.5%")]
    [InlineData(Language.RU, "1\u00A0234\u00A0567", "2,5", "+4\u00A0% -2,5\u00A0%")]
    [InlineData(Language.CN, "1,234,567", "2.5", "+4% -2.5%")]
    public void NumbersAreWrittenAsTheLanguageWritesThem(Language language, string grouped, string decimals, string percents)
    {
        Strings.LoadStrings(language);
        Assert.Equal(grouped, Formatting.GetStringWithDecimalSeparator(1_234_567));
        Assert.Equal(decimals, Formatting.GetStringWithDecimalSeparator(2.5f, 1));
        Assert.Equal(percents, $"{Formatting.GetPercentText(4, signed: true)} {Formatting.GetPercentText(-2.5, "0.#")}");
        // Zero gets no plus sign even when a sign is asked for.
        Assert.Equal("0" + Formatting.GetPercentSuffix(), Formatting.GetPercentText(0, signed: true));
    }

    /// <summary>A new player's name is one that the name popup would take, with room in its field to make it theirs.</summary>
    [Fact]
    public void ANewPlayersNameFitsTheNameRuleWithRoomInEveryLanguage()
    {
        // NOT_SET is a value of the enum but no language, so it has no texts to check.
        foreach (var language in Enum.GetValues<Language>().Where(language => language != Language.NOT_SET))
        {
            Save.Instance.SetGameLanguage(language);
            Strings.Init();
            // Default passes the size of its number range to the function and uses the number it
            // returns. Returning the size minus one takes the highest number, 99 or 999 for
            // example, which the pattern below looks for at the end of the name.
            string name = PlayerNames.Default(numbers => numbers - 1);
            Assert.False(PlayerNames.IsTooShort(name), name);
            Assert.InRange(name.Length, 1, PlayerNames.LONGEST - 2);
            Assert.Matches("[^9]99+$", name);
        }
        Save.Instance.SetGameLanguage(Language.CN);
        Strings.Init();
        // The function answers only the expected range and gives -1 for another, which would spoil
        // the name. Chinese draws from 100 and pads 7 to "07"; French draws from 1000 and pads 42
        // to "042".
        Assert.Equal("狙击手07", PlayerNames.Default(numbers => numbers == 100 ? 7 : -1));
        Save.Instance.SetGameLanguage(Language.FR);
        Strings.Init();
        Assert.Equal("As042", PlayerNames.Default(numbers => numbers == 1000 ? 42 : -1));
    }

    /// <summary>
    /// The new player's three offers go by one name in the shop and in the welcome popup that presents them, and speak of the
    /// player, not of an arena: the first one's chest holds a later arena's contents.
    /// </summary>
    [Fact]
    public void TheWelcomeOffersAreNamedAsTheirPopupNamesThem()
    {
        (Str Shop, Str Welcome)[] offers =
        [
            (Str.SHOP_OFFER_ARENA_1_PACK, Str.QL_NewUser_Offerbundle01),
            (Str.SHOP_OFFER_ARENA_4_PACK, Str.QL_NewUser_Offerbundle02),
            (Str.SHOP_OFFER_ARENA_5_PACK, Str.QL_NewUser_Offerbundle03),
        ];
        foreach (var language in Enum.GetValues<Language>().Where(language => language != Language.NOT_SET))
        {
            Strings.LoadStrings(language);
            // The welcome texts are in capitals, so the shop's name is raised with the language's
            // own culture before the two are compared.
            foreach (var (shop, welcome) in offers)
                Assert.Equal(Strings.Get(welcome), Strings.Get(shop).ToUpper(Strings.CurrentCulture()));
        }
    }

    /// <summary>
    /// Texts that stand for different things where a player meets them together differ in every language: a chest slot's
    /// two calls, and the rounds of a match, which name the caliber that each is shot with.
    /// </summary>
    [Fact]
    public void WhatThePlayerMustTellApartIsWrittenApart()
    {
        // Texts must differ only within their own row; the same words in two different rows are
        // allowed.
        Str[][] apart =
        [
            [Str.TAP_TO_UNLOCK, Str.TAP_TO_OPEN],
            [Str.OPEN_TITLE, Str.TAP_TO_OPEN],
            [.. UI.MenuUtils.STRINGS_CALIBER_RANGE_TITLE_FULL],
        ];
        foreach (var language in Enum.GetValues<Language>().Where(language => language != Language.NOT_SET))
        {
            Strings.LoadStrings(language);
            foreach (var texts in apart)
            {
                var written = texts.Select(Strings.Get).ToList();
                // Fewer distinct texts than the row has entries means that two are the same. The
                // message lists the whole row, so the pair can be seen.
                Assert.True(written.Distinct().Count() == texts.Length, $"{language} writes {string.Join(" | ", written)}");
            }
        }
    }

    [Fact]
    public void ACountdownChangesExactlyWhenItsTextDoes()
    {
        Save.Instance.SetGameLanguage(Language.EN);
        // At most two units are shown and the rest is dropped: 90061 seconds are 1 day, 1 hour, 1
        // minute and 1 second, and read "1d 01h".
        Assert.Equal(["59s", "01m\u00A000s", "1h\u00A000m", "1d\u00A001h"],
            new long[] { 59, 60, 3600, 90061 }.Select(Formatting.GetDisplayTime));

        // The range runs past 86,400 so that it crosses each change of format, from seconds up to
        // days. For example, 3600 and 3601 both read "1h 00m" and must count as equal, while 3659
        // and 3660 must not.
        for (long seconds = 0; seconds < 95_000; seconds++)
        {
            var sameText = Formatting.GetDisplayTime(seconds) == Formatting.GetDisplayTime(seconds + 1);
            Assert.Equal(sameText, Formatting.AreDisplayTimesEqual(seconds, seconds + 1));
        }
    }

    /// <summary>
    /// The bound itself is not below the bound: 0 seconds left still counts down with a bound of 0,
    /// but has ended with a bound of 1.
    /// </summary>
    [Theory]
    [InlineData(90, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(-1, 0, true)]
    public void ACountdownSaysItHasEndedOnlyBelowItsScreensBound(long remaining, long endedBelow, bool ended)
    {
        Save.Instance.SetGameLanguage(Language.EN);
        var expected = ended
            ? Strings.Get(Str.TOURNAMENT_ENDED)
            : Strings.Format(Str.ENDS_IN, Formatting.GetDisplayTime(remaining));
        Assert.Equal(expected, Formatting.EndsIn(remaining, Str.ENDS_IN, endedBelow));
    }

    [Theory]
    [InlineData(Language.EN)]
    [InlineData(Language.CN)]
    [InlineData(Language.JP)]
    [InlineData(Language.KO)]
    public void AnArenaHasOneNameOnItsCardAndAtItsLaunch(Language language)
    {
        Strings.LoadStrings(language);
        // The two texts may differ in capitals, but in nothing else.
        Assert.Equal(Strings.Format(Str.ARENA_INDEX, 3), Strings.Format(Str.CARD_ARENA, 3), ignoreCase: true);
    }

    /// <summary>
    /// The characters &lt;, &gt; and = are taken out of the message. A null stack leaves out the
    /// second pair of brackets, while an empty one keeps it. In the third row the "(at
    /// &lt;0000&gt;:0)" is cut from its line, and the last line, whose bracket never closes, is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("x", null, "[x]\n")]
    [InlineData("a<b>=c", "", "[abc]\n []")]
    [InlineData(null, "A (at <0000>:0)\nB (at Foo:12)\nC (at open", " [A \nB (at Foo:12)]")]
    [InlineData(null, null, "!UNKNOWN ERROR!")]
    public void DescribesAnException(string? message, string? stack, string expected) =>
        Assert.Equal(expected, Game.DescribeException(message, stack));
}
