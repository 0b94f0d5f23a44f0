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

    /// <summary>How much of its room the scene takes, leaving a margin to the ring of cards and targets round the cup, whose
    /// near side the camera, looking down, sees wider.</summary>
    const float ROOM_SHARE = 0.85f;

    [Wired] Image m_premiumBackground3D;

    /// <summary>Where on the screen the screen wants the cup to stand, or none for the middle of the picture.</summary>
    Func<Rect?>? m_stage;

    /// <param name="stage">The room that the screen leaves for the cup, asked each frame, for it to stand there whole.</param>
    public static Widget Create(Func<Rect?>? stage = null) => new EventPremiumScenery { m_stage = stage }.Layout();

    /// <summary>
    /// Where the stage's picture is drawn on the screen: it covers the backdrop as a cover image does, scaled to reach both
    /// edges, centred, and cut where it spills over.
    /// </summary>
    public Rect Picture
    {
        get
        {
            var backdrop = m_premiumBackground3D.Widget.ScreenRect;
            float aspect = RenderTextures.s_tleRT is { } texture ? texture.Width / (float)Math.Max(1, texture.Height) : 1;
            var size = backdrop.Width / backdrop.Height > aspect
                ? new Vector2(backdrop.Width, backdrop.Width / aspect)
                : new Vector2(backdrop.Height * aspect, backdrop.Height);
            return new Rect(backdrop.Center - size / 2, size);
        }
    }

    Widget Layout() => Kit.Layer(
            Kit.Backdrop(Tone.Purple),
            Kit.Image(out m_premiumBackground3D, null, ImageMode.Cover).Fill().Named("PremiumBackground3D"),
            Kit.Box(Palette.Ink.WithAlpha(0.3f)).Fill())
        .Named(nameof(EventPremiumScenery)).With(this);

    protected override void OnShown()
    {
        s_shown++;
        var preview = RenderTextures.s_tleRT is null ? null : MenuStages.Premium();
        m_premiumBackground3D.Widget.Active = preview is not null;
        if (preview is null)
            return;
        m_premiumBackground3D.Sprite = Sprite.FromTexture(RenderTextures.s_tleRT!);
        preview.SetRenderTexture(RenderTextures.s_tleRT);
    }

    protected override void OnUpdate()
    {
        if (PremiumTLEPreview.Instance is not { } preview || !m_premiumBackground3D.Widget.IsShown)
            return;
        if (m_stage?.Invoke() is not { IsEmpty: false } stage)
        {
            preview.Frame(null, 0);
            return;
        }

        var picture = Picture;
        // The cup is about as wide as it is high and the ring circling it wider still, so the room's width sets its height, but
        // for a tall room, where it takes about half.
        float height = ROOM_SHARE * Math.Min(stage.Width / PremiumTLEPreview.SCENE_BREADTH, stage.Height * 0.55f);
        preview.Frame((stage.Center - picture.Min) / picture.Size, height / picture.Height);
    }

    protected override void OnHidden()
    {
        s_shown = Math.Max(0, s_shown - 1);
        if (s_shown == 0)
            PremiumTLEPreview.Instance?.SetRenderTexture(null);
    }
}
