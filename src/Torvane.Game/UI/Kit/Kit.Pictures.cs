namespace Torvane.UI;

// Pictures are named by sprite path. With no path they stay empty until code gives them a sprite.
public static partial class Kit
{
    static readonly ParticleStyle s_confetti = new()
    {
        Material = ParticleLooks.Chip,
        Colors = [Palette.Gold, Palette.Good, Palette.Info, Palette.Bad, Color.White],
        Loop = true,
        UnscaledTime = true,
        Rate = 30,
        Area = new Vector3(Screen.MaxWidth, 0, 0),
        Direction = -Vector3.UnitY,
        Spread = 25,
        Speed = new(450, 900),
        Lifetime = new(2.5f, 3.5f),
        Size = new(14, 22),
        Aspect = 1.8f,
        Spin = new(-400, 400),
        Flutter = 45,
    };

    /// <summary>A sprite stretched over its box; nine-sliced if it has borders.</summary>
    public static Widget Image(string? sprite, ImageMode mode = ImageMode.Stretch)
    {
        var image = new Image { Sprite = sprite is null ? null : Sprites.Get(sprite), Mode = mode };
        return new Widget(image.Sprite?.Name ?? "Image").With(image);
    }

    public static Widget Image(out Image image, string? sprite = null, ImageMode mode = ImageMode.Stretch) =>
        Image(sprite, mode).As(out image);

    /// <summary>A sprite that keeps its shape in a square.</summary>
    public static Widget Icon(string? sprite, float size = 96) => Picture(sprite).Sized(size);

    public static Widget Icon(out Image image, float size = 96) => Icon(null, size).As(out image);

    public static Widget Icon(out Image image, string sprite, float size = 96) => Icon(sprite, size).As(out image);

    /// <summary>
    /// The cards of a chest, rifles' blueprints and parts alike: a blueprint with the parts' gear at its corner.
    /// </summary>
    public static Widget CardsIcon(float size) =>
        Stack(Picture(Icons.Blueprint), Icon(Icons.AnyPartPath, size * 0.6f).At(Anchor.BottomRight)).Sized(size)
            .Named("CardsIcon");

    /// <summary>A sprite that keeps its shape in whatever box it gets.</summary>
    public static Widget Picture(string? sprite) => Image(sprite, ImageMode.Fit);

    public static Widget Picture(out Image image, string? sprite = null) => Picture(sprite).As(out image);

    /// <summary>A plain rectangle.</summary>
    public static Widget Box(Color color) => new Widget("Box").With(new Image { IsPlain = true, Color = color });

    /// <summary>A colour that fades out towards the bottom; mirror it to fade upwards.</summary>
    public static Widget Fade(Color color) => Box(color).Set<Image>(image => image.Shade = Color.White.WithAlpha(0));

    public static Widget Rounded(Color color) => Image("kit/rounded").Tinted(color);

    public static Widget Circle(Color color, float size) => Icon("kit/circle", size).Tinted(color);

    public static Widget Divider() => Image("kit/divider").Tinted(Palette.Rim).Tall(4);

    /// <summary>Soft light that floats at its parent's centre. Put it before what it lies behind.</summary>
    public static Widget Glow(Color color, float size) => Light("kit/glow", color, size);

    /// <summary>Slowly turning rays, for a reward. They float like a <see cref="Glow"/>.</summary>
    public static Widget Rays(Color color, float size) =>
        Light("kit/rays", color.WithAlpha(color.A * 0.6f), size).With(new Spin(20)).Containing(Glow(color, size * 0.75f));

    /// <summary>A twinkling star, floating.</summary>
    public static Widget Sparkle(float size = 72) => Light("kit/sparkle", Color.White, size).With(new Pulse(0.45f, 1.3f));

    /// <summary>Confetti that rains down from the top of its parent for as long as it is shown.</summary>
    public static Widget Confetti() => CanvasParticles.Create(s_confetti).Named("Confetti").Over(Anchor.Top, 0, 60);

    public static Widget Spinner(float size = 120) => Icon("kit/spinner", size).With(new Spin(360, steps: 8));

    /// <summary>A gleam that sweeps over its parent now and then, for what is rare.</summary>
    public static Widget Shine(float cornerRadius = 28)
    {
        var gleam = Image("kit/shine").Set<Image>(image => image.IsAdditive = true).Faded(0.3f).Dock(Anchor.Left).Wide(180);
        return Layer(gleam).Named("Shine").Clipped(cornerRadius).With(new Sweep(gleam));
    }

    /// <summary>A glowing outline around its parent.</summary>
    public static Widget Selection(Color? color = null) => Image("kit/selection").Tinted(color ?? Palette.Gold).Fill();

    static Widget Light(string sprite, Color color, float size) =>
        Image(sprite).Tinted(color).Set<Image>(image => image.IsAdditive = true).Sized(size).At(Anchor.Center);
}
