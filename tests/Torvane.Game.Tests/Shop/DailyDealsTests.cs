/*
 * Checks the daily deals mostly through static DailyDeals calls on plain inputs: a time, a seeded
 * random source, weight arrays or a price list. Only the purchase count goes through the profile,
 * where the test stores five deals and then reads back their buys.
 */
using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// The daily deals: their day, their draw from a seed, their prices, and the weights that the player's best weapon sets.
/// </summary>
public sealed class DailyDealsTests : ProfileTest
{
    /// <summary>
    /// Days are whole blocks of 86,400 seconds since the first start, not calendar days: 86,399
    /// seconds is still day 0, and 3 * 86,400 + 5 is day 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(86_399, 0)]
    [InlineData(86_400, 1)]
    [InlineData(3 * 86_400 + 5, 3)]
    public void ADayStartsAtTheTimeOfDayOfTheFirstStart(long sinceStart, int day) =>
        Assert.Equal(day, DailyDeals.Day(1_000_000 + sinceStart, 1_000_000));

    [Fact]
    public void TheSameSeedDrawsTheSameFiveDealsAndTheFirstIsAZoomPart()
    {
        // Both draws share these arrays, so whatever the first call leaves in them must not change
        // the second.
        int[] parts = new int[5], weapons = new int[5];
        var first = DailyDeals.Generate(new CRandom(1234), parts, weapons);
        var again = DailyDeals.Generate(new CRandom(1234), parts, weapons);

        Assert.Equal(PlayerProfile.DAILY_DEALS_SLOTS_COUNT, first.Length);
        Assert.Equal(
            first.Select(deal => (deal.type, deal.value_str, deal.value_int)),
            again.Select(deal => (deal.type, deal.value_str, deal.value_int)));
        Assert.Equal(ShopElement.ElementType.Part, first[0].type);
        Assert.Equal(AttributeType.BA_Zoom, ShopInterface.UncompressPartIntData(first[0].value_int).attribute);
        var partsDealt = first.Where(deal => deal.type == ShopElement.ElementType.Part)
            .Select(deal => ShopInterface.UncompressPartIntData(deal.value_int))
            .Select(part => (part.attribute, part.rarity)).ToList();
        // Two parts may share an attribute or a rarity, but not both.
        Assert.Equal(partsDealt.Count, partsDealt.Distinct().Count());
        // A deal with a non-empty value_str names a weapon, and no weapon may be dealt twice.
        var weaponsDealt = first.Where(deal => deal.value_str.Length > 0).Select(deal => deal.value_str).ToList();
        Assert.Equal(weaponsDealt.Count, weaponsDealt.Distinct().Count());
    }

    [Fact]
    public void AboveThePlayersBestWeaponAPartKeepsOnlyATokenWeight()
    {
        int[] parts = new int[5], weapons = new int[5];
        DailyDeals.CreateBasicChances(RarityType.Rare, parts, weapons);
        Assert.Equal([50, 30, 1, 1, 0], parts);
        Assert.Equal(ShopDesignConfig.DAILY_DEALS_CHANCE_WEAPON_RARITIES, weapons);
    }

    /// <summary>
    /// The number of buys indexes the list, so 2 buys give 15; 40 runs past the four entries and
    /// stays at the last, 50.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 15)]
    [InlineData(40, 50)]
    public void ABoughtDealCostsTheNextPriceOfItsListAndThenItsLast(int buys, int price) =>
        Assert.Equal(price, DailyDeals.Price([5, 10, 15, 50], buys));

    /// <summary>
    /// Slots count from 1 to 5, so 0 and 6 fall just outside and must leave the buys untouched.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void OnlyADealSlotCountsAPurchase(int sortIdx, bool counted)
    {
        Profile.SetDailyDeals(0, [new(), new(), new(), new(), new()]);
        DailyDeals.CountPurchase(sortIdx);
        Assert.Equal(counted ? 1 : 0, Profile.GetDailyDeals().Sum(deal => deal.buys));
    }
}
