namespace Torvane.UI.InGame;

/// <summary>A score that counts up under a row of stars, each of which drops in as the count reaches it.</summary>
sealed class StarScore : WidgetBehaviour
{
    const float STAR_SIZE = 240;
    const float STARS_WIDTH = 3 * STAR_SIZE;
    const float DROP_SECONDS = 0.3f;

    static readonly ParticleStyle s_sparks = new()
    {
        Material = ParticleLooks.Sparkle,
        Colors = [Palette.Gold, Color.White],
        Burst = 24,
        IsFlat = true,
        Speed = new(300, 800),
        Drag = 3,
        Lifetime = new(0.5f, 0.9f),
        Size = new(40, 90),
    };

    readonly List<(int Threshold, Widget Star, Widget Sparks)> m_stars = [];
    [Wired] Widget m_row;
    [Wired] Label m_scoreValue;
    int m_score;
    int m_earned;

    /// <param name="counts">What the score counts, where it is not points, as the glass minigame's panes.</param>
    public static Widget Create(out StarScore score, Str? counts = null) => (score = new StarScore()).Layout(counts);

    /// <param name="ranges">The scores that earn each star, lowest first. The last range is open-ended.</param>
    public void Init(int score, int earned, IReadOnlyList<(int Min, int Max)> ranges)
    {
        (m_score, m_earned) = (score, earned);
        m_scoreValue.Text = Formatting.GetStringWithDecimalSeparator(Math.Min(score, 0));
        foreach (var (index, (min, max)) in ranges.Index())
        {
            var pattern = index == ranges.Count - 1 ? Str.HUNTING_SCORE_PLUS : Str.TOURNAMENT_RULES_WIND;
            AddStar(min, Strings.FormatNumbered(pattern, min, max), Math.Min(STAR_SIZE, STARS_WIDTH / ranges.Count));
        }
    }

    /// <summary>Null when there is nothing to count.</summary>
    public Sequence? Count() => m_score <= 0 ? null : Tweens.Sequence()
        .Wait(0.5f)
        .Append(m_scoreValue.Node.ScaleTo(1.3f, 0.2f))
        .Call(() => UiSound.Play("Sfx/sfx_ui_coins_earn"))
        .Append(Tweens.Count(0, m_score, 1, ShowCount).Eased(Ease.Linear));

    /// <summary>A star that is still dropping lands by itself.</summary>
    public void Settle()
    {
        m_scoreValue.Text = Formatting.GetStringWithDecimalSeparator(m_score);
        m_scoreValue.Node.ScaleTo(1, 0.2f);
        foreach (var (index, (_, star, _)) in m_stars.Index())
            star.Active = index < m_earned;
    }

    void ShowCount(int value)
    {
        m_scoreValue.Text = Formatting.GetStringWithDecimalSeparator(value);
        foreach (var (threshold, star, sparks) in m_stars)
        {
            if (star.Active || value < threshold)
                continue;

            star.Scaled(5, 5).Faded(0).Active = true;
            star.FadeTo(1, DROP_SECONDS).Eased(Ease.InQuad);
            star.ScaleTo(1, DROP_SECONDS).Eased(Ease.InQuad).OnComplete(() => sparks.Active = star.Active);
        }
    }

    void AddStar(int threshold, string range, float size)
    {
        var glow = Kit.Glow(Palette.Gold.WithAlpha(0.5f), size * 2).Over(Anchor.Center);
        var star = Kit.Layer(glow, Kit.Picture(Icons.Star).Fill()).Hidden();
        var sparks = CanvasParticles.Create(s_sparks).Over(Anchor.Center).Hidden();
        var socket = Kit.Icon(Icons.EmptyStar, size).Containing(star, sparks);
        Kit.Column(socket, Kit.Pill(Kit.Label(range, TextStyle.Number.Sized(42)))).Gap(Kit.TightGap).Spawn(m_row);
        m_stars.Add((threshold, star, sparks));
    }

    static string PointsCaption => Strings.FormatNumbered(Str.SURVIVAL_END_SCREEN_SCORE, "").Trim();

    Widget Layout(Str? counts) => Kit.Panel(
        Kit.Row().Pad(0, Kit.TightGap).As(out m_row),
        Kit.Inset(
            // The caption keeps to one line, so that the page holds its height whatever it says.
            Kit.Label(counts is { } caption ? Strings.Get(caption) : PointsCaption,
                TextStyle.Muted.Sized(48).OneLine),
            Kit.Label(out m_scoreValue, TextStyle.Hero.Sized(180).Golden)).Gap(0)).With(this);
}
