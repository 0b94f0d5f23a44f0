namespace Torvane.UI;

public static partial class Kit
{
    public const float DialogWidth = 1020;

    public const float TitleBarHeight = 168;

    /// <summary>How far a popup's title keeps from its close button.</summary>
    const float TitleClearance = 2 * Gap;

    /// <summary>Covers its parent with a patterned gradient and a glow, and stops the pointer.</summary>
    public static Widget Backdrop(Tone tone = Tone.Navy)
    {
        var (top, bottom) = tone == Tone.Navy
            ? (Palette.BackdropTop, Palette.Backdrop)
            : (Color.Lerp(tone.Dark, tone.Bright, 0.2f), Color.Lerp(tone.Dark, Palette.Backdrop, 0.7f).Shaded(0.8f));
        return Box(bottom).Named("Backdrop").Fill().Solid().Containing(
            Fade(top).Fill(),
            Glow(tone.Bright.WithAlpha(0.3f), 2100).Over(Anchor.Center, 0, 240),
            Image("kit/pattern", ImageMode.Tile).Tinted(Color.White.WithAlpha(0.035f)).Fill());
    }

    /// <summary>A whole screen: backdrop, a title bar with a back button, and a column of content from the top.</summary>
    public static Widget Page(Caption title, Action? onBack, params IEnumerable<Widget?> children) =>
        Page(Tone.Navy, TitleBar(title, onBack), children);

    public static Widget Page(out Label title, Action? onBack, params IEnumerable<Widget?> children) =>
        Page(Tone.Navy, TitleBar("", onBack).As(out title), children);

    public static Widget Page(Tone tone, Widget titleBar, params IEnumerable<Widget?> children)
    {
        var body = Column(children).Named("Body").Align(Anchor.Top).Pad(Margin);
        body.Fill(new Insets(0, titleBar.MeasureHeight(Screen.Width), 0, 0));
        return Layer(Backdrop(tone), body, titleBar.Dock(Anchor.Top)).Named("Page");
    }

    /// <param name="corner">Goes on the right, such as an <see cref="InfoButton"/>.</param>
    public static Widget TitleBar(Caption title, Action? onBack, Widget? corner = null) =>
        Image("kit/strip").Named("TitleBar").Tall(TitleBarHeight).Solid().Containing(
            Label(title, TextStyle.PageTitle).Fill(new Insets(TitleBarHeight, 0, TitleBarHeight, 12)),
            onBack is null ? null : BackButton(onBack).At(Anchor.Left, Gap, 4),
            corner?.At(Anchor.Right, -Gap, 4));

    /// <summary>
    /// A title bar that also holds a row under its title, such as a screen's tabs: the list below then scrolls away under an
    /// opaque bar, where it would show between the tabs and the list's edge.
    /// </summary>
    /// <param name="rowHeight">The row's, fixed, as the row may be filled only later.</param>
    public static Widget TitleBar(Caption title, Widget row, float rowHeight) =>
        Image("kit/strip").Named("TitleBar").Tall(TitleBarHeight + rowHeight + 2 * Gap).Solid().Containing(
            Label(title, TextStyle.PageTitle).Fill(new Insets(TitleBarHeight, 0, TitleBarHeight, rowHeight + 2 * Gap + 12)),
            row.Fill(new Insets(Margin, TitleBarHeight + Gap - 12, Margin, Gap + 12)));

    /// <summary>The height of a title bar that has a line or two under its title.</summary>
    public const float SubtitledBarHeight = 236;

    /// <summary>A tab's title bar, with a line under the title that says what the page is for.</summary>
    public static Widget TitleBar(out Label title, out Label subtitle) =>
        Image("kit/strip").Named("TitleBar").Tall(SubtitledBarHeight).Solid().Containing(
            Column(
                    Label(out title, TextStyle.PageTitle),
                    Label(out subtitle, TextStyle.Muted.Sized(36).Wrapping).Wide(860))
                .Gap(0).At(Anchor.Center, 0, 6));

    /// <summary>Darkens what lies behind and stops the pointer. It is a button, which the back key clicks too.</summary>
    public static Widget Dimmer(Action? onClick = null) =>
        Box(Palette.Dimmer).Named("Dimmer").Fill()
            .With(new Button(onClick), new Entrance(fromScale: 1), new PopupGenericBackground());

    /// <summary>A column that springs in at the middle of a dimmed screen, with no frame around it.</summary>
    public static Widget Popup(Action? onClickOutside, params IEnumerable<Widget?> children) =>
        Column(Dimmer(onClickOutside), Column(children).Named("Window").AtMost(width: DialogWidth).With(new Entrance()))
            .Named("Popup").Fill().Pad(Margin, 120);

    /// <summary>
    /// A framed popup that is as high as its content, up to the screen. With a close action it has a close button, and a click
    /// beside it closes it too.
    /// </summary>
    public static Widget Dialog(Caption title, Action? onClose, params IEnumerable<Widget?> children) =>
        Dialog(Tone.Blue, title, onClose, children);

    public static Widget Dialog(out Label title, Action? onClose, params IEnumerable<Widget?> children) =>
        Dialog(Tone.Blue, "", onClose, children).As(out title);

    public static Widget Dialog(Tone tone, Caption title, Action? onClose, params IEnumerable<Widget?> children) =>
        Popup(onClose, Window(tone, title, onClose, children)).Named("Dialog");

    /// <summary>A dialog's frame alone, for a <see cref="Popup"/> that has more above or below it.</summary>
    public static Widget Window(Tone tone, Caption title, Action? onClose, params IEnumerable<Widget?> children)
    {
        // With a close button the title keeps clear of it on both sides, so that it stays centred and a long one shrinks; the
        // clearance is wider than a gap, so that an outlined title that fills its room still reads apart from the button.
        const float closeInset = 16;
        float titleInset = onClose is null ? 120 : closeInset + CloseButtonSize + TitleClearance;
        var header = Image(tone.Sprite("header")).Named("Header").Tall(144).Dock(Anchor.Top, offset: 13, margin: 13).Containing(
            Label(title, TextStyle.PageTitle.OutlinedFor(tone)).Fill(new Insets(titleInset, 0, titleInset, 12)),
            onClose is null ? null : CloseButton(onClose).At(Anchor.Right, -closeInset, 2));
        return Image("kit/dialog").Named("Frame").AsColumn([header, .. children]).Pad(new Insets(42, 192, 42, 60)).Solid();
    }
}
