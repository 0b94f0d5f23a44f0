namespace Torvane.UI;

/// <summary>
/// An animation that builds its sequence on the first start, and runs that same one again on every later start.
/// </summary>
public abstract class SequenceAnimation : WidgetBehaviour
{
    Sequence? m_sequence;

    public void StopAnimation()
    {
        m_sequence?.Pause();
        Reset();
    }

    /// <summary>Puts every piece where the sequence starts from.</summary>
    public abstract void Reset();

    protected static Widget Light(string sprite, float alpha = 1) =>
        Kit.Image(sprite).Tinted(Color.White.WithAlpha(alpha)).Set<Image>(image => image.IsAdditive = true);

    /// <summary>A band of light as high as its parent, to be swept across it.</summary>
    protected static Widget Glow(out Widget glow) =>
        Kit.Layer(Light("kit/shine", 0.45f).Wide(180).Dock(Anchor.Left).As(out glow)).Clipped(28)
            .Set(layer => Centre((Widget)layer.Children[0]));

    /// <summary>A white plate over its parent, to be flashed.</summary>
    protected static Widget Burst(out Widget burst) => Light("kit/rounded", 0.5f).Fill().Faded(0).As(out burst);

    protected static void AppendFlash(Sequence sequence, Widget burst, float opacity) => sequence
        .Append(burst.FadeTo(opacity, 0.04f)).Append(burst.FadeTo(0, 0.04f))
        .Append(burst.FadeTo(opacity, 0.05f)).Append(burst.FadeTo(0, 0.05f));

    protected Sequence Play(Func<Sequence> build)
    {
        m_sequence?.Restart();
        Reset();
        return m_sequence ??= build().Kept().For(this);
    }

    static void Centre(Widget band) => (band.AnchorMin, band.AnchorMax, band.Pivot) = (Anchor.Bottom, Anchor.Top, Anchor.Center);
}
