/*
 * Shows the progress of a hunting level as three bars, each leading to a star. Layout fills the
 * arrays through Milestone, one index per star, and OnCreated then writes the scores required.
 * During play SetPoints moves the bars while SetStars lights the stars; neither calls the other,
 * so the caller reports both. Shells, timer and perk are passed on to their own widgets.
 */
using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>The top bar of a hunting event: the points so far, the way to each star, the shells and the time left.</summary>
public sealed class TopPanelHunting : WidgetBehaviour
{
    const int STARS = 3;

    readonly Image[] m_stars = new Image[STARS];
    readonly Label[] m_starsTexts = new Label[STARS];
    readonly FillBar[] m_progressSliders = new FillBar[STARS];

    [Wired] Label m_pointsText;
    [Wired] HuntingRounds m_huntingRounds;
    [Wired] TurnTimer m_timer;
    [Wired] PerkBadge m_perk;

    int m_crtStars;

    /// <summary>
    /// Looked up on each use, so it follows the current match type; both managers are used through
    /// the intro manager's type.
    /// </summary>
    static HuntingIntroTLEManager Hunt =>
        Loadout.matchType == MatchType.TLE_Hunting ? HuntingTLEManager.Instance : HuntingIntroTLEManager.Instance;

    public static Widget Create(out TopPanelHunting panel) => (panel = new TopPanelHunting()).Layout();

    /// <summary>Fills the bars of the stars reached, and part of the next one's.</summary>
    public void SetPoints(int value)
    {
        m_pointsText.Text = Strings.Format(Str.SCORE_ATTACK_POINTS, value);
        // Each bar measures from zero, not from the star before. With thresholds 100 and 200 and
        // one star reached, 150 points fill the first bar (1.5, capped at 1) and 0.75 of the
        // second; later bars are left as they are. A threshold of 0 is raised to 1 to avoid
        // dividing by zero.
        int reached = Hunt.GetStarsFromScore(Hunt.currentLevel, value);
        for (int i = 0; i <= reached && i < STARS; i++)
            m_progressSliders[i].FillTo(Math.Min((float)value / Math.Max(Threshold(i), 1), 1), 1);
    }

    public void SetStars(int value)
    {
        // Repeated calls with the same count must not start the animation again.
        if (value == m_crtStars)
            return;

        m_crtStars = value;
        for (int i = 0; i < STARS; i++)
            m_stars[i].Node.Active = i < value;
        // Only the highest star is animated: a jump from 0 to 2 shows the first at once. The range
        // check keeps value - 1 inside the array.
        if (value is > 0 and <= STARS)
            AnimateStar(m_stars[value - 1]);
    }

    public void SetHuntingTargetsCount(int count) => m_huntingRounds.SetRoundCount(count);

    public void SetRound(int currentAmmo) => m_huntingRounds.SetRound(currentAmmo);

    public void SetTimer(float time, float maxTime) => m_timer.Show(time, maxTime);

    public void SetLeftPerk(Perks.Type type, int tier) => m_perk.Show(type, tier);

    protected override void OnCreated()
    {
        for (int i = 0; i < STARS; i++)
            m_starsTexts[i].Text = Formatting.GetStringWithDecimalSeparator(Threshold(i));
    }

    /// <summary>
    /// Gives 0 when the level has no data or lists fewer scores than there are stars.
    /// </summary>
    static int Threshold(int star) => Hunt.GetMapLevelData(Hunt.currentLevel)?.m_scores.ElementAtOrDefault(star)?.Min ?? 0;

    static void AnimateStar(Image star)
    {
        // Starts five times too large and invisible, so nothing is seen during the one-second wait
        // before it lands.
        star.Node.Scaled(5);
        star.Alpha = 0;
        Tweens.Sequence().Wait(1).Append(star.Node.ScaleTo(1, 0.25f).Eased(Ease.OutBack)).Join(star.FadeTo(1, 0.25f)).For(star);
    }

    Widget Layout() => new Widget(nameof(TopPanelHunting)).Tall(TopPanel.HEIGHT).Dock(Anchor.Top).With(this).Containing(
        Kit.Column(
            TopPanel.TitleTab(out m_pointsText).Set(_ => m_pointsText.Text = Strings.Format(Str.SCORE_ATTACK_POINTS, 0)),
            HuntingRounds.Create(out m_huntingRounds)).Gap(Kit.TightGap).At(Anchor.Top, 0, 4 - TopPanel.HEIGHT),
        Kit.Image("kit/strip").Fill(),
        Avatar.Create(out _, 168, Tone.Green).At(Anchor.Left, 18).Containing(TurnTimer.Create(out m_timer)),
        Kit.Row(Enumerable.Range(0, STARS).Select(Milestone)).Gap(0).Fill(new Insets(216, 0, 24, 0)),
        PerkBadge.Create(out m_perk).At(Anchor.TopLeft, 48, -TopPanel.HEIGHT - Kit.TightGap));

    Widget Milestone(int star) => Kit.Row(
        Kit.Bar(out m_progressSliders[star], Tone.Gold, 42).Set<FillBar>(bar => bar.Value = 0).Grow(),
        Kit.Icon(Icons.EmptyStar, 108).Containing(
            Kit.Icon(out m_stars[star], Icons.Star, 108).Named("Star").At(Anchor.Center).Hidden(),
            Kit.Label(out m_starsTexts[star], TextStyle.Tag).Over(Anchor.Bottom, 0, -14))).Gap(0).Pad(new Insets(0, 0, 0, 30))
                .Grow();
}
