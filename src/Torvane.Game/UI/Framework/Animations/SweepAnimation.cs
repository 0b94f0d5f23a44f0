namespace Torvane.UI;

/// <summary>Swells its parent while a glow sweeps across it and back. It stays hidden until its owner shows it.</summary>
/// <param name="restX">Where the glow waits, from the centre.</param>
public abstract class SweepAnimation(float restX) : SequenceAnimation
{
    protected const float SWELL = 1.03f;

    [Wired] Widget m_glow;
    Widget? m_burst;

    public void Hide()
    {
        Node.Active = false;
        StopAnimation();
    }

    public override void Reset()
    {
        Node.Parent?.LocalScale = Vector3.One;
        m_glow.AnchoredPosition = new Vector2(restX, 0);
        m_burst?.Opacity = 0;
    }

    protected Widget Layout(bool flashes) =>
        Kit.Layer(Glow(out m_glow), flashes ? Burst(out m_burst) : null).Named(GetType().Name).With(this).Hidden();

    protected Sequence Show(Func<Sequence> build)
    {
        Node.Active = true;
        return Play(build);
    }

    /// <param name="reach">How far the glow goes to either side of the centre.</param>
    /// <param name="flash">The burst's opacity at its brightest.</param>
    protected Sequence Sweep(float pause, float reach, float flash = 0, float swell = SWELL)
    {
        var owner = Node.Parent ?? Node;
        var sequence = Tweens.Sequence().Wait(pause)
            .Append(owner.ScaleTo(swell, 0.3f).Eased(Ease.InBack))
            .Append(m_glow.SlideXTo(reach, 0.5f).Eased(Ease.InQuad)).Wait(0.1f);
        if (m_burst is not null)
        {
            AppendFlash(sequence, m_burst, flash);
            sequence.Wait(0.1f);
        }
        return sequence.Append(m_glow.SlideXTo(-reach, 0.5f).Eased(Ease.InQuad))
            .Append(owner.ScaleTo(1, 0.3f).Eased(Ease.OutBack));
    }
}
