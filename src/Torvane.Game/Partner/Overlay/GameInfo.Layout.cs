namespace Quillary;

public sealed partial class GameInfo
{
    const int CanvasOrder = 900;

    /// <summary>From the screen's bottom right corner, or from the top of a bar that lies along the bottom.</summary>
    static readonly Vector2 VersionMargin = new(12, 0);

    /// <summary>The text is centred in this height: the gap that the menu leaves above its tab bar.</summary>
    const float VersionHeight = 30;

    [Template(TemplatePath)]
    Widget Layout()
    {
        m_Version = new Label { FontSize = 22, Alignment = Anchor.Right, Alpha = 0.45f, IsRich = false };
        return Canvas.Create("GameInfo", CanvasOrder)
            .Set(canvas => canvas.IgnoresPointer = true)
            .Containing(new Widget("Version").With(m_Version).Sized(600, VersionHeight)
                .At(Anchor.BottomRight, -VersionMargin.X, VersionMargin.Y));
    }
}
