/*
 * Checks the boosters, collectibles, perks and generated names the game offers: that each entry
 * has a text and a value, that duplicates and redirects are handled, and that random draws keep
 * their limits. Most tests read the shared instances, while the duplicate and byte offset tests
 * feed small lists of their own to the static builders.
 */
using Torvane.Economy;

namespace Torvane.Tests;

public sealed class CatalogueTests : GameTest
{
    [Fact]
    public void EveryBoosterCollectibleAndPerkIsDescribed()
    {
        // The comparison is in enum order, so a booster that is missing, repeated or out of place
        // fails. The highest enum member is left out, as it has no booster.
        Assert.Equal(
            Enum.GetValues<Boosters.BoosterType>()[..^1], Boosters.Instance.GetBoosters().Select(booster => booster.m_type));
        Assert.DoesNotContain(Boosters.Instance.GetBoosters(), booster => booster.GetStr() == Str.UNDEFINED_STRING);
        Assert.All(Collectibles.Kinds.Select(Collectibles.Instance.GetItems),
            items => Assert.True(items.Count() >= 12 && items.All(item => item.DisplayNameStr != Str.UNDEFINED_STRING)));
        Assert.All(Enum.GetValues<Perks.Type>()[1..^1], perk => Assert.True(Perks.Instance.GetValue(perk, 0) > 0));
        Assert.DoesNotContain(SurvivalPerkRarity.Length, Perks.s_survivalPerks.Select(Perks.Instance.GetPerkRarity));
    }

    /// <summary>
    /// The first \"a\" wins, its charges of -5 raised to 0. The second is reported by its
    /// zero-based position, 1, and takes no sort id, so \"b\" gets 1 and not 2. \"b\" sets no
    /// charges and reads back 6.
    /// </summary>
    [Fact]
    public void ADuplicateCollectibleIsDroppedWithoutUsingUpASortId()
    {
        var items = Collectibles.Build<Collectibles.Bullet>("Test",
            [new() { UniqueId = "a", Charges = -5 }, new() { UniqueId = "a" }, new() { UniqueId = "b" }]);

        Assert.Equal([("a", 0, 0), ("b", 1, 6)], items.Values.Select(item => (item.UniqueId, item.SortId, item.Charges)));
        Assert.Contains("Test: Unique Id(1) is duplicated [a]!", TakeErrors());
    }

    [Fact]
    public void AFeatureWithdrawsOnlyItsOwnRedirects()
    {
        var catalogue = Collectibles.Instance;
        catalogue.SetRedirectType(Collectibles.Type.Bullet, "Bullet_01", Collectibles.RedirectType.Battlepass, 3);
        catalogue.SetRedirectType(Collectibles.Type.Emoji, "Emoji_09", Collectibles.RedirectType.BattlepassPremium, 4);
        // The id belongs to a bullet and not to a text, so this call must leave no redirect
        // behind; the Single below would otherwise find two.
        catalogue.SetRedirectType(Collectibles.Type.Text, "Bullet_02", Collectibles.RedirectType.Leagues);

        catalogue.ResetRedirectType(Collectibles.RedirectType.Battlepass);

        var offered = Collectibles.Kinds.SelectMany(catalogue.GetItems).Where(item => item.Redirect != default);
        Assert.Equal("Emoji_09", Assert.Single(offered).UniqueId);
    }

    /// <summary>
    /// Tier 9 has to give a finished sentence too, with 25%, just as tier 2 gives 15%.
    /// </summary>
    [Theory]
    [InlineData(2, "Semi-automatic shots hit 15% harder.")]
    [InlineData(9, "Semi-automatic shots hit 25% harder.")]
    public void APerkShowsItsTiersValueAsARoundPercentage(int tier, string expected)
    {
        Save.Instance.SetGameLanguage(Language.EN);

        Assert.Equal(expected, Perks.Instance.GetInfo(Perks.Type.ExtraSAPower, tier));
    }

    /// <summary>
    /// The same factor of 1.2 is written with a point in English and a comma in German, so the
    /// number has to follow the game's language as the sentence does.
    /// </summary>
    [Theory]
    [InlineData(Language.EN, "Wind resistance x1.2.")]
    [InlineData(Language.DE, "Deine Windresistenz wird mit 1,2 multipliziert.")]
    public void APerksFractionIsWrittenInThePlayersLanguage(Language language, string expected) =>
        InLanguage(language, () => Assert.Equal(expected, Perks.Instance.GetInfo(Perks.Type.MultipliedWindCompensation, 0)));

    /// <summary>A booster row names its perk in capitals by the language's rules, and joins the tier as it writes them.</summary>
    [Theory]
    [InlineData(Language.EN, "DEEP MAGAZINE - Tier 2")]
    [InlineData(Language.DE, "GROSSES MAGAZIN – Stufe 2")]
    [InlineData(Language.RU, "ЁМКАЯ ОБОЙМА — Уровень 2")]
    [InlineData(Language.CN, "扩容弹匣（2级）")]
    public void APerksTitleWithItsTierReadsInThePlayersLanguage(Language language, string expected) =>
        InLanguage(language, () => Assert.Equal(expected, Perks.Instance.GetTitle(Perks.Type.ExpandMagazineSurvival, 2)));

    /// <summary>
    /// The last perk in the list is the probe: excluded by name in one draw and by a threshold of
    /// 100 in the other, it may not appear in 100 tries. A threshold of 101 leaves nothing to draw,
    /// and the answer is None with tier 0 instead of an exception.
    /// </summary>
    [Fact]
    public void WeaponPerkDrawsRespectTheExclusionAndTheThreshold()
    {
        const Armory.CaliberType Shotgun = Armory.CaliberType.SG_ShortRange;
        var perks = Perks.Instance;
        var last = perks.GetWeaponPerks(Shotgun)[^1].Perk;
        for (int i = 0; i < 100; i++)
        {
            Assert.NotEqual(last, perks.GetRandomWeaponPerk(Shotgun, last).Perk);
            Assert.NotEqual(last, perks.GetRandomBotAiWeaponPerk(Shotgun, 100).Perk);
        }
        Assert.Equal((Perks.Type.None, 0), perks.GetRandomBotAiWeaponPerk(Shotgun, 101));
    }

    [Fact]
    public void NamesAreCutAtByteOffsets()
    {
        // The ë takes two bytes in UTF-8, so \"Zoë\" is three characters but four bytes, and
        // cutting by characters would spoil both names.
        byte[] list = [3, 0, 0, 0, 0, 0, 0, 0, 4, 0, 0, 0, 7, 0, 0, 0, .. "ZoëMax"u8];

        Assert.Equal(("Zoë", "Max"), (GeneratedNames.NameAt(list, 0), GeneratedNames.NameAt(list, 1)));
        Assert.All(Enumerable.Range(0, 2000), _ => Assert.Matches(@"^\w{3,14}$", GeneratedNames.Instance.GetNewName()));
    }

    [Fact]
    public void NamesDrawnInARowForOneBoardAreAllDifferent()
    {
        // A league's 49 competitors are drawn in one go: drawn freely from a few hundred names, two of them shared a name in
        // nearly every league.
        for (int board = 0; board < 10; board++)
        {
            // Takes as many names as the generator promises to keep apart; names may come back
            // from one board to the next.
            string[] names =
                [.. Enumerable.Range(0, GeneratedNames.RECENT_NAMES).Select(_ => GeneratedNames.Instance.GetNewName())];
            Assert.Equal(names.Length, names.Distinct().Count());
        }
    }
}
