namespace Torvane.UI;

/// <summary>
/// Where a popup sends a player who lacks something: a heading over two ways to find more, each a
/// <see cref="RedirectButton"/>. The first way reports 0 when it is pressed, the second 1; with neither way open, the heading
/// goes too.
/// </summary>
public sealed class RedirectPair : WidgetBehaviour
{
    /// <summary>One way: what it leads to, and below it what is found there.</summary>
    public readonly record struct Way(string Title, string Subtitle)
    {
        public static Way Of(Str title, Str subtitle) => new(Strings.Get(title), Strings.Get(subtitle));
    }

    /// <summary>How the pair stands in its popup.</summary>
    public enum Arrangement
    {
        /// <summary>Below a divider, the heading and the two ways one above the other, each the popup's whole width.</summary>
        Stacked,

        /// <summary>The heading between two rules, over the two ways side by side.</summary>
        SideBySide,
    }

    [Wired] Label m_redirectTitle;
    [Wired] RedirectButton m_redirectUp;
    [Wired] RedirectButton m_redirectDown;

    /// <param name="upName">The first way's name, which journeys press it by.</param>
    /// <param name="downName">The second way's name.</param>
    public static Widget Create(out RedirectPair pair, Arrangement arrangement, string upName, string downName) =>
        (pair = new RedirectPair()).Layout(arrangement, upName, downName);

    /// <param name="onSelect">Hears 0 for the first way and 1 for the second.</param>
    public void Init(Str heading, Way up, Way down, Action<int> onSelect)
    {
        m_redirectTitle.Text = Strings.Get(heading);
        m_redirectUp.SetDefinition(up.Title, up.Subtitle);
        m_redirectUp.RegisterOnSelectAction(0, onSelect);
        m_redirectDown.SetDefinition(down.Title, down.Subtitle);
        m_redirectDown.RegisterOnSelectAction(1, onSelect);
    }

    /// <summary>Shows the ways that lead somewhere now.</summary>
    public void Open(bool up, bool down)
    {
        m_redirectUp.Widget.Active = up;
        m_redirectDown.Widget.Active = down;
        Widget.Active = up || down;
    }

    Widget Layout(Arrangement arrangement, string upName, string downName)
    {
        var up = RedirectButton.Create(out m_redirectUp).Named(upName);
        var down = RedirectButton.Create(out m_redirectDown).Named(downName);
        return (arrangement == Arrangement.Stacked
                ? Kit.Column(Kit.Divider(), Kit.Label(out m_redirectTitle, TextStyle.Heading), up, down)
                : Kit.Column(Kit.Section("").As(out m_redirectTitle), Kit.Row(up.Grow(), down.Grow()).Gap(Kit.Gap)))
            .Named(nameof(RedirectPair)).With(this);
    }
}
