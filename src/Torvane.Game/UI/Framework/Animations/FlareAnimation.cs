/*
 * Builds and loops a highlight from lights laid over the parent. A subclass calls Layout once to
 * create the pieces, and OnShown later has Play build the sequence through Build, which a subclass
 * may override. The sequence is kept and reused, so distances read from the widget's size while
 * building stay fixed afterwards. Reset puts the pieces back at their start, both before a run and
 * at the end of each loop.
 */
namespace Torvane.UI;

/// <summary>A looping highlight in which flares run clockwise along its parent's edges. It plays whenever it is shown.</summary>
public abstract class FlareAnimation : SequenceAnimation
{
    const float FLARE_FADE = 0.05f;

    readonly List<(Widget Flare, Vector2 Direction)> m_flares = [];
    readonly List<Widget> m_stars = [];
    Widget? m_glow;
    Widget? m_burst;

    public override void Reset()
    {
        m_glow?.AnchoredPosition = new Vector2(-Widget.Width, 0);
        m_burst?.Opacity = 0;
        foreach (var spark in m_flares.Select(entry => entry.Flare).Concat(m_stars))
            spark.Faded(1).Turned(0).Scaled(0).AnchoredPosition = default;
    }

    /// <param name="hasBottom">Whether a flare runs along the bottom edge too.</param>
    /// <param name="stars">Where stars twinkle.</param>
    protected Widget Layout(bool hasBottom, params Vector2[] stars)
    {
        // Without stars there is no glow or burst either. Both fields stay null, and Reset and
        // Build skip them.
        var layer = stars.Length == 0 ? Kit.Layer() : Kit.Layer(Glow(out m_glow), Burst(out m_burst));
        // Each flare starts at a corner and heads for the next one clockwise, with positive Y
        // pointing up.
        AddFlare(Anchor.BottomLeft, Vector2.UnitY);
        AddFlare(Anchor.TopLeft, Vector2.UnitX);
        AddFlare(Anchor.TopRight, -Vector2.UnitY);
        if (hasBottom)
            AddFlare(Anchor.BottomRight, -Vector2.UnitX);
        m_stars.AddRange(stars.Select(corner => Light("kit/sparkle").Sized(96).Over(corner)));
        return layer.Named(GetType().Name).Containing(m_flares.Select(entry => entry.Flare).Concat(m_stars)).With(this);
    }

    /// <summary>A sweep, a flash, then flares and stars together.</summary>
    protected virtual Sequence Build()
    {
        var sequence = Tweens.Sequence().Wait(1);
        if (m_glow is not null && m_burst is not null)
            AppendFlash(sequence.Append(m_glow.SlideXTo(Widget.Width, 0.5f).Eased(Ease.InQuad)).Wait(0.1f), m_burst, 0.7f);

        JoinFlares(sequence.Wait(0.1f), sideSeconds: 0.3f);
        foreach (var star in m_stars)
        {
            sequence.Join(star.SpinTo(new Vector3(0, 0, 135), 0.3f).Eased(Ease.InQuad))
                .Join(star.ScaleTo(1, 0.05f).Eased(Ease.InQuad))
                .Join(star.FadeTo(0, 0.1f).Delayed(0.3f));
        }
        return sequence.Wait(0.5f);
    }

    /// <param name="sideSeconds">How long the flares on the left and right take.</param>
    protected Sequence JoinFlares(Sequence sequence, float sideSeconds)
    {
        foreach (var (flare, direction) in m_flares)
        {
            // A direction without X runs up or down a side. The top and bottom flares take 0.6
            // seconds whatever the caller passes.
            float seconds = direction.X == 0 ? sideSeconds : 0.6f;
            // The fade is delayed to end with the slide: for 0.3 seconds it starts at 0.25 and
            // lasts 0.05.
            sequence.Join(flare.SlideTo(direction * Widget.Size, seconds).Eased(Ease.Linear))
                .Join(flare.ScaleTo(1, FLARE_FADE))
                .Join(flare.FadeTo(0, FLARE_FADE).Delayed(seconds - FLARE_FADE));
        }
        return sequence;
    }

    /// <summary>
    /// Waits for layout to give the widget a height, since flares built at size zero would have
    /// nowhere to travel.
    /// </summary>
    protected override void OnShown() =>
        StartRoutine(Routine.Steps(Wait.Until(() => Widget.Height > 0), () => Play(() => Build().Call(Reset).Looped())));

    protected override void OnHidden() => StopAnimation();

    /// <summary>
    /// The light is longer along its path: 48 by 208 for a side, 208 by 48 for the top or bottom.
    /// </summary>
    void AddFlare(Vector2 corner, Vector2 direction) =>
        m_flares.Add((Light("kit/glow").Sized(new Vector2(48) + Vector2.Abs(direction) * 160).Over(corner).Scaled(0), direction));
}
