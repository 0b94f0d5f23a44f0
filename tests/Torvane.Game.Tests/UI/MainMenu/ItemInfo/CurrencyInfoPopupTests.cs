/*
 * Opens the information popups of coins, tokens and tournament tickets and checks the balance they
 * show and the lock markers for pass rewards. The profile is set first, then the popup is opened
 * and filled with Init, and a pass reward's track is passed in afterwards by a separate call.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

public sealed class CurrencyInfoPopupTests : PopupTest
{
    /// <summary>
    /// The amounts are 2^24 + 1 and 2^53 + 1, the first whole numbers that a float and a double
    /// cannot hold. A balance that passed through either type would lose its last digit.
    /// </summary>
    [Theory]
    [InlineData(16_777_217L, "16,777,217")]
    [InlineData(9_007_199_254_740_993L, "9,007,199,254,740,993")]
    public void ACoinBalanceKeepsEveryDigit(long coins, string shown)
    {
        PlayerProfile.Instance.SetSoftCurrency(coins);
        var popup = Open<CoinsInfoPopup>(InfoPopups.CardInfoSlot, CoinsInfoPopup.Path);
        popup.Init();

        Assert.Contains(shown, popup.ShownBalance);
    }

    [Fact]
    public void ABalanceGrantedWhileOpenShowsOnTheNextFrame()
    {
        PlayerProfile.Instance.SetTournamentTickets(2);
        var popup = Open<TournamentTicketsInfoPopup>(InfoPopups.CardInfoSlot, TournamentTicketsInfoPopup.Path);
        popup.Init();
        Assert.Contains("2", popup.ShownBalance);

        // Init is not called again: the popup has to pick up 2 + 3 = 5 by itself within one step.
        PlayerProfile.Instance.AddTournamentTickets(3);
        Host.Step();

        Assert.Contains("5", popup.ShownBalance);
    }

    /// <summary>
    /// Only a premium reward without the premium pass shows the premium section; the other three
    /// combinations show the section about more XP.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, false, true)]
    public void ABattlePassRewardWaitsForPremiumOnlyWhileItIsNotBought(
        bool bought, bool premium, bool premiumShown, bool moreShown)
    {
        PlayerProfile.Instance.SetBattlePassPremiumUnlocked(bought);
        var popup = Open<TokensInfoPopup>(InfoPopups.CardInfoSlot, TokensInfoPopup.Path);
        popup.Init();
        // Despite its name this is a command: it tells the popup whether the reward lies on the
        // premium track.
        popup.IsPremiumLocked(premium);

        var marker = popup.Node.GetInChildren<BattlePassRewardLocked>()!;
        Assert.True(marker.Widget.Active);
        Assert.Equal(premiumShown, marker.Node.FindDeep("PremiumSection")!.Active);
        Assert.Equal(moreShown, marker.Node.FindDeep("MoreXPSection")!.Active);
        // The trophy pass has a marker of its own in the same popup. It is inactive here, so the
        // search must include hidden nodes to find it.
        Assert.False(popup.Node.GetInChildren<PassCheckRewardLocked>(includeHidden: true)!.Widget.Active);
    }

    /// <summary>
    /// The lock needs both conditions, a premium reward and a pass not bought; changing either one
    /// hides it.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void ATrophyPassRewardShowsItsLockOnlyOnTheUnboughtPremiumTrack(bool bought, bool premium, bool shown)
    {
        PlayerProfile.Instance.SetTrophyPassPremiumUnlocked(bought);
        var popup = Open<CoinsInfoPopup>(InfoPopups.CardInfoSlot, CoinsInfoPopup.Path);
        popup.Init();
        popup.IsPassCheckPremiumLocked(premium);

        var marker = popup.Node.GetInChildren<PassCheckRewardLocked>()!;
        Assert.Equal(shown, marker.Node.FindDeep("PremiumSection")!.Active);
    }
}
