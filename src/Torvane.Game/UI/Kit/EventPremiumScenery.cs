using Torvane.UI.MainMenu;

namespace Torvane.UI;

/// <summary>
/// The premium track's backdrop on the event screens: the menu's 3D premium scenery, drawn into the events texture while the
/// backdrop shows, over a purple backdrop for the moment before the first picture and for a menu without the stage, and under a
/// veil that keeps the screen's texts readable.
/// </summary>
public sealed class EventPremiumScenery : WidgetBehaviour
{
    /// <summary>How many of these show; the stage draws while any does.</summary>
    static int s_shown;

    [Wired] Image m_premiumBackground3D;

    public static Widget Create() => new EventPremiumScenery().Layout();

    Widget Layout() => Kit.Layer(
            Kit.Backdrop(Tone.Purple),
            Kit.Image(out m_premiumBackground3D, null, ImageMode.Cover).Fill().Named("PremiumBackground3D"),
            Kit.Box(Palette.Ink.WithAlpha(0.3f)).Fill())
        .Named(nameof(EventPremiumScenery)).With(this);

    protected override void OnShown()
    {
        s_shown++;
        bool drawn = PremiumTLEPreview.Instance is not null && RenderTextures.s_tleRT is not null;
        m_premiumBackground3D.Widget.Active = drawn;
        if (!drawn)
            return;
        m_premiumBackground3D.Sprite = Sprite.FromTexture(RenderTextures.s_tleRT!);
        PremiumTLEPreview.Instance!.SetRenderTexture(RenderTextures.s_tleRT);
    }

    protected override void OnHidden()
    {
        s_shown = Math.Max(0, s_shown - 1);
        if (s_shown == 0)
            PremiumTLEPreview.Instance?.SetRenderTexture(null);
    }
}
