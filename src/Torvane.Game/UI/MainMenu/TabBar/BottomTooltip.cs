namespace Torvane.UI.MainMenu.TUI;

/// <summary>A speech bubble over one position of the tab bar.</summary>
public sealed class BottomTooltip : WidgetBehaviour
{
    [Wired] Label m_text;
    int m_priority = int.MaxValue;

    /// <summary>
    /// Wide enough for every language's message on one line: a second line would reach up over the chest slots' labels.
    /// </summary>
    const float TEXT_WIDTH = 560;

    /// <summary>
    /// How far the bubble's foot stands above the bar: its tail just reaches over the bar's edge, and a line's bubble stays
    /// below the labels at the foot of the chest slots.
    /// </summary>
    const float RAISED = 12;

    /// <summary>A bubble that stands on its foot, at <paramref name="anchor"/> of the bar, and grows upwards.</summary>
    public static Widget Create(out BottomTooltip tooltip, Vector2 anchor)
    {
        tooltip = new BottomTooltip();
        return Kit.Tooltip(Kit.Label(out tooltip.m_text, TextStyle.Ink.Sized(36)).AtMost(width: TEXT_WIDTH))
            .Named(nameof(BottomTooltip)).With(tooltip, new Pulse(0.04f, 1.6f))
            .Over(anchor, 0, RAISED).Set(bubble => bubble.Pivot = Anchor.Bottom);
    }

    /// <param name="priority"><see cref="int.MaxValue"/> when there is nothing to show.</param>
    public void SetMessage(string message, int priority) => (m_text.Text, m_priority) = (message, priority);

    public int GetPriority() => m_priority;
}
