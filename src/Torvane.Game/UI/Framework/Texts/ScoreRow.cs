using Torvane.Managers.Gameplay;

namespace Torvane.UI;

/// <summary>One round in a match's summary: its kind, both scores, and an arrow towards the winner.</summary>
public sealed class ScoreRow : WidgetBehaviour
{
    [Wired] Image m_leftArrow;
    [Wired] Image m_rightArrow;
    [Wired] Label m_leftText;
    [Wired] Label m_rightText;
    [Wired] Image m_icon;
    [Wired] Widget m_separator;

    public static Widget Create(out ScoreRow row) => (row = new ScoreRow()).Layout();

    public void SetLeftText(string text) => m_leftText.Text = text;

    public void SetRightText(string text) => m_rightText.Text = text;

    public void SetRoundType(RoundType type) => m_icon.Sprite = Icons.Rounds.Get(type switch
    {
        RoundType.TieBreaker => "TieBreaker",
        RoundType.Blackjack => "Blackjack",
        RoundType.SemiAutomaticNew => "SemiAuto",
        RoundType.Hunting or RoundType.HuntingTLE => "Shotgun",
        _ => "BoltAction",
    });

    public void SetWinnerColor(ActorType winner) =>
        (m_leftArrow.Enabled, m_rightArrow.Enabled) = (winner == ActorType.Player, winner == ActorType.Opponent);

    public void ShowSeparator(bool show) => m_separator.Active = show;

    static Widget Arrow(out Image arrow, Color color) =>
        Kit.Icon(out arrow, "kit/chevron", 60).Tinted(color).Set<Image>(image => image.Enabled = false);

    Widget Layout() => Kit.Row(
        Kit.Label(out m_leftText, TextStyle.Heading).Grow(),
        Arrow(out m_leftArrow, Palette.Player).Scaled(-1, 1),
        Kit.Icon(out m_icon, 96),
        Arrow(out m_rightArrow, Palette.Opponent),
        Kit.Label(out m_rightText, TextStyle.Heading).Grow(),
        Kit.Divider().Dock(Anchor.Bottom).As(out m_separator)).Named(nameof(ScoreRow)).Gap(Kit.TightGap).Tall(120).With(this);
}
