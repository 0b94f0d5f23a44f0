using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

/// <summary>
/// A duel's rounds in a table, with a button that compares both sides' gear. A duel of a single round shows its two scores
/// on large tiles instead, which fill the page as the table of a longer duel does.
/// </summary>
sealed class RoundsSummary : WidgetBehaviour
{
    /// <summary>Two rounds and a tie-breaker.</summary>
    const int MAX_ROWS = 3;

    readonly ScoreRow[] m_rows = new ScoreRow[MAX_ROWS];
    [Wired] Widget m_heading;
    [Wired] Widget m_table;
    [Wired] Widget m_tiles;
    [Wired] Label m_playerScore;
    [Wired] Label m_opponentScore;
    [Wired] Image m_roundIcon;
    List<RoundScore> m_scores = [];

    public static Widget Create(out RoundsSummary summary) => (summary = new RoundsSummary()).Layout();

    public void Show(IEnumerable<RoundScore> scores)
    {
        m_scores = [.. scores];
        int count = Math.Min(m_scores.Count, MAX_ROWS);
        bool single = count == 1;
        m_table.Active = !single;
        m_tiles.Active = single;
        // The tiles of a single round hold its two scores, which its heading names, not a table of rounds.
        m_heading.GetInChildren<Label>()!.Say(single ? Str.POINTS : Str.ROUNDS_SUMMARY);
        if (single)
            ShowTiles(m_scores[0]);
        foreach (var (index, row) in m_rows.Index())
        {
            row.Node.Active = index < count;
            if (index >= count)
                continue;

            var score = m_scores[index];
            row.SetLeftText(score.PlayerScoreText);
            row.SetRightText(score.OpponentScoreText);
            row.SetRoundType(score.Type);
            row.SetWinnerColor(score.Winner);
            row.ShowSeparator(index < count - 1);
        }
    }

    void ShowTiles(RoundScore score)
    {
        m_playerScore.Text = score.PlayerScoreText;
        m_opponentScore.Text = score.OpponentScoreText;
        m_roundIcon.Sprite = ScoreRow.RoundIcon(score.Type);
    }

    public void ComparePopupButton() =>
        Layers.CreatePopup<GearComparePopup>(Layers.Popup.IM_GearCompare, GearComparePopup.Path)?.Init(m_scores);

    Widget Layout() => Kit.Panel(
        Kit.Section(Str.ROUNDS_SUMMARY).As(out m_heading),
        Kit.Inset([.. Enumerable.Range(0, MAX_ROWS).Select(index => ScoreRow.Create(out m_rows[index]))])
            .Gap(0).Pad(Kit.Gap, Kit.TightGap).As(out m_table),
        ScoreTiles.Create(out m_playerScore, out m_opponentScore, out m_roundIcon).Pad(0, Kit.Gap).Named("Tiles").Hidden()
            .As(out m_tiles),
        Kit.Button(Str.LOADOUT_CHECK, ButtonStyle.Neutral.Small, ComparePopupButton)).With(this);
}
