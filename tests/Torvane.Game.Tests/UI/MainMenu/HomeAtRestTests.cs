/*
 * Measures the node tree of the loaded scenes around repeated visits to the passes, the shop and
 * the tasks. The constructor sets up the season and the passes first, then loads the main menu,
 * because the test needs rows to find on each screen. The test takes one baseline count, and each
 * round opens the screens, checks that they are filled, leaves them and waits past
 * BuiltWhileShown.KeptFor before it counts again.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>
/// A player who stays at home for long, opening the passes, the shop and the tasks again and again: home is no larger after each
/// while than it settled at, and every screen opened again is whole.
/// </summary>
public sealed class HomeAtRestTests : ProgressionTest
{
    public HomeAtRestTests()
    {
        TravelTo(new DateTime(2026, 12, 20));
        OpenPassAndTasks();
        // The property names become the JSON keys of the pass config, so they must not be renamed
        // for style. The config has to be set before PassManager.Init runs.
        var tiers = Enumerable.Range(0, 12).Select(i => new
        {
            _id = i,
            _requiredXp = 10,
            _normalReward = new { rewardType = 0, stringId = "", amount = 10 },
            _preReward = new { rewardType = 1, stringId = "", amount = 1 },
        });
        Quillary.QYGameServerConfig.GetInstance().TrophyPass = Newtonsoft.Json.JsonConvert.SerializeObject(tiers);
        Quillary.PassManager.GetInstance().Init();
        SetTrophies(400);
        ChallengesManager.Instance.UpdateCurrentSeason(resetSeason: false);
        ChallengesManager.Instance.InitChallenges();
        Strings.Init();
        Scenes.Load(SceneNames.MainMenu);
        Assert.True(Host.RunUntil(() => UI.MainMenu.MainMenu.Instance is not null, 20));
        // The tabs that the menu did not open on are built a frame at a time.
        Host.Run(2);
    }

    static UI.MainMenu.MainMenu Menu => UI.MainMenu.MainMenu.Instance!;

    static int Nodes() => Scenes.Roots.Sum(Count);

    /// <summary>
    /// A node counts itself and its whole subtree: a parent with two leaves gives 3.
    /// </summary>
    static int Count(Node node) => 1 + node.Children.Sum(Count);

    [Fact]
    public void HomeLetsGoOfThePassesTheShopAndTheTasksOnceThePlayerHasLeftThem()
    {
        var (play, bar) = (Menu.GetPlayTab()!, Menu.GetBottomPanel());
        // The baseline is taken once, before the first visit, so growth adds up over the rounds. A
        // leak of 8 nodes a visit would pass at 8 and 16 and fail at 24 on the third.
        int settled = Nodes();
        for (int visit = 0; visit < 3; visit++)
        {
            play.SwitchToBattlePass();
            Host.Run(1);
            Assert.NotEmpty(play.GetBattlepassTab().TierRows);
            Assert.NotEmpty(play.GetBattlepassTab().ChallengeRows);
            play.SwitchToMainSelectionFromBattlePass();

            play.OpenTrophySelection();
            Host.Run(1);
            var trophyPass = play.GetTrophypassTab()!;
            Assert.NotEmpty(trophyPass.TierRows);
            trophyPass.Widget.Active = false;

            bar.SwitchToMenu(BottomButton.Type.Shop);
            Host.Run(1);
            Assert.NotEmpty(ShopTab.Current!.Sections);
            bar.SwitchToMenu(BottomButton.Type.Tasks);
            Host.Run(1);
            var tasks = bar.GetTabRoot(BottomButton.Type.Tasks)!.GetInChildren<TasksTab>(includeHidden: true)!;
            Assert.NotEmpty(tasks.DailyRows);
            Assert.NotEmpty(tasks.AchievementRows);
            bar.SwitchToMenu(BottomButton.Type.Play);

            // Used only in the failure message: if it is close to the final growth, waiting
            // released nothing.
            int shortlyAfter = Nodes();
            Host.Run(BuiltWhileShown.KeptFor + 1);
            int grown = Nodes() - settled;
            Assert.True(grown <= 20, $"After visit {visit + 1}, home holds {grown} more nodes than it settled at "
                + $"({shortlyAfter - settled} more right after it).");
        }
    }
}
