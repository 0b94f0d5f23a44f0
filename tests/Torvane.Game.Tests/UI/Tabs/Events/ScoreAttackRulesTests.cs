/*
 * Checks the score-attack rules as plain calculations, without a host or canvas: how the bar maps
 * scores to heights and card positions, which button state a track's offer leads to, and which
 * ladder rung comes next. The bar tests share one five-reward bar; the offer tests vary one
 * default offer.
 */
using Torvane.UI.Tabs;
using static Torvane.UI.Tabs.ScoreAttackInterface;

namespace Torvane.Tests;

/// <summary>The score-attack bar's geometry and the choice of the entry that a track offers.</summary>
public sealed class ScoreAttackRulesTests
{
    static readonly ScoreAttackBar s_fiveRewards = new([100, 200, 300, 400, 500], 480);

    [Fact]
    public void TheCardsStandWhereTheBarReachesTheirThresholds()
    {
        Assert.Equal([-200f, -100, 0, 100, 200], Enumerable.Range(0, 5).Select(s_fiveRewards.CardY));
        var four = new ScoreAttackBar([100, 200, 300, 400], 480);
        Assert.Equal([-200f, -66.67f, 66.67f, 200], Enumerable.Range(0, 4).Select(k => MathF.Round(four.CardY(k), 2)));
        // CardY counts from the bar's middle and the progress height from its bottom, so they
        // differ by 240, half of 480: card 2 at 66.67 meets score 300 at 306.67.
        Assert.Equal(four.CardY(2) + 240, four.GetProgressHeightForScore(300), 3);
    }

    /// <summary>
    /// Between thresholds the height grows linearly: 150 lies halfway from 100 (height 40) to 200
    /// (height 140), so it gives 90. Beyond the last card 100 more points fill the remaining 40,
    /// and from 600 on the bar stays full.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 20)]
    [InlineData(100, 40)]
    [InlineData(150, 90)]
    [InlineData(500, 440)]
    [InlineData(600, 480)]
    [InlineData(5000, 480)]
    public void AScoreFillsTheBarPieceByPiece(int score, float height) =>
        Assert.Equal(height, s_fiveRewards.GetProgressHeightForScore(score), 3);

    [Theory]
    [InlineData(90, 150)]
    [InlineData(20, 50)]
    [InlineData(480, 600)]
    [InlineData(900, 600)]
    public void AHeightReadsBackAsItsScore(float height, int score) =>
        Assert.Equal(score, s_fiveRewards.GetScoreForProgressHeight(height));

    static TrackOffer Offer(bool ended = false, int free = 0, int tickets = 0, bool unclaimed = false) => new(
        Downloading: false, Unclaimed: unclaimed, Ended: ended, FreeEntries: free, Tickets: tickets, AllClaimed: false,
        AdsEntry: true, HasAds: true, HasAdsForever: false, AdStepsLeft: true, HasIAP: true, SingleItem: true,
        MultipleItem: false);

    [Fact]
    public void AnEndedEventOffersNoEntryButStillItsRewards()
    {
        // Length is the answer when there is neither an entry nor a reward to offer.
        Assert.Equal(ButtonsState.Length, ChooseState(Offer(ended: true, free: 2, tickets: 3)));
        Assert.Equal(ButtonsState.Collect, ChooseState(Offer(ended: true, free: 2, unclaimed: true)));
    }

    [Fact]
    public void ARunningEventOffersFreeEntriesFirstThenTicketsThenTheWaysToMore()
    {
        Assert.Equal(ButtonsState.Free, ChooseState(Offer(free: 1, tickets: 3)));
        Assert.Equal(ButtonsState.Play, ChooseState(Offer(tickets: 3)));
        Assert.Equal(ButtonsState.WatchAd, ChooseState(Offer()));
        Assert.Equal(ButtonsState.Buy1Button, ChooseState(Offer() with { AdStepsLeft = false }));
        Assert.Equal(ButtonsState.WatchAdDisabled, ChooseState(Offer() with { AdsEntry = false, HasIAP = false }));
        Assert.Equal(ButtonsState.Length, ChooseState(Offer() with { AdStepsLeft = false, SingleItem = false }));
    }

    /// <summary>
    /// The bubble goes one rung past the last reached, capped at count - 1, so 5 of 6 stays at 5;
    /// during the intro it stays on the reached rung, and -1 gives 0 either way.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 6, 0)]
    [InlineData(-1, true, 6, 0)]
    [InlineData(0, false, 6, 1)]
    [InlineData(2, true, 6, 2)]
    [InlineData(5, false, 6, 5)]
    public void TheLadderBubbleStandsOnTheRungOfTheNextReward(int reached, bool intro, int count, int rung) =>
        Assert.Equal(rung, HuntingRewards.NextRungIndex(reached, intro, count));
}
