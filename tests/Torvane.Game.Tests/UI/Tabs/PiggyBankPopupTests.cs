/*
 * Checks the piggy bank popup's static calculations: the jackpot multiplier, the value badge's
 * percentage and the tier titles.
 */
using Torvane.UI.Tabs;

namespace Torvane.Tests;

public sealed class PiggyBankPopupTests : GameTest
{
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(1.5f, 2)]
    [InlineData(3f, 3)]
    public void TheJackpotsMultiplierRoundsHalvesToTheEvenNumber(float bonus, int multiplier) =>
        Assert.Equal(multiplier, PiggyBankPopup.Multiplier(bonus));

    /// <summary>
    /// The badge is the dearest pack's unit price over the bank's, in tens: 499/300 is 1.663,
    /// 600/400 is 1.5, and their ratio of 1.109 gives 110. Without packs, or with an empty bank, it
    /// is 0.
    /// </summary>
    [Theory]
    [InlineData(600, 400, 0, 0)]
    [InlineData(600, 400, 499, 110)]
    [InlineData(600, 0, 499, 0)]
    public void TheValueBadgeComparesWithTheDearestPackInWholeTens(float price, int amount, float packPrice, int percent)
    {
        (float, int)[] packs = packPrice > 0 ? [(packPrice, 300), (100, 100)] : [];
        int value = PiggyBankPopup.ValuePercent(price, amount, packs);
        Assert.Equal(percent, value);
        Assert.Equal(0, value % 10);
    }

    [Fact]
    public void TheFirstTierIsTheBanksOwnNameInLowerCase()
    {
        Strings.Init();
        Assert.Equal(Strings.Get(Str.PIGGY_BANK_TITLE).ToLowerInvariant(), PiggyBankPopup.TierTitle(0));
        Assert.Equal(Strings.Get(Str.PIGGY_BANK_TIER_2_TITLE), PiggyBankPopup.TierTitle(2));
    }
}
