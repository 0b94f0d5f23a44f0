namespace Torvane.UI.InGame;

/// <summary>The pieces that give all result screens one look.</summary>
static class ResultsLayout
{
    public const float Width = 900;

    /// <summary>The room at the bottom of the screen for the continue button, from the screen's bottom edge.</summary>
    public const float FOOTER = 372;

    /// <summary>The button has its room whether it is shown or not. A challenge's banner finds its room among the rest.</summary>
    /// <param name="aside">A lesser action beside the continue button, in its room, which leaves the banner more.</param>
    public static Widget Screen(Widget continueButton, IEnumerable<Widget?> content, Widget? aside = null) => Kit.Layer(
        Kit.Layer(Kit.Backdrop()).With(new Entrance(fromScale: 1)),
        Kit.Column(Kit.Column(content).Wide(Width).Gap(36)).Fill(new Insets(0, 72, 0, FOOTER)),
        Footer(continueButton.Named("Continue"), aside).At(Anchor.Bottom, 0, 120).With(new Entrance())).With(new BannerRoom());

    /// <summary>
    /// Beside a lesser action the continue button keeps its width and the lesser one takes the rest of the content's width;
    /// alone, as when the lesser action is hidden, the continue button stands as on every result.
    /// </summary>
    static Widget Footer(Widget continueButton, Widget? aside) => aside is null ? continueButton
        : Kit.Row(aside.AtMost(width: Width - Kit.Gap - ButtonStyle.Primary.Large.MinWidth), continueButton)
            .Gap(Kit.Gap).Align(Anchor.Center).Hug();

    /// <summary>Lets confetti fall between a screen's backdrop and its content.</summary>
    public static void Celebrate(Widget screen) => Kit.Confetti().Spawn(screen).SiblingIndex = 1;

    public static Widget Title(Caption caption) => Kit.Ribbon(caption, Tone.Blue).AtMost(width: Width);

    public static Widget Emblem(string icon) =>
        Kit.Stack(Kit.Rays(Palette.Gold.WithAlpha(0.4f), 1000).Over(Anchor.Center), Kit.Icon(icon, 224));

    /// <summary>A caption beside a large figure, one line high, so that a duel's first page leaves a banner its room.</summary>
    public static Widget Figure(Caption caption, out Label value) =>
        Kit.Inset(Kit.Row(
                Kit.Label(caption, TextStyle.Muted.Sized(40).OneLine).Align(Anchor.Left).Grow(),
                Kit.Label(out value, "0", TextStyle.Hero.Sized(84).Golden))
            .Gap(Kit.TightGap)).Grow();

    public static void Settle(params IEnumerable<Widget> widgets)
    {
        foreach (var widget in widgets)
            widget.Scaled(1, 1).Faded(1);
    }
}
