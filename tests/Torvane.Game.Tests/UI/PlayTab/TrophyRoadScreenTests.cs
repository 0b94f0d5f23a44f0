using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>The trophy road's screen over a visit.</summary>
public sealed class TrophyRoadScreenTests : GameTest
{
    public TrophyRoadScreenTests() => Strings.Init();

    static TrophiesUnlockManager Road => TrophiesUnlockManager.Instance;

    /// <summary>The road's screen, built from its path as the tab bar builds it.</summary>
    static TrophiesUnlockSelection ShowRoad()
    {
        var screen = (Widget)Templates.Get(TrophiesUnlockSelection.Path).Build();
        Canvas.Create().Containing(screen.Fill()).Spawn();
        return screen.Require<TrophiesUnlockSelection>();
    }

    [Fact]
    public void AVisitClimbsFromTheLastVisitsTrophiesAndThenGrantsWhatWasReached()
    {
        var first = Road.GetVisibleReward(0)!;
        int trophies = Road.GetVisibleReward(1)!.Trophies;
        Road.UpdateOldTrophies(0);
        PlayerProfile.Instance.AddTrophies(0, trophies);
        var road = ShowRoad();

        Host.Run(0.5f);
        Assert.False(Road.IsRewardClaimed(Road.Rewards.IndexOf(first)));
        Host.Run(4);
        Assert.True(Road.IsRewardClaimed(Road.Rewards.IndexOf(first)));
        Assert.Equal(trophies, Road.GetOldTrophies());
        Assert.Equal(Road.GetVisibleRewardCount(), road.Rewards.Count);
    }

    /// <summary>
    /// Once a visit's climb has run, the road's marker counts the trophies that the counter counts: on a row's threshold,
    /// between two rows, and from a last visit that stood just below a row.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 1, 3)]
    [InlineData(-1, 1, 0)]
    [InlineData(-1, 2, 3)]
    public void TheMarkerEndsOnTheTrophiesHeld(int lastVisitOffset, int row, int past)
    {
        int threshold = Road.GetVisibleReward(row)!.Trophies, trophies = threshold + past;
        Road.UpdateOldTrophies(Math.Max(0, Road.GetVisibleReward(0)!.Trophies + lastVisitOffset));
        PlayerProfile.Instance.AddTrophies(0, trophies);
        var road = ShowRoad();

        Host.Run(10);
        var marker = (Widget)road.Node.FindDeep("Tooltip")!;
        string shown = marker.GetAllInChildren<Label>().Single(label => label.PlainText.Any(char.IsDigit)).PlainText;
        Assert.Equal(Utils.Formatting.GetStringWithDecimalSeparator(PlayerProfile.Instance.GetTrophies()), shown);
    }

    /// <summary>
    /// Trophies that land while the road is on screen, during its climb or after it under a claim's popup, move the marker
    /// on to the count that the counter shows.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.3f, 4)]
    [InlineData(10, 1)]
    [InlineData(10, 4)]
    public void TrophiesThatLandWhileTheRoadIsShownMoveTheMarkerOn(float after, int more)
    {
        Road.UpdateOldTrophies(0);
        PlayerProfile.Instance.AddTrophies(0, Road.GetVisibleReward(1)!.Trophies + 1);
        var road = ShowRoad();

        Host.Run(after);
        PlayerProfile.Instance.AddTrophies(0, more);
        Host.Run(10);
        Assert.Equal(Utils.Formatting.GetStringWithDecimalSeparator(PlayerProfile.Instance.GetTrophies()), Marker(road));
    }

    static string Marker(TrophiesUnlockSelection road) => ((Widget)road.Node.FindDeep("Tooltip")!)
        .GetAllInChildren<Label>().Single(label => label.PlainText.Any(char.IsDigit)).PlainText;

    [Fact]
    public void OpenedOnARowItShowsWithoutAnimatingOrGranting()
    {
        PlayerProfile.Instance.AddTrophies(0, Road.GetVisibleReward(1)!.Trophies);
        TrophiesUnlockSelection.SetRewardIndexAtStart(3);
        ShowRoad();
        Host.Run(3);

        Assert.False(Road.IsRewardClaimed(0));
        Assert.Equal(-1, TrophiesUnlockSelection.s_rewardIndexAtStart);
    }

    /// <summary>A part's attribute is drawn when the row pays it, so the road shows it still open rather than a guess.</summary>
    [Fact]
    public void ARowOfPartsShowsTheirAttributeStillOpen()
    {
        var road = ShowRoad();
        Host.Run(0.5f);
        var rows = road.Rewards.Where(row => row.RewardConfig!.RewardType == PlayerProfile.RewardCardType.Part).ToList();

        Assert.NotEmpty(rows);
        Assert.All(rows, row =>
        {
            Assert.NotNull(row.Node.GetInChildren<PlainRewardCard>(includeHidden: true));
            Assert.Null(row.Node.GetInChildren<PartCard>(includeHidden: true));
        });
    }

    [Fact]
    public void TheTooltipNeverCoversATrophyCircleOrACard()
    {
        PlayerProfile.Instance.AddTrophies(0, Road.GetVisibleReward(1)!.Trophies);
        TrophiesUnlockSelection.SetRewardIndexAtStart(2);
        var road = ShowRoad();
        Host.Run(0.5f);
        var content = (Widget)road.Node.FindDeep("Road")!;
        var tooltip = (Widget)road.Node.FindDeep("Tooltip")!;
        var avatar = tooltip.Children.OfType<Widget>().First();
        var circles = road.Rewards.Select(row => (Widget)row.Node.FindDeep("TrophyCircle")!)
            .Concat(road.Rewards.Select(row => (Widget)row.Node.FindDeep("Prize")!)).ToList();

        foreach (int index in (int[])[0, 1, 2])
        {
            foreach (float progress in (float[])[0, 0.2f, 0.5f, 0.8f, 1])
            {
                road.SetTooltipPosition(index, progress);
                var box = tooltip.RectIn(content).Union(avatar.RectIn(content));
                Assert.All(circles, circle => Assert.False(circle.RectIn(content).Overlaps(box),
                    $"{circle.Name} near row {index} at {progress}"));
            }
        }
    }

    /// <summary>
    /// The arrows back to the player, turned about their centres, stand on the road's spine and within its view: the one
    /// above under the title, the one below over the foot of the page that the tab bar's rim reaches into.
    /// </summary>
    [Fact]
    public void TheArrowsBackToThePlayerStandOnTheRoadWithinItsView()
    {
        var road = ShowRoad();
        Host.Run(0.5f);
        var view = road.Node.GetInChildren<ScrollView>()!.Widget.ScreenRect;
        var spine = (Widget)road.Rewards[0].Node.FindDeep("TrophyCircle")!;
        foreach (string name in (string[])["TooltipAbove", "TooltipBelow"])
        {
            var arrow = (Widget)road.Node.FindDeep(name)!;
            arrow.Active = true;
            Host.Step();
            var box = arrow.ScreenRect;
            Assert.Equal(spine.ScreenRect.Center.X, box.Center.X, 0.5f);
            Assert.True(box.Y >= view.Y + 48 && box.YMax <= view.YMax, $"{name} stands at {box}, the view at {view}");
        }
    }
}
