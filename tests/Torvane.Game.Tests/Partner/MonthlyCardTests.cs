/*
 * Sets a clock by hand and checks what the cards owe at chosen milliseconds. The constructor fixes
 * the partner's time and hands over the rewards document; Pass then moves that time and steps the
 * host. The profile keeps a card's end and the time of its last reward, and the manager weighs
 * these against the clock and the document, so each case prepares the profile before it asks the
 * manager. Asking is not a pure read: it also ends a monthly card whose time has run out.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.Utils;

namespace Torvane.Tests;

/// <summary>
/// The monthly and lifetime cards: when their daily reward falls due, what it books, and the end of a monthly card.
/// </summary>
public sealed class MonthlyCardTests : PopupTest
{
    /// <summary>
    /// A day in milliseconds, 24 × 60 × 60 × 1000, the unit of all the times here.
    /// </summary>
    const long Day = 86_400_000;

    /// <summary>
    /// The monthly card has both rewards in one entry and the lifetime card has one in each of two
    /// entries, so reading only the first entry would lose disableAds.
    /// </summary>
    const string Document = """
        {"Monthly": {"sustainable_reward": [{"reward": [{"name": "tokens", "num": 100}, {"name": "chest_rare", "num": 1}]}]},
         "LifeTime": {"sustainable_reward": [{"reward": [{"name": "tokens", "num": 30}]},
                                             {"reward": [{"name": "disableAds", "num": 1}]}]}}
        """;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static MonthlyAndLifeTimeManager Cards => MonthlyAndLifeTimeManager.GetInstance();

    public MonthlyCardTests()
    {
        // A fixed instant, noon UTC, keeps the results independent of the day on which the tests
        // run.
        QYTimeUtil.localTime = new DateTimeOffset(2026, 5, 10, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        QYGameServerConfig.GetInstance().MonthlyAndLifeTimeInfo = Document;
        Host.Step();
    }

    /// <summary>Moves the partner's clock on, and lets the game's clock read it.</summary>
    void Pass(long milliseconds)
    {
        QYTimeUtil.localTime += milliseconds;
        Host.Step();
    }

    /// <summary>
    /// The game's own clock, which follows a change of the partner's time only after a step of the
    /// host.
    /// </summary>
    static long Now => OnlineTime.Instance.GetTotalMilliseconds();

    [Fact]
    public void TheDocumentGivesEachCardItsRewardsInOrder()
    {
        Assert.Equal([("tokens", 100), ("chest_rare", 1)], Cards.MonthlySustainableItems);
        Assert.Equal([("tokens", 30), ("disableAds", 1)], Cards.LifeSustainableItems);
        Assert.Equal([PlayerProfile.RewardCardType.TokensPurchased, PlayerProfile.RewardCardType.Chest],
            Cards.GetMonthlySusRewards().Select(reward => reward.type));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"Monthly": {}}""")]
    [InlineData("[1, 2]")]
    public void ADocumentOfAnotherShapeLeavesTheCardsWithoutRewards(string document)
    {
        QYGameServerConfig.GetInstance().MonthlyAndLifeTimeInfo = document;
        Assert.Empty(Cards.GetMonthlySusRewards());
        Assert.Empty(Cards.GetLifeSusRewards());
        // Takes whatever errors the reading logged without checking them; what counts here is that
        // both lists are empty.
        TakeErrors();
    }

    [Fact]
    public void NeitherCardNeverGivesAReward()
    {
        Assert.False(Cards.IsCanGetTodayReward());
        Assert.False(Cards.IsHaveMonthlyOrLifeTimeCard());
    }

    [Fact]
    public void AMonthlyRewardBookedTodayFallsDueAtOneMinutePastMidnightTomorrow()
    {
        // A card with no reward booked yet is due at once. Once today's is booked, the next falls
        // due exactly one day after today's mark: not a millisecond before, but at that very
        // millisecond.
        Profile.SetMonthlyCard(true, CTime.GetTodayStartTime(), null);
        Assert.True(Cards.IsCanGetTodayReward());
        Profile.SetLastMonthlySendRewardTime(CTime.GetTodayStartOneTime());

        long untilDue = CTime.GetTodayStartOneTime() + Day - Now;
        Pass(untilDue - 1);
        Assert.False(Cards.IsCanGetTodayReward());
        Pass(1);
        Assert.True(Cards.IsCanGetTodayReward());
    }

    [Fact]
    public void ASecondCardExtendsTheFirstAndOneBoughtAfterTheEndStartsAgain()
    {
        // Without a card id each purchase is worth 30 days, so two of them from the same start end
        // after 60.
        long today = CTime.GetTodayStartTime();
        Profile.SetMonthlyCard(true, today, null);
        Profile.SetMonthlyCard(true, today, null);
        Assert.Equal(today + 60 * Day, Profile.GetMonthlyEndTime());

        // Ending the card drops its remaining days. The one-day card then ends at today plus one
        // day, not at 61 days.
        Profile.SetMonthlyCard(false, 0, null);
        Profile.SetMonthlyCard(true, today, QYConstanst.OneDayCardId);
        Assert.Equal(today + Day, Profile.GetMonthlyEndTime());
    }

    [Fact]
    public void AMonthlyCardCountsAtItsDeadlineAndEndsAMillisecondLaterLeavingTheLifetimeCard()
    {
        // A start 30 days ago puts the end exactly at the present moment. Both last rewards lie
        // two days back, so either card has one due.
        Profile.SetMonthlyCard(true, Now - 30 * Day, null);
        Profile.SetLifeTimeBuyCard(true);
        Profile.SetLastMonthlySendRewardTime(Now - 2 * Day);
        Profile.SetLastLifeTimeSendRewardTime(Now - 2 * Day);
        Assert.Equal(Now, Profile.GetMonthlyEndTime());
        Assert.True(Cards.GetMonthlyTodayReward());
        Assert.True(Cards.IsCanGetTodayReward());

        Pass(1);
        // The first question after the deadline finds the monthly card over, clears its end and
        // its last reward, and answers false even though the lifetime reward is due. Only the next
        // question, further down, reaches the lifetime card, so the order of these checks matters.
        Assert.False(Cards.IsCanGetTodayReward());
        Assert.False(Profile.GetMonthlyCard());
        Assert.Equal((0L, 0L), (Profile.GetMonthlyEndTime(), Profile.GetLastMonthlySendReward()));

        Assert.True(Cards.IsCanGetTodayReward());
        Assert.False(Cards.GetMonthlyTodayReward());
        Assert.True(Cards.GetLifeTimeTodayReward());
    }

    [Fact]
    public void ThePopupBooksOneCardADayTheMonthlyFirst()
    {
        Profile.SetMonthlyCard(true, CTime.GetTodayStartTime(), null);
        Profile.SetLifeTimeBuyCard(true);

        var monthly = Open<MonthlyOrLifeTimePopup>(Layers.Popup.MM_MonthlyOrLifeTimePopup, MonthlyOrLifeTimePopup.Path);
        monthly.Init();
        Assert.Contains(Strings.Get(Str.MONTHLY_CARD_REWARD_TITLE), TextsOf(monthly));
        Assert.Contains("x100", TextsOf(monthly));
        Assert.Contains("x1", TextsOf(monthly));
        // Init has booked the rewards as an offline transaction. Popping removes it, so finding
        // none left proves that there was only one, with the lifetime card's reward not yet in it.
        var booked = Profile.PopOfflineTransaction()!;
        Assert.False(Profile.HasOfflineTransactions());
        Assert.Equal([PlayerProfile.RewardCardType.TokensPurchased, PlayerProfile.RewardCardType.Chest],
            booked.rewards.Select(reward => reward.type));
        // The booking records today's fixed mark instead of the moment of opening, so a late visit
        // does not push back tomorrow's reward.
        Assert.Equal(CTime.GetTodayStartOneTime(), Profile.GetLastMonthlySendReward());
        monthly.ActionButton();

        // The monthly reward is booked, and what is still due comes from the lifetime card, which
        // the second popup must therefore show.
        Assert.True(Cards.IsCanGetTodayReward());
        var lifetime = Open<MonthlyOrLifeTimePopup>(Layers.Popup.MM_MonthlyOrLifeTimePopup, MonthlyOrLifeTimePopup.Path);
        lifetime.Init();
        Assert.Contains(Strings.Get(Str.LIFETIME_CARD_REWARD_TITLE), TextsOf(lifetime));
        Assert.Contains("x30", TextsOf(lifetime));
        // The lifetime rewards hold no chest, so its picture must be hidden.
        Assert.False(lifetime.Node.FindDeep("ChestGift")!.IsShown);
        Assert.Equal(30, Profile.PopOfflineTransaction()!.rewards[0].intKey);
        Assert.False(Cards.IsCanGetTodayReward());
    }
}
