using Torvane.Economy;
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

    /// <summary>
    /// The bars run from empty to the most the bank holds and mark the milestone on the way: savings short of it fill the bar
    /// too, rather than leave it empty under a scale that starts at the milestone.
    /// </summary>
    [Fact]
    public void TheSavingsFillTheBarFromEmptyWithTheMilestoneMarkedOnIt()
    {
        var (bank, profile) = (PiggyBank.Instance, PlayerProfile.Instance);
        profile.ResetPiggyBankCurrencyAmount();
        int saved = profile.GetPiggyBankCurrencyAmount(), milestone = bank.GetMilestoneValue(), capping = bank.GetCappingValue();
        Assert.InRange(saved, 1, milestone - 1);

        Assert.Equal((float)saved / capping, bank.GetSavingsFraction(), 0.001f);
        Assert.True(bank.GetBarFillAmountPercentage() < 0, "the bar past the milestone would show these savings as nothing");
        Assert.Equal((float)milestone / capping, bank.GetSeparatorOffsetPercentage(), 0.001f);
        Assert.InRange(bank.GetSeparatorOffsetPercentage(), bank.GetSavingsFraction(), 0.99f);
    }
}
