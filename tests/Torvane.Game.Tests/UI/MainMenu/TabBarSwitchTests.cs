using Torvane.UI;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.Tests;

/// <summary>The tab bar on a stage, with a screen in every tab.</summary>
public sealed class TabBarSwitchTests : PopupTest
{
    static Economy.PlayerProfile Profile => Economy.PlayerProfile.Instance;

    public TabBarSwitchTests() => Strings.Init();

    /// <param name="without">A tab whose screen the game does not have yet.</param>
    BottomPanel Bar(BottomButton.Type without = BottomButton.Type.Length)
    {
        var tabs = Enumerable.Range(0, (int)BottomButton.Type.Length).Select(tab => (BottomButton.Type)tab)
            .Select(tab => (tab == without ? Kit.Layer() : Kit.Layer(new Widget("Screen"))).Named(tab.ToString())).ToArray();
        BottomPanel.Create(out var bar, tabs).Spawn(Root);
        foreach (var tab in tabs)
            tab.Spawn(Root);
        return bar;
    }

    static BottomButton ButtonOf(BottomPanel bar, BottomButton.Type tab) =>
        bar.Node.GetAllInChildren<BottomButton>(includeHidden: true).Single(button => button.m_type == tab);

    [Theory]
    [InlineData(BottomButton.Type.Play)]
    [InlineData(BottomButton.Type.Equipment)]
    [InlineData(BottomButton.Type.Shop)]
    public void TheMenuOpensOnTheTabChosenBeforeAndHighlightsItsButton(BottomButton.Type tab)
    {
        BottomPanel.s_selectedTabAtStart = tab;
        var bar = Bar();
        Host.Run(0.5f);

        Assert.Equal(tab, bar.GetCurrentMenu());
        Assert.Equal(BottomButton.Type.Play, BottomPanel.s_selectedTabAtStart);
        Assert.True(ButtonOf(bar, tab).Selected);
        Assert.All(bar.Node.GetAllInChildren<BottomButton>(includeHidden: true).Where(button => button.m_type != tab),
            button => Assert.False(button.Selected));
    }

    [Fact]
    public void TheBackKeyLeadsBackToPlayAndIsIgnoredUnderAPopup()
    {
        BottomPanel.s_selectedTabAtStart = BottomButton.Type.Equipment;
        var bar = Bar();
        Host.Step();

        Layers.CreatePopup(Layers.Popup.MM_ChestChances, UI.PlayTab.ChestChancesPopup.Path);
        bar.OnBackPressed();
        Assert.Equal(BottomButton.Type.Equipment, bar.GetCurrentMenu());

        Layers.DestroyPopup(Layers.Popup.MM_ChestChances);
        bar.OnBackPressed();
        Assert.Equal(BottomButton.Type.Play, bar.GetCurrentMenu());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATooltipStandsOverItsButtonAndNeverOverAHiddenOne(bool shopBuilt)
    {
        Profile.SetUnlockedArenas(2);
        var bar = Bar(shopBuilt ? BottomButton.Type.Length : BottomButton.Type.Shop);
        Host.Run(0.5f);

        bar.AddTooltip(BottomButton.Type.Shop, "Sale", 1);
        Host.Step();

        var bubble = bar.Node.GetAllInChildren<BottomTooltip>(includeHidden: true).ElementAt(1).Widget;
        var button = ButtonOf(bar, BottomButton.Type.Shop).Widget;
        Assert.Equal(shopBuilt, bubble.IsShown);
        if (shopBuilt)
            Assert.Equal(button.ScreenRect.Center.X, bubble.ScreenRect.Center.X, 1);
    }

    /// <summary>
    /// In the narrowest window each of the bar's messages keeps to one line in every language, within the screen: a second
    /// line would stand the bubble up over the chest slots' labels above the bar.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void EveryMessageOverATabKeepsToOneLine(Language language)
    {
        NarrowestIn(language);
        Profile.SetUnlockedArenas(2);
        var bar = Bar();
        Host.Run(0.5f);
        var bubble = bar.Node.GetAllInChildren<BottomTooltip>(includeHidden: true).ElementAt(1);

        foreach (var message in (Str[])[Str.TOOLTIP_AMAZING_SALE, Str.TOOLTIP_DISCOUNTS_AVAILABLE, Str.TOOLTIP_NEW_FREE_GIFT,
                     Str.TOOLTIP_NEW_EVENTS])
        {
            bar.AddTooltip(BottomButton.Type.Shop, Strings.Get(message), 1);
            Host.Step(2);

            var text = bubble.Widget.GetInChildren<Label>()!;
            var rect = bubble.Widget.ScreenRect;
            Assert.True(bubble.Widget.IsShown && text.LineCount == 1 && rect.X >= 0 && rect.XMax <= Engine.Screen.Width,
                $"\"{text.PlainText}\" takes {text.LineCount} lines in a bubble from {rect.X} to {rect.XMax}");
        }
    }

    /// <summary>
    /// The menu builds only the tab that it opens on: the others count as tabs at once, are built one a frame after the
    /// first, and one asked for sooner is built there and then.
    /// </summary>
    [Fact]
    public void TheTabsNotShownAreBuiltAfterTheFirstFrameOrWhenAskedFor()
    {
        var tabs = Enumerable.Range(0, (int)BottomButton.Type.Length)
            .Select(tab => (tab == (int)BottomButton.Type.Play ? Kit.Layer(new Widget("Screen")) : Kit.Layer())
                .Named($"{(BottomButton.Type)tab}"))
            .ToArray();
        BottomPanel.Create(out var bar, tabs, buildsScreens: true).Spawn(Root);
        foreach (var tab in tabs)
            tab.Spawn(Root);
        var (shop, equipment) = (tabs[(int)BottomButton.Type.Shop], tabs[(int)BottomButton.Type.Equipment]);

        Assert.True(bar.HasTab(BottomButton.Type.Shop));
        Assert.Empty(shop.Children);
        Assert.Same(shop, bar.GetTabRoot(BottomButton.Type.Shop));
        Assert.NotEmpty(shop.Children);
        bar.SwitchToMenu(BottomButton.Type.Equipment);
        Assert.NotEmpty(equipment.Children);
        bar.SwitchToMenu(BottomButton.Type.Play);

        Host.Run(0.5f);
        Assert.All(Enum.GetValues<BottomButton.Type>().SkipLast(1).Where(BottomPanel.HasScreen),
            tab => Assert.NotEmpty(tabs[(int)tab].Children));
        Assert.Equal(BottomButton.Type.Play, bar.GetCurrentMenu());
    }

    /// <summary>
    /// Once the tabs are built, the bar goes on with the screens that the play tab's home keeps hidden, one a frame, so that
    /// each is there before a player reaches for it.
    /// </summary>
    [Fact]
    public void OnceTheTabsAreBuiltThePlayTabsHiddenScreensFollow()
    {
        var play = ((Widget)Templates.Get(UI.PlayTab.PlayTab.Path).Build()).Fill();
        var tabs = Enumerable.Range(0, (int)BottomButton.Type.Length)
            .Select(tab => (tab == (int)BottomButton.Type.Play ? Kit.Layer(play) : Kit.Layer())
                .Named($"{(BottomButton.Type)tab}"))
            .ToArray();
        BottomPanel.Create(out _, tabs, buildsScreens: true).Spawn(Root);
        foreach (var tab in tabs)
            tab.Spawn(Root);
        Assert.Single(play.Children);

        Host.Run(2);
        Assert.False(play.Require<UI.PlayTab.PlayTab>().BuildNextScreen());
        Assert.True(play.Require<UI.PlayTab.PlayTab>().IsHomeScreenUncovered());
    }

    /// <summary>A sub-screen's back button stands in for the tabs: the bubbles that point at them leave with them.</summary>
    [Fact]
    public void TheTooltipsLeaveWithTheTabsForABackButton()
    {
        Profile.SetUnlockedArenas(2);
        var bar = Bar();
        Host.Run(0.5f);
        bar.AddTooltip(BottomButton.Type.Shop, "Sale", 1);
        Host.Step();
        var bubble = bar.Node.GetAllInChildren<BottomTooltip>(includeHidden: true).ElementAt(1).Widget;
        Assert.True(bubble.IsShown);

        bar.SetBackButton(() => { }, Str.BUTTON_BACK);
        Host.Step();
        Assert.False(bubble.IsShown);

        bar.SetBackButton(null, Str.BUTTON_BACK);
        Host.Step();
        Assert.True(bubble.IsShown);
    }

    /// <summary>A popup, such as the full-slots warning, has the screen to itself: the bubbles wait until it closes.</summary>
    [Fact]
    public void TheTooltipsWaitWhileAPopupIsOpen()
    {
        Profile.SetUnlockedArenas(2);
        var bar = Bar();
        Host.Run(0.5f);
        bar.AddTooltip(BottomButton.Type.Shop, "Sale", 1);
        Host.Step();
        var bubble = bar.Node.GetAllInChildren<BottomTooltip>(includeHidden: true).ElementAt(1).Widget;
        Assert.True(bubble.IsShown);

        Layers.CreatePopup(Layers.Popup.MM_ChestFullSlots, UI.PlayTab.ChestFullSlotsPopup.Path);
        Host.Step();
        Assert.False(bubble.IsShown);

        Layers.DestroyPopup(Layers.Popup.MM_ChestFullSlots);
        Host.Step();
        Assert.True(bubble.IsShown);
    }
}
