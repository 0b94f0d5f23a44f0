namespace Torvane.UI.Tabs;

/// <summary>The lines that say what the premium track gives besides its rewards.</summary>
public static class PremiumPerks
{
    public static Widget Create(out Label perk1, out Label perk3, params IEnumerable<Widget?> more) =>
        Kit.Column([Line("icons/features/free_chest", out perk1), Line(Icons.Coin, out perk3), .. more]).Gap(Kit.TightGap)
            .Named("Perks");

    public static Widget Line(string icon, out Label text) => Line(Kit.Icon(icon, 72), out text);

    /// <summary>A line whose icon is a gold disc with a short text on it, such as the tiers that premium plus unlocks.</summary>
    public static Widget CountLine(out Label iconText, out Label text) => Line(CountDisc(out iconText), out text);

    /// <summary>The gold disc of such a line, with its short text at the least size of type.</summary>
    public static Widget CountDisc(out Label text) =>
        Kit.Stack(Kit.Image(Tone.Gold.Sprite("disc")).Sized(72), Kit.Label(out text, TextStyle.Tag.Sized(TextStyle.LeastSize)));

    static Widget Line(Widget icon, out Label text) =>
        Kit.ListRow(icon, Kit.Label(out text, TextStyle.Name.Wrapping).Align(Anchor.Left).Grow()).Gap(Kit.Gap);
}
