/*
 * Drives the ads manager by hand, calling Update where the game loop would, to check that rewards
 * and waiting screens are settled without an ad being shown.
 */
using Torvane.Economy;
using static Torvane.Economy.AdsManager;

namespace Torvane.Tests;

public sealed class AdsTests : ProgressionTest
{
    static AdsManager Ads => GetInstance();

    [Fact]
    public void ALifetimeCardEarnsTheRewardOnceAndAFailingGrantIsLogged()
    {
        int grants = 0;
        Profile.SetLifeTimeBuyCard(true);
        // The grant counts its calls and then throws, so the second Update below shows that a
        // failed grant is not tried again.
        Ads.InitAdData(
            AdsReward.FREE_COINS, () => throw new InvalidOperationException($"grant {++grants}"), AdPosId.arena_lack_money);

        Ads.ShowRewardedAd();
        Ads.Update();
        Ads.Update();

        Assert.Equal((1, AdsReward.NO_REWARD), (grants, Ads.GetRewardType()));
        Assert.Contains("grant 1", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void AnInterstitialThatCannotBeShownReleasesTheScreenThatWaits()
    {
        const string Placement = "EXIT_SECTION_END_MATCH_WIN";
        Assert.False(Ads.ShowInterstitial(Placement));
        // The placement is configured in lower case but asked for in upper case, so matching must
        // ignore case.
        var rules = RemoteConfig.InterstitialsSettings;
        (rules.enabled, rules.AbTestMatchPlayed, rules.activePointcuts) = (true, true, [Placement.ToLowerInvariant()]);

        Assert.True(Ads.ShowInterstitial(Placement));
        Ads.Update();
        Ads.Update();
        Assert.False(Ads.HasInterstitialToShow());

        // With a cap of one a day, a single opened ad uses up the allowance.
        rules.dayCapping = 1;
        Ads.InterstitialAdOpenedEvent();
        Assert.False(Ads.CanShowAd(Placement));
    }
}
