namespace Torvane.UI;

/// <summary>
/// The head of an event's screen: the event's picture framed as the mode cards are, its emblem, its name on a ribbon and the
/// time it has left. Every event screen opens with one, so that the hub's card and the screen it leads to look alike.
/// </summary>
public static class EventBanner
{
    public const float HEIGHT = 430;
    public const float LOW_HEIGHT = 270;

    /// <param name="picture">The arena picture behind the banner.</param>
    /// <param name="corner">Sits at the top right, such as an info button.</param>
    /// <param name="emblem">None for a low banner, over a screen that needs its room.</param>
    public static Widget Create(string picture, string? emblem, out Label title, out Label timer, Widget? corner = null,
        Tone tone = Tone.Gold) => new Widget("EventBanner").Tall(emblem is null ? LOW_HEIGHT : HEIGHT).Containing(
        Kit.Rounded(Palette.Rim).Fill(),
        Kit.Layer(
            Kit.Image(picture).Fill(),
            Kit.Fade(Palette.Ink.WithAlpha(0.35f)).Fill(),
            Kit.Fade(Palette.Ink.WithAlpha(0.9f)).Fill().Turned(180)).Fill(8).Clipped(30),
        emblem is null ? null : Kit.Glow(tone.Bright.WithAlpha(0.35f), 400).Over(Anchor.Center, 0, -10),
        emblem is null ? null : Kit.Icon(emblem, 170).Over(Anchor.Center, 0, -10).Named("Emblem"),
        Kit.Column(
            Kit.Image(tone.Sprite("ribbon")).Named("Ribbon").Tall(120).Containing(
                Kit.Label(out title, TitleLettering(tone)).Fill(new Insets(96, 4, 96, 30))),
            Kit.Spring(),
            Kit.Timer(out timer)).Pad(new Insets(24, 18, 24, 24)).Fill(),
        corner?.At(Anchor.TopRight, -18, -18));

    /// <summary>
    /// Dresses the ribbon of a banner in another tone, for a page whose colours follow the track on show.
    /// </summary>
    /// <param name="title">The title that <see cref="Create"/> gave out.</param>
    public static void Retone(Label title, Tone tone)
    {
        title.Lettering = TitleLettering(tone);
        title.Widget.ParentWidget?.Get<Image>()?.Show(tone.Sprite("ribbon"));
    }

    static Lettering TitleLettering(Tone tone) => TextStyle.PageTitle.Sized(60).OutlinedFor(tone);
}
