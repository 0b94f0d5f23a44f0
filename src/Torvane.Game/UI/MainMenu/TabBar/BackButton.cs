/*
 * Builds the tab bar's back button and recolours its icon and label together: grey at rest, white
 * from press to release. The click itself goes to the action given to Create, apart from the press
 * handlers.
 */
namespace Torvane.UI.MainMenu.TUI;

/// <summary>The press feedback of the tab bar's back button: its icon and label light up while held.</summary>
public sealed class BackButton : WidgetBehaviour, IPressHandler
{
    [Wired] Image m_icon;
    [Wired] Label m_label;

    public static Widget Create(out Label label, Action onClick)
    {
        var button = new BackButton();
        // The out arguments fill the icon and label before With attaches the behaviour, so Tint
        // has both to colour.
        var widget = Kit.Image("kit/strip").Named("Back").AsBackRow(out button.m_icon, out button.m_label)
            .Clickable(onClick).With(button);
        label = button.m_label;
        return widget;
    }

    protected override void OnCreated() => Tint(MenuUtils.COLOR_GREY);

    public void OnPress(PointerEvent pointer) => Tint(Color.White);

    public void OnRelease(PointerEvent pointer) => Tint(MenuUtils.COLOR_GREY);

    void Tint(Color color) => m_icon.Color = m_label.Color = color;
}

file static class BackRow
{
    public static Widget AsBackRow(this Widget strip, out Image icon, out Label label) => strip.Containing(
        Kit.Row(Kit.Icon(out icon, "kit/back", 96), Kit.Label(out label, TextStyle.Heading)).At(Anchor.Center));
}
