namespace Torvane.UI.Tabs;

/// <summary>The line that opens a group of challenges: the group's name and the time left of it.</summary>
public sealed class BattlePassSeparatorUI : WidgetBehaviour
{
    [Wired] Label m_title;
    [Wired] Label m_timer;

    public static Widget Create(out BattlePassSeparatorUI separator) => (separator = new BattlePassSeparatorUI()).Layout();

    public string Title
    {
        get => m_title.Text;
        set => m_title.Text = value;
    }

    public string Timer
    {
        get => m_timer.Text;
        set => m_timer.Text = value;
    }

    public void SetText(string text)
    {
    }

    Widget Layout() => Kit.Row(
            Kit.Label(out m_title, TextStyle.Heading.Sized(48)).Align(Anchor.Left).Grow(),
            Kit.Timer(out m_timer))
        .Gap(Kit.Gap).Pad(new Insets(Kit.TightGap, Kit.Gap, Kit.TightGap, 0)).Named(nameof(BattlePassSeparatorUI)).With(this);
}
