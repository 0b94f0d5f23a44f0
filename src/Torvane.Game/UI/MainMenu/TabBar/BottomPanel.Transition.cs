namespace Torvane.UI.MainMenu.TUI;

// The chosen tab's button is wider than the others; after a change the two buttons trade widths over a short transition.
public sealed partial class BottomPanel
{
    void StepTransition()
    {
        m_time += Clock.DeltaTime;
        if (m_time > TRANSITION_TIME)
        {
            (m_state, m_time) = (State.None, TRANSITION_TIME);
            ApplyFinalLayout();
            return;
        }

        float t = Math.Clamp(m_time / TRANSITION_TIME, 0, 1);
        float x = 0;
        for (int i = 0; i < BUTTONS_COUNT; i++)
        {
            if (!m_buttons[i].Widget.Active)
                continue;

            var (width, rise, alpha, selected) = m_buttonTypes[i] == m_previousTab
                ? (SELECTED_PERCENTAGE - 0.1f * t, SELECTED_IMAGE_POSY - SELECTED_IMAGE_POSY * t, 1 - t, false)
                : m_buttonTypes[i] == m_currentTab
                    ? (UNSELECTED_PERCENTAGE + 0.1f * t, SELECTED_IMAGE_POSY * t, t, true)
                    : (UNSELECTED_PERCENTAGE, 0, 0, false);
            Place(m_buttons[i], ref x, width * WidthScale, rise, alpha, selected);
            PlaceTooltip(i);
        }
    }

    void ApplyFinalLayout()
    {
        float x = 0;
        for (int i = 0; i < BUTTONS_COUNT; i++)
        {
            if (!m_buttons[i].Widget.Active)
                continue;

            bool current = m_buttonTypes[i] == m_currentTab;
            float width = current ? SELECTED_PERCENTAGE : UNSELECTED_PERCENTAGE;
            Place(m_buttons[i], ref x, width * WidthScale, current ? SELECTED_IMAGE_POSY : 0, current ? 1 : 0, current);
            PlaceTooltip(i);
        }
    }

    /// <summary>
    /// A bubble stands over the middle of its button, wherever the widths have put it, but never past the screen's
    /// side: a long message over an outer tab moves inwards, its tail still on the button.
    /// </summary>
    void PlaceTooltip(int position)
    {
        var button = m_buttons[position].Widget;
        var bubble = m_tooltips[position].Widget;
        float centre = (button.AnchorMin.X + button.AnchorMax.X) / 2;
        bubble.AnchorMin = new(centre, bubble.AnchorMin.Y);
        bubble.AnchorMax = new(centre, bubble.AnchorMax.Y);

        float width = bubble.ParentWidget?.Size.X ?? 0;
        float half = bubble.Size.X / 2;
        float left = centre * width - half - Kit.Gap, right = width - centre * width - half - Kit.Gap;
        float shift = left < 0 ? -left : right < 0 ? right : 0;
        shift = width > 0 ? shift : 0;
        bubble.AnchoredPosition = bubble.AnchoredPosition with { X = shift };
        if (bubble.FindDeep(Kit.TooltipTail) is Widget tail)
            tail.AnchoredPosition = tail.AnchoredPosition with { X = -shift };
    }

    /// <summary>
    /// Stretches the widths when some tabs have no screen yet and their buttons are hidden, so the bar stays full.
    /// </summary>
    float WidthScale
    {
        get
        {
            float total = 0;
            for (int i = 0; i < BUTTONS_COUNT; i++)
            {
                if (m_buttons[i].Widget.Active)
                    total += m_buttonTypes[i] == m_currentTab ? SELECTED_PERCENTAGE : UNSELECTED_PERCENTAGE;
            }
            return total > 0 ? 1 / total : 1;
        }
    }

    static void Place(BottomButton button, ref float x, float width, float rise, float alpha, bool selected)
    {
        button.SetAnchor(x, x + width);
        x += width;
        button.SetIconPosition(0, rise, 0);
        button.SetIconScale(SELECTED_IMAGE_SCALE);
        button.SetTextAlpha(alpha);
        button.SetSelectionAlpha(alpha);
        button.Selected = selected;
    }
}
