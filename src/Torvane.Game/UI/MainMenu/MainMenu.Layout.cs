using Torvane.Debugging;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.MainMenu;

public sealed partial class MainMenu
{
    /// <summary>The guide mask lies over the popups too, since it may uncover a button of the chest's popup.</summary>
    const int GUIDE_MASK_ORDER = 1;

    /// <summary>
    /// Each tab's root. Only the tab that the menu opens on has its screen yet, so that the first frame waits for no other:
    /// the bar builds the rest as the menu runs, or when one is asked for first.
    /// </summary>
    static Widget[] TabRoots()
    {
        // Hidden until the bar switches to it, so that a tab is first shown as the tab chosen.
        Widget[] roots = [.. Enumerable.Range(0, (int)BottomButton.Type.Length)
            .Select(tab => Kit.Layer().Named(((BottomButton.Type)tab).ToString()).Hidden())];
        var first = BottomPanel.HasScreen(BottomPanel.GetTabAtStart()) ? BottomPanel.GetTabAtStart() : BottomButton.Type.Play;
        roots[(int)first].Containing(BottomPanel.BuildScreen(first));
        return roots;
    }

    [Scene(SceneNames.MainMenu)]
    Node Layout()
    {
        var tabs = TabRoots();
        return FirstScriptCalled.Around(new Node("MainMenu",
            new Node("Previews").As(out m_3dContainer),
            Layers.CreateCanvas(
                Kit.Layer(
                    Kit.Backdrop().As(out backgroundPicture),
                    Kit.Layer(tabs).Named("Tabs").Fill(new Insets(0, TopPanel.HEIGHT, 0, BottomPanel.HEIGHT))
                    .As(out var tabsLayer))
                    .As(out m_canvasRect),
                Kit.Layer(
                    TopPanel.Create(out m_topPanel),
                    BottomPanel.Create(out m_bottomPanel, tabs, buildsScreens: true),
                    Kit.Layer().Named("BlockInput").Solid().As(out m_blockInputLayer),
                    DebugInfoToggler.Create(out _, DebugInfoToggler.CheatsPopupType.MainMenu, TopPanel.HEIGHT, tabsLayer))),
            Canvas.Create(order: GUIDE_MASK_ORDER).Named("Guide").Containing(GuideMask.Create(out m_guideMask).Fill()))
            .With(this, m_notificationUIManager = new NotificationUIManager()));
    }
}
