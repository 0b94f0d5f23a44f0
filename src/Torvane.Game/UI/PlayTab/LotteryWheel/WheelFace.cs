namespace Torvane.UI.PlayTab;

/// <summary>
/// The drawing of an eight-slice wheel that both wheels share: a glow, the turning disc with its slices, the hub and the pointer.
/// </summary>
public static class WheelFace
{
    /// <summary>Units across the wheel and its rim.</summary>
    public const float DIAMETER = 720;

    /// <param name="disc">The turning part, whose children are the slices.</param>
    public static Widget Layout(string name, float scale, out Widget disc, out Widget slices, out Image face,
        out Image pointer) =>
        new Widget(name).Sized(DIAMETER * scale, (DIAMETER + 40) * scale).Containing(
            Kit.Glow(Palette.Gold.WithAlpha(0.5f), DIAMETER * 1.3f * scale).Over(Anchor.Center),
            new Widget("Wheel").Sized(DIAMETER, DIAMETER).Scaled(scale, scale).Over(Anchor.Bottom, 0, DIAMETER * scale / 2)
                .As(out disc)
                .Containing(Kit.Image(out face, "wheel/disc").Fill(), new Widget("Slices").Fill().As(out slices)),
            Kit.Icon("wheel/hub", 150 * scale).Over(Anchor.Bottom, 0, DIAMETER * scale / 2),
            Kit.Image(out pointer, "wheel/pointer").Sized(96 * scale, 120 * scale).At(Anchor.Top, 0, 6 * scale).Named("Pointer"));
}
