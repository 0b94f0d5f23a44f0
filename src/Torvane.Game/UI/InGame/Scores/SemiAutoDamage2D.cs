namespace Torvane.UI.InGame;

/// <summary>
/// A number that hops off a semi-automatic hit. The scope overlay keeps a few, takes the first free one and says where it sets
/// off.
/// </summary>
public sealed class SemiAutoDamage2D : WidgetBehaviour
{
    const float SECONDS = 0.8f;

    /// <summary>How far a damage number drifts sideways as it hops, in its parent's units.</summary>
    public const float Drift = 150;

    /// <summary>How much the text swells at the top of its pop.</summary>
    public const float Swell = 1.25f;

    [Wired] Label m_text;
    [Wired] Animator m_animator;

    public void SetText(string text) => m_text.Text = text;

    /// <summary>The width of its text at scale 1, before it swells.</summary>
    public float TextWidth => m_text.MeasureWidth();

    public void PlayMissAnimation()
    {
        Node.Scaled(1);
        Play("miss_anim");
    }

    public void PlayDamageAnimation(string score, Vector3 position, float scale, bool rightDir)
    {
        Widget.Scaled(scale, scale).LocalPosition = position;
        SetText(score);
        Play(rightDir ? "damage_anim_right" : "damage_anim");
    }

    public bool IsInUse() => m_text.Node.Active;

    /// <summary>Where its text is now, in its parent.</summary>
    public Vector2 Position => Node.LocalPosition.XY + m_text.Widget.AnchoredPosition * Node.LocalScale.X;

    // Hiding stops the clip, which would leave the number taken for good.
    protected override void OnHidden() => m_text.Node.Active = false;

    void Play(string state)
    {
        m_text.Node.Active = true;
        m_text.Widget.AnchoredPosition = Vector2.Zero;
        m_animator.Play(state, 0);
    }

    MotionClip Hop(string name, float drift, float height)
    {
        var text = m_text.Widget;

        // A big number takes the same path as a small one, or it would run into the numbers stacked above it.
        return new MotionClip(name, SECONDS)
            .Pose(time => text.AnchoredPosition =
                new Vector2(drift * time / SECONDS, height * MathF.Sin(2.2f * time / SECONDS)) / Node.LocalScale.X)
            .Scale(text, (0, 0.4f), (0.1f, Swell, Ease.OutQuad), (0.25f, 1f))
            .Drive(opacity => text.Opacity = opacity, (SECONDS - 0.3f, 1f), (SECONDS, 0f))
            .At(SECONDS, () => text.Active = false);
    }

    [Template("UI/IGMenu/FloatingNumber")]
    Widget Layout()
    {
        var root = new Widget("FloatingNumber").Over(Anchor.Center).With(out m_animator)
            .Containing(Kit.Label(out m_text, TextStyle.Hero.Sized(84)).Over(Anchor.Center).Hidden());
        m_animator.State("Idle");
        m_animator.State(Hop("miss_anim", drift: 0, height: 110));
        m_animator.State(Hop("damage_anim", drift: -Drift, height: 110));
        m_animator.State(Hop("damage_anim_right", drift: Drift, height: 110));
        return root;
    }
}
