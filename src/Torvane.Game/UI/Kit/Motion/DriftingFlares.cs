namespace Torvane.UI;

/// <summary>
/// Flares, white sparkles unless a look says otherwise, that bloom one after another over their parent, turning as they
/// grow, and fade away, for ever while shown: the mark of something still to win. They start in a new random order each
/// time they are made.
/// </summary>
public sealed class DriftingFlares : WidgetBehaviour
{
    /// <summary>Seconds between one flare's start and the next's.</summary>
    const float STAGGER = 0.7f;

    /// <summary>How a flare turns as it blooms, and when it starts to fade away.</summary>
    /// <param name="Turn">The range, in degrees, of the angle that a flare turns to.</param>
    /// <param name="TurnSeconds">How long the turn takes.</param>
    /// <param name="ShrinkAt">Seconds from a flare's start to its shrinking.</param>
    public readonly record struct Motion((float Min, float Max) Turn, float TurnSeconds, float ShrinkAt)
    {
        /// <summary>A quarter turn and a half, shrinking once turned.</summary>
        public static readonly Motion Drift = new((90f, 180f), 2, 2);

        /// <summary>Half a turn to a whole one, slowly, shrinking before the turn is done.</summary>
        public static readonly Motion Whirl = new((180f, 360f), 3, 2);
    }

    /// <summary>What a flare is drawn with.</summary>
    /// <param name="IsLight">Added to what lies beneath, as light, rather than painted over it.</param>
    public readonly record struct Look(string Sprite, Color Color, bool IsLight)
    {
        /// <summary>A white star of light.</summary>
        public static readonly Look Sparkle = new("kit/sparkle", Color.White, IsLight: true);
    }

    readonly List<Widget> m_flares = [];
    readonly List<Sequence> m_sequences = [];
    readonly (float Min, float Max) m_scale;
    readonly Motion m_motion;
    bool m_isPlaying;

    DriftingFlares((float Min, float Max) scale, Motion motion) => (m_scale, m_motion) = (scale, motion);

    /// <param name="places">Where the flares bloom, as fractions of the parent's size from its bottom left.</param>
    /// <param name="size">A flare's size at scale 1.</param>
    public static Widget Create(out DriftingFlares flares, (float Min, float Max) scale, float size, params Vector2[] places) =>
        Create(out flares, scale, Motion.Drift, size, places);

    /// <inheritdoc cref="Create(out DriftingFlares, ValueTuple{float, float}, float, Vector2[])"/>
    public static Widget Create(
        out DriftingFlares flares, (float Min, float Max) scale, Motion motion, float size, params Vector2[] places) =>
        Create(out flares, Look.Sparkle, scale, motion, size, places);

    /// <inheritdoc cref="Create(out DriftingFlares, ValueTuple{float, float}, float, Vector2[])"/>
    public static Widget Create(
        out DriftingFlares flares, Look look, (float Min, float Max) scale, Motion motion, float size,
        params Vector2[] places)
    {
        flares = new DriftingFlares(scale, motion);
        var layer = Kit.Layer().Named(nameof(DriftingFlares)).Set(widget => widget.IgnoresPointer = true).With(flares);
        foreach (var place in places)
        {
            var flare = Kit.Image(look.Sprite).Tinted(look.Color).Set<Image>(image => image.IsAdditive = look.IsLight)
                .Sized(size).Over(place).Scaled(0).Faded(0);
            flares.m_flares.Add(flare);
            layer.Containing(flare);
        }
        return layer;
    }

    /// <summary>Builds the flares' loops, paused, in a new random order.</summary>
    public void InitAnimation()
    {
        foreach (var sequence in m_sequences)
            sequence.Kill();
        m_sequences.Clear();
        var order = m_flares.OrderBy(_ => Dice.Value).ToList();
        for (int k = 0; k < order.Count; k++)
        {
            var flare = order[k];
            float scale = Dice.Range(m_scale.Min, m_scale.Max);
            float angle = Dice.Range(m_motion.Turn.Min, m_motion.Turn.Max);
            float start = STAGGER * k;
            var sequence = Tweens.Sequence()
                .Call(() => (flare.LocalScale, flare.Opacity) = (new Vector3(0, 0, 1), 0))
                .Wait(start)
                .Append(flare.FadeTo(1, 0.7f).Eased(Ease.OutQuad))
                .Join(flare.SpinTo(new Vector3(0, 0, angle), m_motion.TurnSeconds).Eased(Ease.InQuad))
                .Join(flare.ScaleTo(scale, 1).Eased(Ease.InQuad))
                .Insert(start + m_motion.ShrinkAt, flare.ScaleTo(0, 1).Eased(Ease.OutQuad))
                .Looped().Kept().For(this);
            sequence.Pause();
            m_sequences.Add(sequence);
        }
    }

    /// <summary>Starts every loop from its beginning, pause included.</summary>
    public void StartAnimation()
    {
        if (m_sequences.Count == 0)
            InitAnimation();
        m_isPlaying = true;
        Widget.Active = true;
        foreach (var sequence in m_sequences)
            sequence.Restart();
    }

    /// <summary>Stops the loops where they stand; the next start builds them again, in a new random order.</summary>
    public void StopAnimation()
    {
        m_isPlaying = false;
        foreach (var sequence in m_sequences)
            sequence.Kill();
        m_sequences.Clear();
    }

    /// <summary>Stops the loops and lets every flare shrink away from where it stands: the prize has just been won.</summary>
    public void FadeAway()
    {
        StopAnimation();
        foreach (var flare in m_flares)
            flare.ScaleTo(0, 1).Eased(Ease.OutQuad).For(this);
    }

    protected override void OnShown()
    {
        if (m_isPlaying)
            StartAnimation();
    }
}
