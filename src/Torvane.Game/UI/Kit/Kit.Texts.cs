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
    /// <param name="drawnAt">The scale that the tag is drawn through, as on a card drawn smaller: its word and plate grow by
    /// as much as it takes to read at the least size of type.</param>
    public static Widget Tag(Caption caption, Tone tone = Tone.Red, float drawnAt = 1)
    {
        var style = TextStyle.TagText.Legible(drawnAt).OutlinedFor(tone);
        float grown = style.Size / TextStyle.TagText.Size;
        return Image(tone.Sprite("tag")).Named("Tag").AsRow([Label(caption, style)])
            .Pad(new Insets(18 * grown, 0, 18 * grown, 4 * grown)).Tall(60 * grown).Hug();
    }

    /// <summary>The red count on its parent's top right corner.</summary>
    /// <param name="drawnAt">The scale that the badge is drawn through; see <see cref="Tag"/>.</param>
    public static Widget Badge(string text = "!", float drawnAt = 1)
    {
        var style = TextStyle.Tag.Legible(drawnAt).OutlinedFor(Tone.Red);
        float grown = style.Size / TextStyle.Tag.Size;
        return Image("kit/badge").Named("Badge").AsRow([Label(text, style)])
            .Pad(new Insets(16 * grown, 0, 16 * grown, 2 * grown)).Tall(56 * grown).AtLeast(width: 56 * grown)
            .Over(Anchor.TopRight, -14, -10);
    }

    public static Widget Badge(out Label count) => Badge().As(out count);

    /// <summary>A round seal with a figure over a word, such as "x10" over "Value" or "-50%" over "Off".</summary>
    public static Widget Seal(out Label figure, out Label word, Tone tone = Tone.Gold, float size = SealSize) =>
        Image(tone.Sprite("disc")).Sized(size).Named("Seal").Containing(
            Column(Label(out figure, TextStyle.Heading.Sized(size * 0.3f).OutlinedFor(tone)),
                    Label(out word, TextStyle.Tag.Legible().OutlinedFor(tone)))
                .Gap(-8).Wide(size * 0.82f).At(Anchor.Center, 0, 4));

    /// <summary>Room for a word of the least size of type, across the seal's round face.</summary>
    public const float SealSize = 144;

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
