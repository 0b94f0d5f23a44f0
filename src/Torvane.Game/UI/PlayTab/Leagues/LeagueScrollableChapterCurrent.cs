namespace Torvane.UI.Tabs;

/// <summary>The player's tier in the list of every tier, with the time left in the week.</summary>
public sealed class LeagueScrollableChapterCurrent : LeagueScrollableChapterGeneric
{
    [Wired] Label m_timerText;

    public static Widget Create(out LeagueScrollableChapterCurrent row)
    {
        var widget = (row = new LeagueScrollableChapterCurrent()).Layout();
        row.m_extras.Containing(Kit.Timer(out row.m_timerText).Align(Anchor.Left));
        return widget;
    }

    public void SetTimerText(string text) => m_timerText.Text = text;
}
