namespace Torvane.UI;

/// <summary>Lightens a control under the mouse, sinks it while it is pressed and greys it while it is disabled.</summary>
sealed class ControlLook : WidgetBehaviour
{
    const float HoverHighlight = 0.16f;

    /// <summary>How much shorter its longer side gets, so that a wide row sinks no further than a small button.</summary>
    const float PressDepth = 18;

    readonly Control m_control;
    readonly bool m_greysOut;
    bool m_isGreyed;
    bool m_isSunk;

    public ControlLook(Control control, bool greysOut)
    {
        (m_control, m_greysOut) = (control, greysOut);
        control.StateChanged += Refresh;
    }

    protected override void OnHidden()
    {
        Tweens.Kill(this);
        (Widget.DrawScale, m_isSunk) = (1, false);
    }

    void Refresh()
    {
        if (m_greysOut && m_isGreyed == m_control.Interactable)
            Widget.IsGreyed = m_isGreyed = !m_control.Interactable;
        bool isLit = m_control is { IsHovered: true, IsPressed: false, IsUsable: true };
        (Widget.Graphic as Image)?.Highlight = isLit ? HoverHighlight : 0;
        if (m_isSunk == m_control.IsPressed || !IsLive)
            return;

        m_isSunk = m_control.IsPressed;
        float scale = m_isSunk ? Math.Max(0.9f, 1 - PressDepth / Math.Max(Widget.Width, Widget.Height)) : 1;
        Tweens.Kill(this);
        Tweens.To(() => Widget.DrawScale, value => Widget.DrawScale = value, scale, m_isSunk ? 0.05f : 0.2f)
            .Eased(m_isSunk ? Ease.OutQuad : Ease.OutBack).Unscaled().For(this);
    }
}
