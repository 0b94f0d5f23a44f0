namespace Torvane.UI.InGame;

/// <summary>A text with an icon that moves, fades and then destroys itself.</summary>
public abstract class FloatingText(float lifetime) : Behaviour
{
    [Wired] protected Label m_scoreText;
    [Wired] protected Image m_scoreImage;

    /// <summary>The seconds that it has left.</summary>
    protected float Timer { get; private set; } = lifetime;

    public void SetText(string text) => m_scoreText.Text = text;

    protected abstract void Move(float seconds);

    protected abstract (float Text, float Image) OpacityAt(float timer);

    protected override void OnUpdate()
    {
        Timer = Math.Max(Timer - Clock.DeltaTime, 0);
        Move(Clock.DeltaTime);
        var (text, image) = OpacityAt(Timer);
        (m_scoreText.Alpha, m_scoreImage.Alpha) = (Math.Min(text, 1), Math.Min(image, 1));
        if (Timer <= 0)
            Node.Destroy();
    }

    /// <summary>Stands the icon and the text in the range, facing the shooters.</summary>
    protected Node InWorld(string icon, Lettering lettering, float metresHigh) => new(GetType().Name,
        Kit.Row(Kit.Icon(out m_scoreImage, icon, lettering.Size * 1.1f), Kit.Label(out m_scoreText, lettering)).Gap(Kit.TightGap)
            .With(new Canvas { IsInWorld = true }).Scaled(metresHigh / lettering.Size).Turned(0, 180, 0));
}
