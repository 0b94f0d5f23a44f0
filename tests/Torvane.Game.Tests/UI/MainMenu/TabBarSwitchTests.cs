using Torvane.UI;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.Tests;

/// <summary>The tab bar on a stage, with a screen in every tab.</summary>
public sealed class TabBarSwitchTests : PopupTest
{
    public TabBarSwitchTests() => Strings.Init();

    BottomPanel Bar()
    {
        var tabs = Enumerable.Range(0, (int)BottomButton.Type.Length)
            .Select(tab => Kit.Layer(new Widget("Screen")).Named(((BottomButton.Type)tab).ToString())).ToArray();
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
}
