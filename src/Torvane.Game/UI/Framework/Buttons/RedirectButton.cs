/*
 * Hands a tap on a two-line list row to a single callback. Layout wires the row to OnSelectButton,
 * which passes on the id stored by RegisterOnSelectAction.
 */
namespace Torvane.UI;

/// <summary>A row with two titles that leads somewhere else, and reports its id when it is pressed.</summary>
public sealed class RedirectButton : WidgetBehaviour
{
    [Wired] Label m_bigTitle;
    [Wired] Label m_smallTitle;
    /// <summary>
    /// Goes with m_onSelectAction: both are set in one call, so the initial -1 is not reported
    /// unless a caller registers it.
    /// </summary>
    int m_onSelectId = -1;
    Action<int>? m_onSelectAction;

    public static Widget Create(out RedirectButton button) => (button = new RedirectButton()).Layout();

    public void SetDefinition(string bigTitle, string smallTitle) =>
        (m_bigTitle.Text, m_smallTitle.Text) = (bigTitle, smallTitle);

    /// <summary>
    /// A later call replaces the earlier pair, and a null action makes a tap do nothing.
    /// </summary>
    public void RegisterOnSelectAction(int onSelectId, Action<int>? onSelectAction) =>
        (m_onSelectId, m_onSelectAction) = (onSelectId, onSelectAction);

    public void OnSelectButton() => m_onSelectAction?.Invoke(m_onSelectId);

    Widget Layout() => Kit.ListRow(Tone.Blue,
        Kit.Column(
            Kit.Label(out m_bigTitle, TextStyle.Heading.Sized(48).Wrapping with { LineHeight = 0.95f }).Align(Anchor.Left),
            Kit.Label(out m_smallTitle, TextStyle.Body.Sized(34)).Align(Anchor.Left)).Gap(0).Grow(),
        Kit.Icon("kit/chevron", 56)).Clickable(OnSelectButton).Named(nameof(RedirectButton)).With(this);
}
