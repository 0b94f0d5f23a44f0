/*
 * Fills a task entry from its template with a coin reward and checks that the challenge's status
 * picks the bar's sprite: a full bar is gold while its step waits to be claimed and green once
 * completed.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

public sealed class TaskEntryTests : ProfileTest
{
    [Theory]
    [InlineData(AchievementChallengeStatus.DoingStep, 3, "bar_blue")]
    [InlineData(AchievementChallengeStatus.StepDone, 5, "bar_gold")]
    [InlineData(AchievementChallengeStatus.Completed, 5, "bar_green")]
    public void AFullBarWaitingToBeClaimedStandsOutFromItsGreenRow(AchievementChallengeStatus status, long current, string fill)
    {
        var entry = Templates.Get<TaskEntry>(TaskEntry.Path).Instantiate(Canvas.Create().Spawn());
        var reward = new DailyTaskReward { rewardType = PlayerProfile.RewardCardType.Coins, rewardQuantity = 50 };
        entry.Init(
            new AchievementChallenge { status = status, currentValue = current, targetValue = 5, reward = reward }, () => { });

        var bar = entry.Node.GetAllInChildren<ProgressBar>(includeHidden: true).Single();
        // Same compares references, so the bar must hold the very sprite that Sprites.Get returns
        // for that name.
        Assert.Same(Sprites.Get($"kit/{fill}"), bar.FillSprite);
    }
}
