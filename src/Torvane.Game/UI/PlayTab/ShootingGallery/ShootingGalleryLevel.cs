using System.Globalization;

namespace Torvane.UI.Tabs;

/// <summary>
/// One wave on the gallery's ladder: its number on a badge, blue for a normal wave and gold with flares for a golden one.
/// </summary>
public sealed class ShootingGalleryLevel : WidgetBehaviour
{
    public const float HEIGHT = 132;

    [Wired] Widget m_line;
    [Wired] Image m_labelImage;
    [Wired] Label m_labelText;
    [Wired] Widget m_premiumPattern;
    [Wired] Widget m_flaresParent;
    [Wired] DriftingFlares m_flares;
    Sequence? m_pulsateSeq;
    float m_targetScale = 1.15f;
    float m_targetTime = 0.75f;

    public Image LabelImage => m_labelImage;

    public bool IsPulsating => m_pulsateSeq is not null;

    public static Widget Create(out ShootingGalleryLevel level) => (level = new ShootingGalleryLevel()).Layout();

    /// <summary>Numbers the row; a golden wave's row takes its colour, pattern and flares.</summary>
    public void SetLabelText(int level, bool special)
    {
        m_labelText.Text = level.ToString(CultureInfo.InvariantCulture);
        m_labelImage.Show(special ? "kit/disc_gold" : "kit/disc_blue");
        m_premiumPattern.Active = special;
        if (special)
        {
            InitAnimation();
            StartAnimation();
        }
        else
            StopAnimation();
    }

    public void SetLine(bool visible) => m_line.Active = visible;

    public void InitAnimation() => m_flares.InitAnimation();

    public void StartAnimation()
    {
        m_flaresParent.Active = true;
        m_flares.StartAnimation();
    }

    public void StopAnimation()
    {
        m_flaresParent.Active = false;
        m_flares.StopAnimation();
    }

    /// <summary>The badge swells and settles, mirrored, for as long as its wave is played.</summary>
    public void StartPulsating() => m_pulsateSeq ??= Tweens.Sequence()
        .Append(m_labelImage.Node.ScaleTo(new Vector3(-m_targetScale, m_targetScale, 1), m_targetTime))
        .Append(m_labelImage.Node.ScaleTo(new Vector3(-1, 1, 1), m_targetTime))
        .Looped().For(this);

    public void StopPulsating()
    {
        m_pulsateSeq?.Kill();
        m_pulsateSeq = null;
        m_labelImage.Node.LocalScale = new Vector3(-1, 1, 1);
        Node.LocalScale = Vector3.One;
    }

    protected override void OnHidden()
    {
        m_flares.StopAnimation();
        m_pulsateSeq?.Kill();
        m_pulsateSeq = null;
    }

    /// <summary>A flare's size at full scale; the flares bloom to a twentieth to a fifth of it.</summary>
    const float FLARE_SIZE = 550;

    // The badge is drawn mirrored, so that its pulse can keep the mirror.
    Widget Layout() => new Widget("Level").Sized(160, HEIGHT).With(this).Containing(
        Kit.Box(Palette.Rim).Sized(10, HEIGHT).Over(Anchor.Bottom, 0, -HEIGHT / 2).As(out m_line),
        Kit.Glow(Palette.Gold, 200).Over(Anchor.Center).As(out m_premiumPattern).Hidden(),
        Kit.Layer(DriftingFlares.Create(out m_flares, (0.05f, 0.2f), FLARE_SIZE,
            new(0.21f, 0.2f), new(0.79f, 0.2f), new(0.21f, 0.8f), new(0.79f, 0.8f))).Named("Flares").As(out m_flaresParent)
                .Hidden(),
        Kit.Image(out m_labelImage, "kit/disc_blue").Sized(112, 112).Over(Anchor.Center).Scaled(-1, 1),
        Kit.Label(out m_labelText, TextStyle.Number.Sized(54)).Sized(100, 80).Over(Anchor.Center, 0, 4));
}
