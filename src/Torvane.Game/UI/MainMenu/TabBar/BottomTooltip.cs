namespace Torvane.UI.MainMenu.TUI;

/// <summary>A speech bubble over one position of the tab bar.</summary>
public sealed class BottomTooltip : WidgetBehaviour
{
    [Wired] Label m_text;
    int m_priority = int.MaxValue;

    public static Widget Create(out BottomTooltip tooltip)
    {
        tooltip = new BottomTooltip();
        return Kit.Tooltip(Kit.Label(out tooltip.m_text, TextStyle.Ink.Sized(36)).AtMost(width: 300))
            .Named(nameof(BottomTooltip)).With(tooltip, new Pulse(0.04f, 1.6f));
    }

    /// <param name="priority"><see cref="int.MaxValue"/> when there is nothing to show.</param>
    public void SetMessage(string message, int priority) => (m_text.Text, m_priority) = (message, priority);

    public int GetPriority() => m_priority;
}
