namespace Torvane.UI;

public static partial class Kit
{
    /// <summary>Centred in its box; see <see cref="Widget.Align"/>.</summary>
    public static Widget Label(Caption caption, Lettering? style = null) =>
        new Widget(caption.Name ?? "Label").With(new Label(caption.Text ?? "", style ?? TextStyle.Body));

    public static Widget Label(out Label label, Lettering? style = null) => Label("", style).As(out label);

    public static Widget Label(out Label label, Caption caption, Lettering? style = null) => Label(caption, style).As(out label);

    /// <summary>A heading between two fading lines, to open a section.</summary>
    public static Widget Section(Caption caption) =>
        Row(Divider().Grow(), Label(caption, TextStyle.Heading.Sized(48)), Divider().Grow()).Named("Section");

    public static Widget Ribbon(Caption caption, Tone tone = Tone.Gold) =>
        Image(tone.Sprite("ribbon")).Named("Ribbon").AsRow([Label(caption, TextStyle.PageTitle.Sized(64).OutlinedFor(tone))])
            .Pad(new Insets(108, 8, 108, 40)).Tall(148).AtLeast(width: 600).Hug();

    /// <summary>A small plate for a word such as "NEW" or "-50%".</summary>
    public static Widget Tag(Caption caption, Tone tone = Tone.Red) =>
        Image(tone.Sprite("tag")).Named("Tag").AsRow([Label(caption, TextStyle.TagText.OutlinedFor(tone))])
            .Pad(new Insets(18, 0, 18, 4)).Tall(60).Hug();

    /// <summary>The red count on its parent's top right corner.</summary>
    public static Widget Badge(string text = "!") =>
        Image("kit/badge").Named("Badge").AsRow([Label(text, TextStyle.Tag.OutlinedFor(Tone.Red))])
            .Pad(new Insets(16, 0, 16, 2)).Tall(56).AtLeast(width: 56).Over(Anchor.TopRight, -14, -10);

    public static Widget Badge(out Label count) => Badge().As(out count);

    /// <summary>An icon and a number side by side.</summary>
    /// <param name="iconSize">The icon's height; 1.3 times the text's size when none is given.</param>
    public static Widget Amount(string? icon, Caption amount, Lettering? style = null, float? iconSize = null)
    {
        style ??= TextStyle.Number;
        return Row(Icon(icon, iconSize ?? style.Size * 1.3f), Label(amount, style)).Gap(TightGap).Named("Amount");
    }

    public static Widget Amount(out Label amount, string? icon, Lettering? style = null, float? iconSize = null) =>
        Amount(icon, "", style, iconSize).As(out amount);

    /// <summary>A stopwatch and the time left, on a dark pill.</summary>
    public static Widget Timer(out Label time) => Timer(out time, out _);

    /// <summary>The same, with its stopwatch, for a pill that says something else once no time is left.</summary>
    public static Widget Timer(out Label time, out Widget clock) =>
        Pill(Icon("kit/clock", 56).Named("Clock").As(out clock), Label(out time, TextStyle.Tag.Sized(40)))
            .Pad(new Insets(14, 0, 26, 0)).Named("Timer");
}
