using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// The card game's score and lives. The end of a match first shows the state before it, then animates the point won or
/// the life lost; a retry counts the score down and gives the lives back, the last first. A lost life keeps its slot, dark,
/// with its heart faded, so that a track without lives shows no heart that still looks whole.
/// </summary>
public sealed class BlackjackStats : WidgetBehaviour
{
    /// <summary>The most steps that the score counts down in a reset.</summary>
    public const int SEGMENTS_CNT = 9;

    const float STEP_SECONDS = 0.3f;

    static readonly Color m_livesBackgroundColor = Color.Hex(0x3A1424);

    /// <summary>The tint of a lost life's heart.</summary>
    static readonly Color LostHeart = Color.White.WithAlpha(0.3f);

    [Wired] Label m_scoreText;
    [Wired] Widget m_livesRow;
    readonly List<Image> m_livesBackgrounds = [];
    readonly List<Image> m_livesIcons = [];
    int m_score;
    int m_lostLives;
    Sequence? m_sequence;

    static BlackjackTLEManager Manager => BlackjackTLEManager.Instance;

    public int ShownScore => m_score;

    public string ScoreText => m_scoreText.Text;

    public static Widget Create(out BlackjackStats stats) => (stats = new BlackjackStats()).Layout();

    protected override void OnCreated() => BuildLives();

    /// <summary>One life slot for each life a track starts with.</summary>
    void BuildLives()
    {
        for (int i = m_livesBackgrounds.Count; i < Manager.m_config.m_initialLives; i++)
        {
            Kit.Circle(Color.White, 96).Named($"Life{i}")
                .Containing(Kit.Icon("icons/heart", 64).At(Anchor.Center)).Spawn(m_livesRow);
            var slot = (Widget)m_livesRow.Children[^1];
            m_livesBackgrounds.Add(slot.Get<Image>()!);
            m_livesIcons.Add(((Widget)slot.Children[0]).Get<Image>()!);
        }
    }

    void Read(bool isPremium)
    {
        BuildLives();
        var track = PlayerProfile.Instance.GetBlackjackPlayerInfo(isPremium);
        (m_score, m_lostLives) = (track.score, Math.Max(0, Manager.m_config.m_initialLives - track.lives));
    }

    /// <summary>The state before the match that just ended: a point fewer after a win, a life more after a loss.</summary>
    public void Preview(int previewScore, int previewLives, bool isPremium)
    {
        Read(isPremium);
        m_scoreText.Text = Formatting.GetStringWithDecimalSeparator(m_score - previewScore);
        for (int i = 0; i < m_livesBackgrounds.Count; i++)
            ShowLife(i, i < m_lostLives - previewLives);
    }

    void ShowLife(int index, bool lost)
    {
        m_livesBackgrounds[index].Color = lost ? m_livesBackgroundColor : Color.White;
        m_livesIcons[index].Color = lost ? LostHeart : Color.White;
    }

    public void Refresh(bool animateScore, bool animateLives, bool isPremium)
    {
        Read(isPremium);
        if (animateScore)
        {
            m_sequence?.Kill();
            var text = m_scoreText.Widget;
            text.LocalScale = Vector3.One;
            m_scoreText.Text = Formatting.GetStringWithDecimalSeparator(m_score - 1);
            m_sequence = Tweens.Sequence().Wait(0.15f)
                .Append(text.ScaleTo(1.3f, 0.15f).Eased(Ease.OutQuad))
                .Wait(0.1f)
                .Call(() => m_scoreText.Text = Formatting.GetStringWithDecimalSeparator(m_score))
                .Join(text.PunchScale(new Vector3(0.6f), 1, 5, 0.3f).Eased(Ease.InQuad))
                .Append(text.ScaleTo(1, 0.3f).Eased(Ease.InQuad))
                .For(this);
        }
        else
        {
            m_sequence?.Kill();
            m_sequence = null;
            m_scoreText.Widget.LocalScale = Vector3.One;
            m_scoreText.Text = Formatting.GetStringWithDecimalSeparator(m_score);
        }
        for (int i = 0; i < m_livesBackgrounds.Count; i++)
        {
            if (animateLives && i == m_lostLives - 1)
                AnimateLife(m_livesBackgrounds[i], m_livesIcons[i]);
            else
                ShowLife(i, i < m_lostLives);
        }
    }

    /// <summary>The life just lost flashes, and its heart drops back into its slot, faded.</summary>
    public void AnimateLife(Image background, Image icon)
    {
        background.Color = Color.White;
        icon.Widget.LocalScale = new Vector3(5, 5, 1);
        icon.Color = Color.White.WithAlpha(0);
        Tweens.Sequence()
            .Append(background.TintTo(m_livesBackgroundColor, 0.1f).Eased(Ease.OutQuad))
            .Append(background.TintTo(Color.White, 0.1f).Eased(Ease.InQuad))
            .Append(background.TintTo(m_livesBackgroundColor, 0.1f).Eased(Ease.OutQuad))
            .Append(icon.Widget.ScaleTo(1, 0.25f).Eased(Ease.OutQuad))
            .Join(icon.TintTo(LostHeart, 0.25f).Eased(Ease.OutQuad))
            .For(this);
    }

    /// <summary>After a retry: the score counts down to 0 and the lives come back, the last first.</summary>
    public void Reset()
    {
        m_scoreText.Text = Formatting.GetStringWithDecimalSeparator(m_score);
        int from = m_score;
        float seconds = Math.Min(from, SEGMENTS_CNT) * STEP_SECONDS;
        if (seconds > 0)
        {
            Tweens.To(() => (float)from,
                value => m_scoreText.Text = Formatting.GetStringWithDecimalSeparator((int)MathF.Ceiling(value)), 0, seconds)
                .Eased(Ease.Linear).For(this);
        }
        else
        {
            m_scoreText.Text = "0";
        }
        for (int j = 0; j < m_livesBackgrounds.Count; j++)
            ResetLife(m_livesBackgrounds[j], j);
    }

    public void ResetLife(Image background, int index) => Tweens.Sequence()
        .Wait(STEP_SECONDS * (m_livesBackgrounds.Count - 1 - index))
        .Call(() => m_livesIcons[index].Color = Color.White)
        .Append(background.TintTo(Color.White, 0.1f).Eased(Ease.OutQuad))
        .Append(background.TintTo(m_livesBackgroundColor, 0.1f).Eased(Ease.InQuad))
        .Append(background.TintTo(Color.White, 0.1f).Eased(Ease.OutQuad))
        .For(this);

    Widget Layout() => Kit.Row(
            Kit.Panel(Tone.Navy, Kit.Label(out m_scoreText, TextStyle.Hero.Sized(110).Golden)).Named("Score").Sized(220, 170),
            Kit.Row().Gap(Kit.TightGap).Named("Lives").As(out m_livesRow))
        .Gap(Kit.Gap).Named(nameof(BlackjackStats)).With(this);
}
