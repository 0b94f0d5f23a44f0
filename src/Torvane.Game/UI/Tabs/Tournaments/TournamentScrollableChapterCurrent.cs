/*
 * Extends the generic tier row with a countdown label and a selection frame, both added in Create
 * once the inherited Layout has set m_extras; the time arrives as finished text through
 * SetTimerText.
 */
namespace Torvane.UI.Tabs;

/// <summary>The running tier of the chapter list, with the time left.</summary>
public sealed class TournamentScrollableChapterCurrent : TournamentScrollableChapterGeneric
{
    [Wired] Label m_timerText;

    public static Widget Create(out TournamentScrollableChapterCurrent item)
    {
        var widget = (item = new TournamentScrollableChapterCurrent()).Layout();
        item.m_extras.Containing(Kit.Timer(out item.m_timerText).Align(Anchor.Left));
        widget.Containing(Kit.Selection().Fill(new Insets(116, 8, -4, 8)));
        return widget;
    }

    public void SetTimerText(string text) => m_timerText.Text = text;
}
