namespace Quillary;

public sealed partial class GameInfo
{
    const int CanvasOrder = 900;

    /// <summary>From the screen's bottom right corner, or from the top of a bar that lies along the bottom.</summary>
    static readonly Vector2 VersionMargin = new(Torvane.UI.Kit.Margin, 0);

    /// <summary>The text is centred in this height: the gap that the home screen leaves above its tab bar.</summary>
    public const float VersionHeight = 48;

    /// <summary>The least size of the game's type, so that the version reads wherever it shows.</summary>
    const float VersionSize = 32;

    const float VersionAlpha = 0.5f;

    [Template(TemplatePath)]
    Widget Layout()
    {
        m_Version = new Label { FontSize = VersionSize, Alignment = Anchor.Right, Alpha = VersionAlpha, IsRich = false };
        return Canvas.Create("GameInfo", CanvasOrder)
            .Set(canvas => canvas.IgnoresPointer = true)
            .Containing(new Widget("Version").With(m_Version).Sized(600, VersionHeight)
                .At(Anchor.BottomRight, -VersionMargin.X, VersionMargin.Y));
    }
}
