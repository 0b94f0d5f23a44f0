/*
 * Drives the play tab through its public button and link methods and checks which screen is left
 * showing. The constructor builds one tab that starts on the home screen, lets it settle and
 * clears the errors logged so far, so a test sees only its own. Tests then either call a
 * navigation method on that tab or go through Reenable, which makes the tab read the static
 * s_selectionAtStart again. Because that field is static it outlives a test, so the constructor
 * sets it before building.
 */
using Torvane.UI;
using Torvane.UI.PlayTab;
using static Torvane.UI.PlayTab.PlayTab;

namespace Torvane.Tests;

/// <summary>
/// Which of the play tab's screens its buttons, links and start screen show, and that none of them ends nowhere.
/// </summary>
public sealed class PlayTabNavigationTests : PopupTest
{
    /// <summary>
    /// Keyed by a readable name because theory data is passed as strings; the test looks the action
    /// up again by that key. An entry added here becomes a test case without further change.
    /// </summary>
    static readonly Dictionary<string, Action<PlayTab>> s_waysToUnbuiltScreens = new()
    {
        ["league"] = tab => tab.LeagueButton(),
        ["leagues"] = tab => tab.SwitchToLeagues(),
        ["shooting gallery"] = tab => tab.ShootingGalleryButton(),
        ["piggy bank"] = tab => tab.PiggyBankButton(),
        ["mail"] = tab => tab.MailButton(),
        ["novice tasks"] = tab => tab.OpenNoviceTaskPop(),
        ["cumulative recharge"] = tab => tab.OpenCumulativeRechargePop(),
        ["cumulative spending"] = tab => tab.OpenCumulativeConsumptionPop(),
        ["back from the battle pass"] = tab => tab.SwitchToMainSelectionFromBattlePass(),
    };

    readonly PlayTab m_tab;

    public PlayTabNavigationTests()
    {
        Strings.Init();
        // Must come before the build: the tab takes its first screen from this static, which an
        // earlier test may have left on another value.
        s_selectionAtStart = SelectionType.Main;
        m_tab = ((Widget)Templates.Get(PlayTab.Path).Build()).Fill().Spawn(Root).Require<PlayTab>();
        Host.Step(2);
        // Discards what building the tab logged, so that a later Assert.Empty(TakeErrors()) speaks
        // for the navigation alone.
        TakeErrors();
    }

    public static TheoryData<string> WaysToUnbuiltScreens => [.. s_waysToUnbuiltScreens.Keys];

    [Theory]
    [MemberData(nameof(WaysToUnbuiltScreens))]
    public void AWayToAScreenTheGameDoesNotHaveYetLeavesTheHomeScreenShowing(string way)
    {
        s_waysToUnbuiltScreens[way](m_tab);
        Host.Step(3);

        Assert.True(m_tab.IsMainSelectionActive());
        Assert.False(m_tab.IsMatchTypeSelectionActive());
        Assert.False(m_tab.IsBattlePassActive());
        Assert.Empty(TakeErrors());
    }

    [Theory]
    [InlineData(SelectionType.LuckyDraw)]
    [InlineData(SelectionType.ChainedIAP)]
    [InlineData(SelectionType.MovieMarathon)]
    [InlineData(SelectionType.CurrencySpent)]
    [InlineData(SelectionType.MetaTLE)]
    public void ALiveEventsStartScreenOpensInPlaceOfTheHomeScreen(SelectionType start)
    {
        Reenable(start);

        // ShownScreens covers home, match types and arena only, so three times false means that
        // the event's screen has displaced them, not that the tab is blank.
        Assert.Equal([false, false, false], ShownScreens());
        Assert.Empty(TakeErrors());
    }

    [Theory]
    [InlineData(SelectionType.Main, new[] { true, false, false })]
    [InlineData(SelectionType.MatchType, new[] { false, true, false })]
    [InlineData(SelectionType.Arena, new[] { false, false, true })]
    [InlineData(SelectionType.Story, new[] { false, false, false })]
    public void TheStartScreenIsTheOnlyOneShowing(SelectionType start, bool[] shown)
    {
        Reenable(start);

        Assert.Equal(shown, ShownScreens());
        // Passes when nothing was logged, and otherwise tolerates only errors that mention the
        // battle pass.
        Assert.All(TakeErrors(), error => Assert.Contains("battlepass", error));
    }

    [Fact]
    public void WithoutTheMenuTheStartScreenIsKeptForTheNextEnabling()
    {
        Reenable(SelectionType.MatchType);
        // Reenable has already run the tab for two frames with this value, so showing the start
        // screen does not by itself reset the field to Main.
        Assert.Equal(SelectionType.MatchType, s_selectionAtStart);
    }

    [Fact]
    public void ThePlayButtonLeadsToTheMatchTypesAndTheBattlePasssBackActionHome()
    {
        m_tab.PlayButton();
        Host.Step(2);
        Assert.Equal([false, true, false], ShownScreens());

        m_tab.SwitchToMainSelectionFromBattlePass();
        Host.Step(2);
        Assert.Equal([true, false, false], ShownScreens());
        Assert.Equal(SelectionType.Main, s_selectionAtStart);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("link")]
    public void TheBattlePassShowsInPlaceOfTheHomeScreenAndItsBackActionReturns(string way)
    {
        if (way == "button")
            m_tab.BattlePassButton();
        else
            m_tab.SwitchToBattlePass();
        Host.Step(2);
        Assert.True(m_tab.IsBattlePassActive());
        Assert.False(m_tab.IsMainSelectionActive());

        m_tab.SwitchToMainSelectionFromBattlePass();
        Host.Step(2);
        Assert.False(m_tab.IsBattlePassActive());
        Assert.True(m_tab.IsMainSelectionActive());
    }

    /// <summary>
    /// The tab is built with its home screen alone, so that the menu's first frame waits for no other. A screen asked for is
    /// built there and then, in its place among the others (the trophy pass, which opens over home, stays over the battle
    /// pass built after it), and is awake in that same frame.
    /// </summary>
    [Fact]
    public void OnlyTheHomeScreenIsBuiltWithTheTabAndAScreenAskedForIsBuiltInItsPlace()
    {
        // Assert.Single fails on a second child, which proves that no other screen was built
        // during the constructor's two frames.
        Assert.NotNull(Assert.Single(m_tab.Widget.Children).Get<MainSelection>());

        m_tab.OpenTrophySelection();
        // No Host.Step comes between opening and this check; adding one would hide a screen that
        // wakes a frame late.
        Assert.True(m_tab.GetTrophypassTab()!.IsLive);
        Assert.False(m_tab.IsHomeScreenUncovered());
        m_tab.GetTrophypassTab()!.Widget.Active = false;
        m_tab.BattlePassButton();
        Assert.True(m_tab.GetBattlepassTab().IsLive);
        Assert.False(m_tab.IsMainSelectionActive());

        // Children are compared in sibling order: the battle pass was built last yet stands
        // second, before the trophy pass.
        Assert.Collection(m_tab.Widget.Children, home => Assert.NotNull(home.Get<MainSelection>()),
            battlePass => Assert.NotNull(battlePass.Get<UI.Tabs.BattlePass>()),
            trophyPass => Assert.NotNull(trophyPass.Get<UI.Tabs.TrophyPass>()));
    }

    [Fact]
    public void IncompleteLeagueDataShowsTheErrorAndKeepsTheScreen()
    {
        m_tab.LeagueButton();
        Host.Step(2);

        Assert.True(Layers.IsPopupActive(Layers.Popup.GenericMessage));
        Assert.True(m_tab.IsMainSelectionActive());
    }

    /// <summary>
    /// Switches the tab off and on with a new start screen. The field is set while the tab is
    /// inactive, since it is read on enabling; the two steps afterwards let the chosen screen
    /// appear.
    /// </summary>
    void Reenable(SelectionType start)
    {
        m_tab.Widget.Active = false;
        Host.Step();
        s_selectionAtStart = start;
        m_tab.Widget.Active = true;
        Host.Step(2);
    }

    /// <summary>
    /// The order is home, match types, arena, and the bool arrays of the theories above must follow
    /// it.
    /// </summary>
    bool[] ShownScreens() =>
        [m_tab.IsMainSelectionActive(), m_tab.IsMatchTypeSelectionActive(), m_tab.GetArenaSelection().Widget.IsShown];
}
