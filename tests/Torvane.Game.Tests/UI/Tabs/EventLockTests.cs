using System.Globalization;
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>An event's page before the player reaches the arena at which the event opens, and as it opens.</summary>
public sealed class EventLockTests : ProgressionTest
{
    static readonly DateTime s_monday = new(2027, 1, 4, 10, 0, 0);

    public static TheoryData<string> Screens => ["score-attack", "survival"];

    /// <summary>
    /// A locked page tells the arena and nothing of an event's time or tracks (the remaining time of an event that has not
    /// opened for the player reads as ended); once the arena is reached the open page shows them again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void ALockedPageShowsItsLockAndNoTimerNorTabsUntilTheEventOpens(string name)
    {
        TravelTo(s_monday.AddHours(1));
        QYGameServerConfig.GetInstance().CorvaleGameConfigData =
            $$"""{ "survival": [{ "startTime": "{{s_monday:s}}", "endTime": "{{s_monday.AddDays(4):s}}" }] }""";
        Profile.SetUnlockedArenas(8);
        SetTrophies(2000);
        Profile.SetSurvivalInfoShown(true);
        Profile.SetScoreAttackTutorialPlayed();
        var config = CorvaleManager.corvaleGameConfig;
        config.FeaturesUnlockTrophiesABTest = false;
        var unlocks = FeaturesUnlockManager.Instance;
        var point = name == "survival" ? unlocks.GetGoalkeeper() : unlocks.GetScoreAttack();
        (point.ArenaId, point.MatchIndex) = (Profile.GetUnlockedArenas() + 1, 1000);
        Strings.Init();
        var area = new Widget("Area").Sized(1080, 2160 - TopPanel.HEIGHT - BottomPanel.HEIGHT).At(Anchor.Center)
            .Spawn(Layers.CreateCanvas().Spawn());
        var screen = name == "survival" ? SurvivalTLEInterface.Create(out _) : ScoreAttackInterface.Create(out _);
        screen.Fill().Spawn(area);
        Host.Run(1.5f);

        Widget Find(string part) => (Widget)screen.FindDeep(part)!;
        bool tabs = name == "score-attack" && config.TLESettings.HasPremiumScoreAttack;
        Assert.True(Find("Locked").IsShown);
        Assert.Contains(point.ArenaId.ToString(CultureInfo.InvariantCulture), Find("Locked").GetAllInChildren<Label>()
            .Select(label => label.PlainText).Single(text => text.Length > 0));
        Assert.False(Find("Timer").IsShown, "an event that has not opened has no time to tell");
        if (tabs)
            Assert.False(Find(nameof(StandardPremiumTabs)).IsShown, "no track to choose on a locked page");
        Assert.True(screen.IsShown, "the locked page stays");

        // The player has now played a match in the arena that opens the event.
        (point.ArenaId, point.MatchIndex) = (Profile.GetUnlockedArenas(), 0);
        if (name == "survival")
            SurvivalTLEManager.Instance.UpdateEvent();
        Host.Run(0.5f);
        Assert.False(Find("Locked").IsShown);
        Assert.True(Find("Timer").IsShown);
        Assert.Equal(tabs, Find(nameof(StandardPremiumTabs)) is { } found && found.IsShown);
    }

    /// <summary>
    /// A score attack opened on a day outside its week tells when the next one starts, as the hub's card does, and not that an
    /// event which the player never joined has ended.
    /// </summary>
    [Fact]
    public void AScoreAttackBetweenItsDaysTellsWhenTheNextStarts()
    {
        TravelTo(s_monday.AddDays(5));
        Profile.SetUnlockedArenas(8);
        SetTrophies(2000);
        Profile.SetScoreAttackTutorialPlayed();
        CorvaleManager.corvaleGameConfig.FeaturesUnlockTrophiesABTest = false;
        var unlocks = FeaturesUnlockManager.Instance;
        foreach (var point in new[] { unlocks.GetScoreAttack(), unlocks.GetBlackjack() })
            (point.ArenaId, point.MatchIndex) = (Profile.GetUnlockedArenas(), 0);
        Strings.Init();
        var manager = ScoreAttackManager.Instance;
        Assert.False(manager.UpdateEvent(), "no score attack runs on a Saturday");
        var area = new Widget("Area").Sized(1080, 2160 - TopPanel.HEIGHT - BottomPanel.HEIGHT).At(Anchor.Center)
            .Spawn(Layers.CreateCanvas().Spawn());
        var screen = ScoreAttackInterface.Create(out _);
        screen.Fill().Spawn(area);
        Host.Run(1.5f);

        long next = manager.GetTimeUntilNextEvent();
        Assert.InRange(next, 1, 3 * WeekSchedule.SECONDS_PER_DAY);
        string timer = ((Widget)screen.FindDeep("Timer")!).GetAllInChildren<Label>().Select(label => label.PlainText)
            .Single(text => text.Length > 0);
        Assert.Equal(Strings.FormatNumbered(Str.TOURNAMENT_STATUS_STARTS_IN, Formatting.GetDisplayTime(next)), timer);
        Assert.DoesNotContain("%v", timer);
    }
}
