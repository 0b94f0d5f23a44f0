namespace Torvane.UI;

/// <summary>The badge of a survival run: the stage, in that stage's colour, with the wave hanging below.</summary>
public sealed class StageBadge : WidgetBehaviour
{
    static readonly Color[] s_backgroundColors =
        [Palette.Good, Palette.Player, Palette.Gold, Palette.Orange, Palette.Bad, Tone.Purple.Bright];

    [Wired] Image m_stageBackground;
    [Wired] Label m_stageLabel;
    [Wired] Label m_stageText;
    [Wired] Widget m_waveContainer;
    [Wired] Image m_waveBackground;
    [Wired] Label m_waveText;

    /// <summary>From 0. Stages past the last colour keep it.</summary>
    public int Stage
    {
        get;
        set
        {
            field = value;
            m_stageText.Text = $"{value + 1}";
            var color = s_backgroundColors[Math.Clamp(value, 0, s_backgroundColors.Length - 1)];
            m_stageBackground.Color = m_waveBackground.Color = m_stageLabel.Color = m_stageText.Color = m_waveText.Color = color;
        }
    }

    /// <summary>From 0.</summary>
    public int Wave
    {
        get;
        set
        {
            field = value;
            m_waveText.Text = Strings.FormatNumbered(Str.SURVIVAL_WAVE_INDEX, value + 1);
        }
    }

    /// <summary>A badge that stands for a whole stage, as on the ladder of stage rewards, shows no wave box.</summary>
    public bool WaveShown
    {
        get => m_waveContainer.Active;
        set => m_waveContainer.Active = value;
    }

    /// <summary>Setting it makes the whole badge pop in.</summary>
    public bool StageAnimated
    {
        get;
        set
        {
            field = value;
            if (!value)
                return;
            Widget.Scaled(0);
            StartAnimation();
        }
    }

    /// <summary>Setting it makes the wave drop into place.</summary>
    public bool WaveAnimated
    {
        get;
        set
        {
            field = value;
            if (!value)
                return;
            m_waveContainer.Faded(0).AnchoredPosition = m_waveContainer.AnchoredPosition with { Y = 2 * m_waveContainer.Height };
            StartAnimation();
        }
    }

    public static Widget Create(out StageBadge badge) => (badge = new StageBadge()).Layout();

    public void StartAnimation()
    {
        var sequence = Tweens.Sequence().Wait(0.5f).For(this);
        if (StageAnimated)
            sequence.Append(Node.ScaleTo(1, 0.5f));
        sequence.Append(m_waveContainer.FadeTo(1, 0.2f)).Join(m_waveContainer.SlideYTo(0, 0.5f));
    }

    static Widget Plate(out Image rim, Widget content) =>
        Kit.Image(out rim, "kit/rounded").Containing(Kit.Rounded(Palette.Ink).Fill(7), content.Fill(12));

    /// <summary>
    /// The words are set large for the badge, since screens show it small: at the smallest that a screen draws it, 0.4 of
    /// this, they still read at the least size of type. The wave's plate runs nearly the badge's width so that the longest
    /// wave name fits at that size.
    /// </summary>
    const float WORD_SIZE = 84;

    Widget Layout() => new Widget(nameof(StageBadge)).Sized(460, 408).With(this).Containing(
        Plate(out m_waveBackground, Kit.Label(out m_waveText, TextStyle.Heading.Sized(WORD_SIZE)))
            .Sized(440, 124).At(Anchor.Bottom).As(out m_waveContainer),
        Plate(out m_stageBackground, Kit.Column(
                Kit.Label(out m_stageLabel, Str.SURVIVAL_STAGE_TITLE, TextStyle.Title.Sized(WORD_SIZE)),
                Kit.Label(out m_stageText, TextStyle.Hero.Sized(132))).Gap(-24))
            .Tall(276).Dock(Anchor.Top));
}
