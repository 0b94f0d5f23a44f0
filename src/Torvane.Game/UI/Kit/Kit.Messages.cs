namespace Torvane.UI;

// The pieces of a dialog that tells the player something.
public static partial class Kit
{
    /// <summary>
    /// A dialog's main text, with air around it. The text has all of the inset's height, so that a Chinese or Japanese word
    /// may take a line of that air rather than be split.
    /// </summary>
    public static Widget Message(out Label text, Caption caption = default) =>
        Inset(Label(out text, caption).Grow()).Pad(Margin).AtLeast(height: 216).Named("Message");

    /// <summary>A long text that scrolls once the dialog can grow no further.</summary>
    public static Widget Reader(out Label text, out ScrollView view, Lettering? style = null) =>
        Reader(Label(out text, style), out view);

    /// <summary>A reader around a label that carries more, such as links.</summary>
    public static Widget Reader(Widget text, out ScrollView view) =>
        Inset(Scroll(Column(text.Align(Anchor.TopLeft)).Pad(30), view = new ScrollView())).Pad(6).Grow();

    /// <summary>A white glyph on a glowing disc, to open a notice.</summary>
    public static Widget Emblem(string glyph, Tone tone) =>
        Stack(Glow(tone.Bright.WithAlpha(0.45f), 460), Image(tone.Sprite("disc")).Sized(216)
            .Containing(Icon(glyph, 132).At(Anchor.Center, 0, 8))).Named("Emblem").Tall(228);

    /// <summary>
    /// A wide button of a menu: a glyph and a caption, which takes two lines where one would set it too small. The caption has
    /// the button's height but for the lip at its foot, lines set close, and all the width that the glyph and the rounded
    /// ends leave, so that two lines ("CÓDIGO DE / REGALO") stand as large as one line on the button beside them.
    /// </summary>
    public static Widget MenuButton(string glyph, Caption caption, Action? onClick, Tone tone = Tone.Blue)
    {
        var style = new ButtonStyle(tone, 120, 0, 44);
        var lettering = style.Lettering.Wrapping with { LineHeight = 0.86f };
        return Button(style, onClick, Icon(glyph, 52), Label(caption.Text, lettering).Grow()).Gap(8).Hug(false)
            .Pad(new Insets(MenuButtonEnd, 2, MenuButtonEnd, 12)).Named(caption.Name ?? NameOf(onClick) ?? "Button");
    }

    /// <summary>The room at each rounded end of a menu button.</summary>
    const float MenuButtonEnd = 18;

    /// <summary>Wires a dialog's close button, for one that may have to hide it.</summary>
    public static Widget WithCloseButton(this Widget dialog, out Widget button)
    {
        button = dialog.FindDeep("Close") as Widget ?? throw new InvalidOperationException("The dialog has no close action.");
        return dialog;
    }
}
