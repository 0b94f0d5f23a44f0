namespace Torvane.UI.MainMenu.TUI;

public sealed partial class BottomPanel
{
    /// <summary>The bar's height; the tabs' screens end above it.</summary>
    public const float HEIGHT = 216;

    [Wired] Widget m_tabsObject;
    [Wired] Widget m_backObject;
    [Wired] Label m_backText;
    [Wired] Widget m_tooltipsObject;
    [Wired] public Widget m_gachaUpgradesTutorialDummy;
    [Wired] public Widget m_Hand;
    readonly BottomButton[] m_buttons = new BottomButton[BUTTONS_COUNT];
    readonly BottomTooltip[] m_tooltips = new BottomTooltip[BUTTONS_COUNT];
    Widget[] m_tabEntries = [];
    bool m_buildsScreens;

    /// <param name="tabRoots">The roots of the six tabs' screens, by tab.</param>
    /// <param name="buildsScreens">
    /// Whether the bar puts its screen into each empty root that has one, else an empty root is a tab without a screen.
    /// </param>
    public static Widget Create(out BottomPanel panel, Widget[] tabRoots, bool buildsScreens = false)
    {
        panel = new BottomPanel { m_tabEntries = tabRoots, m_buildsScreens = buildsScreens };
        return panel.Layout();
    }

    Widget Layout()
    {
        var buttons = new Widget[BUTTONS_COUNT];
        var tooltips = new Widget[BUTTONS_COUNT];
        for (int i = 0; i < BUTTONS_COUNT; i++)
        {
            buttons[i] = BottomButton.Create(out m_buttons[i]);
            float centre = (i + 0.5f) / BUTTONS_COUNT;
            tooltips[i] = BottomTooltip.Create(out m_tooltips[i], new Vector2(centre, 1));
        }

        return new Widget(nameof(BottomPanel)).Tall(HEIGHT).Dock(Anchor.Bottom).With(this).Containing(
            Kit.Layer(tooltips).Named("Tooltips").As(out m_tooltipsObject),
            Kit.Image("kit/strip").Named("Bar").Fill().Scaled(1, -1).Solid(),
            // The lessons' hands point at tabs, so they go with the tabs when a screen puts its back button in their place.
            Kit.Layer([
                .. buttons,
                Kit.Icon(Icons.Hand, 150).Named("EquipmentHand").With(new Pulse(0.08f, 0.9f)).At(Anchor.Center, 0, -20)
                    .Hidden().As(out m_gachaUpgradesTutorialDummy),
                Kit.Icon(Icons.Hand, 150).Named("PlayHand").With(new Pulse(0.08f, 0.9f)).At(Anchor.Center, 0, -20)
                    .Hidden().As(out m_Hand),
            ]).Named("Tabs").As(out m_tabsObject),
            TUI.BackButton.Create(out m_backText, BackButton).Fill().As(out m_backObject));
    }
}
