/*
 * Checks how rewards are packed into numbers and texts, and how chest and part names are
 * translated into types. Compress and Uncompress are opposite directions of one format, so both
 * must change together. Names and texts that cannot be read come back as the Length marker or as
 * an empty text instead of throwing.
 */
using Torvane.Economy;
using static Torvane.Economy.Armory;
using static Torvane.Economy.Gacha;
using static Torvane.Shop.ShopInterface;

namespace Torvane.Tests;

public sealed class RewardCodeTests : GameTest
{
    /// <summary>
    /// The codes are written out as literals because a round trip alone would still pass if both
    /// directions changed together, while codes already stored would then be misread.
    /// </summary>
    [Fact]
    public void StoredCodesKeepTheirMeaning()
    {
        Assert.Equal(3042, CompressPartIntData(AttributeType.SA_Damage, RarityType.Epic, 3));
        Assert.Equal((AttributeType.SA_Damage, RarityType.Epic, 3), UncompressPartIntData(3042));
        Assert.Equal(20327, CompressChestIntData(ChestType.CustomRare, 3, 2));
        Assert.Equal((ChestType.CustomRare, 3, 2), UncompressChestIntData(20327));
        Assert.Equal((Boosters.BoosterType.CyberEye, 5), UncompressBoosterIntData(504));
        Assert.Equal((RarityType.Legendary, 1), UncompressWildCardIntData(13));
    }

    /// <summary>
    /// An unknown name gives Length with arena -1, which stays distinct from arena 0, a real result
    /// for chest_survival.
    /// </summary>
    [Theory]
    [InlineData("chest_rare", ChestType.Rare, 2)]
    [InlineData("chest_victory", ChestType.Victory, 2)]
    [InlineData("chest_custom_legendary", ChestType.CustomLegendary, 2)]
    [InlineData("chest_scoreAttack_champions", ChestType.Champions, 2)]
    [InlineData("chest_tournament_elite_end", ChestType.TournamentEliteEnd, 0)]
    [InlineData("chest_tournament_rare", ChestType.Rare, 2)]
    [InlineData("chest_survival", ChestType.Survival, 0)]
    [InlineData("chest_wooden", ChestType.Length, -1)]
    public void ChestNamesGiveATypeAndAnArena(string name, ChestType type, int arena) =>
        Assert.Equal((type, arena), CRM_TranslateChestDefinition(name));

    /// <summary>
    /// A name without a match gives Length for attribute and rarity together.
    /// </summary>
    [Theory]
    [InlineData("PSG_wind_compensation_Rare", AttributeType.SG_WindResistance, RarityType.Rare)]
    [InlineData("PBA_Zoom_Mythical", AttributeType.Length, RarityType.Length)]
    [InlineData("PBA_Zoom_rare", AttributeType.Length, RarityType.Length)]
    public void PartNamesMatchExactly(string name, AttributeType attribute, RarityType rarity) =>
        Assert.Equal((attribute, rarity), CRM_TranslatePartDefinition(name));

    /// <summary>
    /// Reads and writes back: spaces are trimmed and a fourth field is dropped, while a missing
    /// field or a first field that is no number empties the whole bonus.
    /// </summary>
    [Theory]
    [InlineData(" 1 ,booster_CyberEye, 2,more", "1,booster_CyberEye,2")]
    [InlineData("1,booster_CyberEye", "")]
    [InlineData("x,booster_CyberEye,2", "")]
    [InlineData(null, "")]
    public void AMalformedChestBonusReadsAsNone(string? text, string written) =>
        Assert.Equal(written, CompressChestStringData(UncompressChestStringData(text)));
}
