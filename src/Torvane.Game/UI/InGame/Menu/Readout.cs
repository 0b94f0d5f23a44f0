namespace Torvane.UI.InGame;

/// <summary>The look that the wind and the distance share: an icon and a captioned figure on a dark plate.</summary>
static class Readout
{
    public const float HEIGHT = 132;

    public static Widget Plate(Widget icon, Widget figure) =>
        Kit.Row(Kit.Image("hud/plate").Fill(), icon, figure).Gap(18).Pad(new Insets(24, 0, 30, 0)).Tall(HEIGHT)
            .AtLeast(width: 276);

    public static Widget Figure(Str caption, out Label value) => Kit.Column(
        Kit.Label(caption, TextStyle.Tag.Sized(32).Colored(Palette.Muted)),
        Kit.Label(out value, TextStyle.Number.Sized(64))).Gap(-8).AtLeast(width: 120);
}
