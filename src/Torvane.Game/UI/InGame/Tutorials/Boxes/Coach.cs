namespace Torvane.UI.InGame;

/// <summary>The coach, as the tutorials' popups show him.</summary>
static class Coach
{
    public const string PopSound = "Sfx/sfx_ui_tuto_window_pop";

    const float RIM = 9;
    const string Bust = "UI/Generic/Pictures/Coach";

    /// <summary>A dialog that he leans over. It has no way out but its button.</summary>
    public static Widget Dialog(Tone tone, Caption title, params IEnumerable<Widget?> children) =>
        Kit.Popup(null,
            new Widget("Coach").Tall(396).Containing(
                Kit.Rays(tone.Bright.WithAlpha(0.4f), 1300).Over(Anchor.Bottom, 0, 120),
                Kit.Icon(Bust, 480).At(Anchor.Bottom, 0, -48)),
            Kit.Window(tone, title, null, children));

    /// <summary>
    /// A <see cref="Dialog"/> with confetti falling behind him and the window, where it hides none of his words.
    /// </summary>
    public static Widget Cheering(Tone tone, Caption title, params IEnumerable<Widget?> children)
    {
        var confetti = Kit.Confetti();
        var dialog = Dialog(tone, title, children).Containing(confetti);

        // Over the dimmed screen, under the window.
        confetti.SiblingIndex = 1;
        return dialog;
    }

    public static Widget Portrait(float size) =>
        Kit.Circle(Palette.Gold, size).Named("Coach").Containing(
            Kit.Layer(Kit.Box(Palette.Rim).Fill(), Kit.Icon(Bust, size * 1.1f).Over(Anchor.Center, 0, -size * 0.08f))
                .Fill(RIM).Clipped(size / 2 - RIM));

    public static Widget Speech(Caption text) => Kit.Label(text, TextStyle.Body.Sized(46));
}
