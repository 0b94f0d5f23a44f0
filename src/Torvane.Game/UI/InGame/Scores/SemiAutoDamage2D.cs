namespace Torvane.UI.InGame;

/// <summary>
/// A number that hops off a semi-automatic hit. The scope overlay keeps a few, takes the first free one and says where it sets
/// off.
/// </summary>
public sealed class SemiAutoDamage2D : WidgetBehaviour
{
    /// <summary>How long a hop lasts.</summary>
    public const float Seconds = 0.8f;

    /// <summary>How far a damage number drifts sideways as it hops, in its parent's units.</summary>
    public const float Drift = 150;

    /// <summary>How much the text swells at the top of its pop.</summary>
    public const float Swell = 1.25f;

    /// <summary>How high a hop rises, in its parent's units.</summary>
    const float Height = 110;

    [Wired] Label m_text;
    [Wired] Animator m_animator;

    /// <summary>Seconds since its hop began.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The sideways distance of its hop, signed.</summary>
    public float HopDrift { get; private set; }

    public void SetText(string text) => m_text.Text = text;

    /// <summary>Its text at scale 1, before it swells.</summary>
    public Vector2 TextSize => m_text.MeasureWidth() is var width ? new(width, m_text.MeasureHeight(width)) : default;

    /// <summary>
    /// Where the text is, from where the hop set off, and how much it has swelled, at a moment of a hop: one path for every
    /// number, so that the HUD can lay a number out along all of it.
    /// </summary>
    public static (Vector2 Offset, float Swell) PathAt(float seconds, float drift)
    {
        float t = Math.Clamp(seconds, 0, Seconds);
        float swell = t < 0.1f ? float.Lerp(0.4f, Swell, Ease.OutQuad.At(t / 0.1f))
            : t < 0.25f ? float.Lerp(Swell, 1, (t - 0.1f) / 0.15f)
            : 1;
        return (new Vector2(drift * t / Seconds, Height * MathF.Sin(2.2f * t / Seconds)), swell);
    }

    public void PlayMissAnimation()
    {
        Node.Scaled(1);
        HopDrift = 0;
        Play("miss_anim");
    }

    public void PlayDamageAnimation(string score, Vector3 position, float scale, bool rightDir)
    {
        Widget.Scaled(scale, scale).LocalPosition = position;
        SetText(score);
        HopDrift = rightDir ? Drift : -Drift;
        Play(rightDir ? "damage_anim_right" : "damage_anim");
    }

    public bool IsInUse() => m_text.Node.Active;

    // Hiding stops the clip, which would leave the number taken for good.
    protected override void OnHidden() => m_text.Node.Active = false;

    void Play(string state)
    {
        Elapsed = 0;
        m_text.Node.Active = true;
        m_text.Widget.AnchoredPosition = Vector2.Zero;
        m_animator.Play(state, 0);
    }

    MotionClip Hop(string name, float drift)
    {
        var text = m_text.Widget;

        // A big number takes the same path as a small one, or it would run into the numbers stacked above it.
        return new MotionClip(name, Seconds)
            .Pose(time =>
            {
                var (offset, swell) = PathAt(Elapsed = time, drift);
                text.AnchoredPosition = offset / Node.LocalScale.X;
                text.LocalScale = new Vector3(swell, swell, 1);
            })
            .Drive(opacity => text.Opacity = opacity, (Seconds - 0.3f, 1f), (Seconds, 0f))
            .At(Seconds, () => text.Active = false);
    }

    [Template("UI/IGMenu/FloatingNumber")]
    Widget Layout()
    {
        var root = new Widget("FloatingNumber").Over(Anchor.Center).With(out m_animator)
            .Containing(Kit.Label(out m_text, TextStyle.Hero.Sized(84)).Over(Anchor.Center).Hidden());
        m_animator.State("Idle");
        m_animator.State(Hop("miss_anim", drift: 0));
        m_animator.State(Hop("damage_anim", drift: -Drift));
        m_animator.State(Hop("damage_anim_right", drift: Drift));
        return root;
    }
}
