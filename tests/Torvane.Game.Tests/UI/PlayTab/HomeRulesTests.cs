/*
 * Checks the small rules behind the home screen's popups, league position and task rows by calling
 * static methods and reading a small state value, so no widget is spawned here. Inputs sit on both
 * sides of a limit, which makes an off-by-one change fail. Task rows go through TaskEntryState,
 * built directly or by Of from an achievement.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;
using PlayTabScreen = Torvane.UI.PlayTab.PlayTab;

namespace Torvane.Tests;

/// <summary>The small rules of the home screen's popups, each a table.</summary>
public sealed class HomeRulesTests
{
    /// <summary>
    /// The rows fit three times the first fee against one and a half times the current one: 100 and
    /// 150 give 300 over 225, while 10 and 75 give 112.5 over 30. That half rounds to the even 112,
    /// and 115.5 to 116.
    /// </summary>
    [Theory]
    [InlineData(100, 300, 450)]
    [InlineData(100, 150, 300)]
    [InlineData(10, 75, 112)]
    [InlineData(10, 77, 116)]
    public void TheGiftIsTheBetterOfTwoFeesRoundedToEven(int firstFee, int currentFee, int prize) =>
        Assert.Equal(prize, PlayerGiftPopup.Prize(firstFee, currentFee));

    /// <summary>
    /// From 20, place 15 shows and 16 does not. League 0 differs: there a climb of one place, 49 to
    /// 48, is enough.
    /// </summary>
    [Theory]
    [InlineData(15, 20, 3, true)]
    [InlineData(16, 20, 3, false)]
    [InlineData(48, 49, 0, true)]
    [InlineData(49, 49, 0, false)]
    [InlineData(48, 49, 1, false)]
    public void TheLeaguePositionShowsAfterAClimbOfFive(int position, int lastShown, int league, bool shows) =>
        Assert.Equal(shows, PlayTabScreen.ShowsLeagueInfo(position, lastShown, league));

    /// <summary>
    /// A reached target offers the claim even when the fourth argument would allow Go, and a true
    /// third argument gives the tick although 7 of 5 is also past the target.
    /// </summary>
    public static TheoryData<TaskEntryState, bool, bool, bool, bool> Rows => new()
    {
        { new(2, 5, false, true), true, false, false, false },
        { new(2, 5, false, false), false, false, false, true },
        { new(5, 5, false, true), false, true, false, false },
        { new(7, 5, true, false), false, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void ARowShowsOneOfItsButtonsOrTheTick(TaskEntryState state, bool go, bool claim, bool tick, bool incomplete) =>
        Assert.Equal((go, claim, tick, incomplete), (state.ShowsGo, state.ShowsClaim, state.ShowsTick, state.ShowsIncomplete));

    [Theory]
    [InlineData(DailyTasksManager.DailyTaskType.LoginToday, false)]
    [InlineData(DailyTasksManager.DailyTaskType.Play1v1Match, true)]
    [InlineData(DailyTasksManager.DailyTaskType.OpenOneChest, true)]
    [InlineData(DailyTasksManager.DailyTaskType.SpinTheWheel, true)]
    [InlineData(DailyTasksManager.DailyTaskType.CompleteAllDailyTasks, false)]
    public void OnlyTasksThatCanBeDoneElsewhereHaveAGoButton(DailyTasksManager.DailyTaskType type, bool go) =>
        Assert.Equal(go, TaskEntryState.HasGoButton(type));

    [Fact]
    public void TheBarNeverReadsMoreThanTheTarget() => Assert.Equal("5 / 5", new TaskEntryState(7, 5, false, false).ProgressText);

    [Theory]
    [InlineData(AchievementChallengeStatus.DoingStep, 0)]
    [InlineData(AchievementChallengeStatus.StepDone, 1)]
    [InlineData(AchievementChallengeStatus.Completed, 1)]
    public void AnAchievementInStepsCountsItsStepOnly(AchievementChallengeStatus status, long current)
    {
        // The raw 40 of 50 must not leak into the row, whose target becomes 1.
        var state = TaskEntryState.Of(new AchievementChallenge
        {
            status = status,
            hasDiscreteSteps = true,
            currentValue = 40,
            targetValue = 50,
        });
        Assert.Equal((current, 1L), (state.Current, state.Target));
    }
}
