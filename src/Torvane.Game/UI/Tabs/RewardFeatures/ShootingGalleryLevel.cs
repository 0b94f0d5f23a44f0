/*
 * Draws one row of the wave ladder and runs its two independent animations, the flares of a golden
 * wave and the pulse of the badge. Create builds the widgets, then SetLabelText sets the number
 * and look and starts or stops the flares. StartPulsating and StopPulsating control the pulse
 * separately. Running sequences are kept in fields so that they can be killed on a restart or when
 * the row is hidden.
 */
using System.Globalization;

namespace Torvane.UI.Tabs;

/// <summary>One wave on the gallery's ladder: its number on a badge, blue for a normal wave and gold with flares for a golden one.</summary>
public sealed class ShootingGalleryLevel : WidgetBehaviour
{
    public const float HEIGHT = 132;

    [Wired] Widget m_line;
    [Wired] Image m_labelImage;
    [Wired] Label m_labelText;
    [Wired] Widget m_premiumPattern;
    [Wired] Widget m_flaresParent;
    readonly List<Widget> m_flares = [];
    readonly List<Sequence> m_sequences = [];
    /// <summary>
    /// Not null exactly while the pulse runs; IsPulsating and the guard in StartPulsating both
    /// depend on it.
    /// </summary>
    Sequence? m_pulsateSeq;
    /// <summary>
    /// The pulse takes the badge's scale from 1 to 1.15 and back, 0.75 seconds each way, so a round
    /// lasts 1.5 seconds.
    /// </summary>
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

    /// <summary>
    /// Builds the looping flare sequences anew. The old ones are killed first, so that repeated
    /// calls do not leave two sequences driving the same flare.
    /// </summary>
    public void InitAnimation()
    {
        KillFlares();
        // Sorting by a random key shuffles the flares, and the index then staggers them: the four
        // wait 0, 0.7, 1.4 and 2.1 seconds.
        foreach (var (i, flare) in m_flares.OrderBy(_ => Dice.Value).Index())
        {
            // The sequence also ends at scale 0, so a flare begins the next round without a
            // visible jump.
            flare.LocalScale = Vector3.Zero;
            float scale = Dice.Range(0.45f, 1f), angle = Dice.Range(90f, 180f);
            var sequence = Tweens.Sequence().Wait(0.7f * i)
                .Append(flare.FadeTo(1, 0.7f))
                .Join(flare.SpinBy(new Vector3(0, 0, angle), 2).Eased(Ease.InQuad))
                .Join(flare.ScaleTo(scale, 1).Eased(Ease.InQuad))
                .Append(flare.ScaleTo(0, 1))
                .Looped().For(this);
            m_sequences.Add(sequence);
        }
    }

    public void StartAnimation() => m_flaresParent.Active = true;

    public void StopAnimation()
    {
        m_flaresParent.Active = false;
        KillFlares();
    }

    /// <summary>The badge swells and settles, mirrored, for as long as its wave is played.</summary>
    public void StartPulsating() => m_pulsateSeq ??= Tweens.Sequence()
        .Append(m_labelImage.Node.ScaleTo(new Vector3(-m_targetScale, m_targetScale, 1), m_targetTime))
        .Append(m_labelImage.Node.ScaleTo(new Vector3(-1, 1, 1), m_targetTime))
        .Looped().For(this);

    /// <summary>
    /// A kill may catch the badge in mid-swell, so its resting scale is put back by hand, with x at
    /// -1 to keep the mirror.
    /// </summary>
    public void StopPulsating()
    {
        m_pulsateSeq?.Kill();
        m_pulsateSeq = null;
        m_labelImage.Node.LocalScale = new Vector3(-1, 1, 1);
        Node.LocalScale = Vector3.One;
    }

    /// <summary>
    /// The pulse field must be cleared as well as killed, since StartPulsating does nothing while
    /// it holds a sequence.
    /// </summary>
    protected override void OnHidden()
    {
        KillFlares();
        m_pulsateSeq?.Kill();
        m_pulsateSeq = null;
    }

    void KillFlares()
    {
        foreach (var sequence in m_sequences)
            sequence.Kill();
        m_sequences.Clear();
    }

    // The badge is drawn mirrored, so that its pulse can keep the mirror.
    Widget Layout()
    {
        // The index gives the four corners around the badge: i = 0 lands at (-46, -40), i = 1 at
        // (46, -40) and i = 2 at (-46, 40).
        var flares = Enumerable.Range(0, 4).Select(i => Kit.Icon("kit/sparkle", 110).Tinted(Palette.Gold).Over(Anchor.Center, (i % 2 * 2 - 1) * 46, (i / 2 * 2 - 1) * 40))
            .ToList();
        m_flares.AddRange(flares);
        // The number is a sibling of the mirrored badge and not its child, so it reads the right
        // way round and does not swell with the pulse.
        return new Widget("Level").Sized(160, HEIGHT).With(this).Containing(
            Kit.Box(Palette.Rim).Sized(10, HEIGHT).Over(Anchor.Bottom, 0, -HEIGHT / 2).As(out m_line),
            Kit.Glow(Palette.Gold, 200).Over(Anchor.Center).As(out m_premiumPattern).Hidden(),
            new Widget("Flares").Fill().Containing(flares).As(out m_flaresParent).Hidden(),
            Kit.Image(out m_labelImage, "kit/disc_blue").Sized(112, 112).Over(Anchor.Center).Scaled(-1, 1),
            Kit.Label(out m_labelText, TextStyle.Number.Sized(54)).Sized(100, 80).Over(Anchor.Center, 0, 4));
    }
}
