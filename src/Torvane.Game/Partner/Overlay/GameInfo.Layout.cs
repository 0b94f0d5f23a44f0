using Torvane.UI;

namespace Quillary;

public sealed partial class GameInfo
{
    const int CanvasOrder = 900;

    /// <summary>From the screen's bottom right corner, or from the top of a bar that lies along the bottom.</summary>
    static readonly Vector2 VersionMargin = new(Kit.Margin, 0);

    /// <summary>The text is centred in this height: the gap that the home screen leaves above its tab bar.</summary>
    public const float VersionHeight = 48;

    /// <summary>The least size of the game's type, so that the version reads wherever it shows.</summary>
    const float VersionSize = 32;

    /// <summary>The text is quieter than the game's own, and stands on a dark pill that reads over any arena.</summary>
    const float VersionAlpha = 0.7f;

    static readonly Color VersionBacking = Palette.Ink.WithAlpha(0.7f);

    [Wired] Widget m_versionStrip;

    [Template(TemplatePath)]
    Widget Layout()
    {
        m_Version = new Label { FontSize = VersionSize, Alpha = VersionAlpha, IsRich = false };
        m_versionStrip = Kit.Pill(new Widget("Text").With(m_Version)).Named("Version").Tinted(VersionBacking)
            .Pad(16, 0).Tall(VersionHeight - 8)
            .At(Anchor.BottomRight, -VersionMargin.X, VersionMargin.Y + 4);
        return Canvas.Create("GameInfo", CanvasOrder)
            .Set(canvas => canvas.IgnoresPointer = true)
            .Containing(m_versionStrip);
    }
}
