using Torvane.Managers.Gameplay;

namespace Torvane.UI;

/// <summary>
/// One round in a match's summary: its kind, both scores, and the winner's score marked with a tick on its outer side and in
/// its colour. Nothing between the scores points from one to the other, so that the row never reads as a comparison.
/// </summary>
public sealed class ScoreRow : WidgetBehaviour
{
    [Wired] Image m_leftMark;
    [Wired] Image m_rightMark;
    [Wired] Label m_leftText;
    [Wired] Label m_rightText;
    [Wired] Image m_icon;
    [Wired] Widget m_separator;

    public static Widget Create(out ScoreRow row) => (row = new ScoreRow()).Layout();

    public void SetLeftText(string text) => m_leftText.Text = text;

    public void SetRightText(string text) => m_rightText.Text = text;

    public void SetRoundType(RoundType type) => m_icon.Sprite = RoundIcon(type);

    /// <summary>The icon of a kind of round.</summary>
    public static Sprite? RoundIcon(RoundType type) => Icons.Rounds.Get(type switch
    {
        RoundType.TieBreaker => "TieBreaker",
        RoundType.Blackjack => "Blackjack",
        RoundType.SemiAutomaticNew => "SemiAuto",
        RoundType.Hunting or RoundType.HuntingTLE => "Shotgun",
        _ => "BoltAction",
    });

    public void SetWinnerColor(ActorType winner)
    {
        (m_leftMark.Enabled, m_rightMark.Enabled) = (winner == ActorType.Player, winner == ActorType.Opponent);
        m_leftText.Color = winner == ActorType.Player ? Palette.Player
            : winner == ActorType.Opponent ? Palette.Muted
            : Color.White;
        m_rightText.Color = winner == ActorType.Opponent ? Palette.Opponent
            : winner == ActorType.Player ? Palette.Muted
            : Color.White;
    }

    public void ShowSeparator(bool show) => m_separator.Active = show;

    /// <summary>The tick in its own green; the winner's score carries the side's colour.</summary>
    static Widget Mark(out Image mark) => Kit.Icon(out mark, "kit/check", 60).Set<Image>(image => image.Enabled = false);

    Widget Layout() => Kit.Row(
        Mark(out m_leftMark),
        Kit.Label(out m_leftText, TextStyle.Heading).Grow(),
        Kit.Icon(out m_icon, 96),
        Kit.Label(out m_rightText, TextStyle.Heading).Grow(),
        Mark(out m_rightMark),
        Kit.Divider().Dock(Anchor.Bottom).As(out m_separator)).Named(nameof(ScoreRow)).Gap(Kit.TightGap).Tall(120).With(this);
}
