namespace Torvane.UI;

// A button is named after its text's id, or else after the method that it calls. Journeys find it by that name.
public static partial class Kit
{
    public static Widget Button(Caption caption, ButtonStyle style, Action? onClick) =>
        Button(style, onClick, Label(caption.Text, style.Lettering)).Named(caption.Name ?? NameOf(onClick) ?? "Button");

    public static Widget Button(out Button button, Caption caption, ButtonStyle style, Action? onClick) =>
        Button(caption, style, onClick).As(out button);

    /// <summary>A button around a row of anything. Give its labels <see cref="ButtonStyle.Lettering"/>.</summary>
    public static Widget Button(ButtonStyle style, Action? onClick, params IEnumerable<Widget?> children) =>
        Image(style.Sprite).Named("Button").AsRow(children).Gap(TightGap)
            .Pad(new Insets(style.Height / 4, 6, style.Height / 4, 18))
            .Tall(style.Height).AtLeast(width: style.MinWidth).Hug().Clickable(onClick, greysOut: true);

    /// <summary>A currency's icon and a price.</summary>
    public static Widget PriceButton(out Label price, string? icon, ButtonStyle style, Action? onClick) =>
        Button(style, onClick, Amount(out price, icon, style.Lettering));

    public static Widget IconButton(string? icon, Tone tone, Action? onClick, float size = 120) =>
        IconOn(tone.Sprite("button"), icon, size, onClick);

    public static Widget RoundButton(string? icon, Tone tone, Action? onClick, float size = 120) =>
        IconOn(tone.Sprite("disc"), icon, size, onClick);

    public const float CloseButtonSize = 110;

    public static Widget CloseButton(Action? onClick) =>
        IconButton("kit/close", Tone.Red, onClick, CloseButtonSize).Named("Close");

    public static Widget BackButton(Action? onClick) => IconButton("kit/back", Tone.Blue, onClick).Named("Back");

    public static Widget InfoButton(Action? onClick, float size = 84) =>
        RoundButton("kit/info", Tone.Blue, onClick, size).Named("Info");

    public static Widget PlusButton(Action? onClick, float size = 72) =>
        RoundButton("kit/plus", Tone.Green, onClick, size).Named("Plus");

    /// <summary>The width of a lone button that closes a full-screen celebration, whatever the window's width.</summary>
    public const float WideButtonWidth = 720;

    /// <summary>
    /// The widest that a screen's row of foot buttons grows: as wide as the narrowest window allows, so that a wider one
    /// does not stretch a single button from edge to edge.
    /// </summary>
    public const float ActionRowWidth = 1140;

    /// <summary>A row of equally wide buttons, for the foot of a dialog.</summary>
    public static Widget Buttons(params IEnumerable<Widget?> buttons) =>
        Row(buttons.Select(button => button?.AtLeast().Grow())).Named("Buttons");

    /// <summary>Makes any widget a button: it lightens under the mouse, sinks when pressed and clicks.</summary>
    /// <param name="greysOut">Whether it loses its colour while it is not interactable.</param>
    public static Widget Clickable(this Widget widget, Action? onClick, bool greysOut = false)
    {
        var button = new SoundingButton(onClick);
        return widget.Named(NameOf(onClick) ?? widget.Name).With(button, new ControlLook(button, greysOut));
    }

    static Widget IconOn(string face, string? icon, float size, Action? onClick) =>
        Image(face).Named("Button").Sized(size).Containing(Icon(icon, size * 0.6f).At(Anchor.Center, 0, size * 0.04f))
            .Clickable(onClick, greysOut: true);

    /// <summary>None for a lambda, whose name the compiler made up.</summary>
    /// <remarks>
    /// Asked of a copy: a delegate keeps the reflected form of its method once asked for it, and that form keeps the reflection
    /// cache of the screen's type, every method's, for as long as the button lives.
    /// </remarks>
    static string? NameOf(Action? action) =>
        (action?.Clone() as Action)?.Method.Name is { } name && !name.Contains('<') ? name : null;
}
