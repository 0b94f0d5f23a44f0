/*
 * Each frame, Advance refreshes the pointer and the widget beneath it, then settles hover, press
 * or drag, release and wheel, in that order. HandlerOf climbs from a widget through its parents to
 * the nearest one with a live, willing handler, and Send delivers the event there. A press is
 * remembered until release, or until another widget takes it over as a drag, so later frames
 * address the widgets chosen earlier rather than whatever is now underneath.
 */
namespace Torvane.Engine;

/// <summary>Turns the raw pointer into events for widgets, once a frame and before the updates.</summary>
sealed class PointerRouter
{
    /// <summary>How far a press must move to become a drag, in screen units.</summary>
    const float DragThreshold = 20;

    PointerEvent m_pointer;
    Widget? m_hovered;
    Widget? m_pressedOn;
    Widget? m_pressed;
    Widget? m_dragged;

    public Widget? Under { get; private set; }

    public void Advance()
    {
        // Start is left as the last press set it, so Travel keeps growing from there.
        m_pointer = m_pointer with { Position = Input.Pointer, Delta = Input.PointerDelta };
        Under = Canvas.WidgetAt(Input.Pointer);
        // A drag freezes hover, so widgets passed over on the way are not lit.
        Hover(m_dragged is null ? HandlerOf<IHoverHandler>(Under) : m_hovered);

        if (Input.WasPressed())
            Press();
        else if (m_pointer.Delta != default)
            Drag();
        if (Input.WasReleased())
            Release();
        if (Input.Wheel != default)
            Turn(m_pointer with { Delta = Input.Wheel });
    }

    void Hover(Widget? widget)
    {
        if (widget == m_hovered)
            return;

        Send<IHoverHandler>(m_hovered, m_pointer, static (handler, _) => handler.OnHover(false));
        m_hovered = widget;
        Send<IHoverHandler>(m_hovered, m_pointer, static (handler, _) => handler.OnHover(true));
    }

    void Press()
    {
        m_pointer = m_pointer with { Start = m_pointer.Position };
        m_pressedOn = Under;
        m_pressed = HandlerOf<IPressHandler>(Under);
        Input.Selected = m_pressed?.Get<Control>() is { IsUsable: true } control ? control : null;
        Send<IPressHandler>(m_pressed, m_pointer, static (handler, pointer) => handler.OnPress(pointer));
    }

    void Drag()
    {
        // From (100, 100) to (112, 116) the travel is 20, which just starts a drag. Clearing
        // m_pressedOn below means handlers are asked once per press, even if all decline.
        if (m_pressedOn is not null && m_pointer.Travel.Length() >= DragThreshold)
        {
            m_dragged = HandlerOf<IDragHandler>(m_pressedOn, m_pointer, static (handler, pointer) => handler.WantsDrag(pointer));
            m_pressedOn = null;
            // A drag taken by another widget, such as a parent of the pressed one, releases the
            // press early and so rules out its click.
            if (m_dragged is not null && m_dragged != m_pressed)
            {
                Hover(null);
                EndPress();
            }

            Send<IDragHandler>(m_dragged, m_pointer, static (handler, pointer) => handler.OnDragBegin(pointer));
        }

        Send<IDragHandler>(m_dragged, m_pointer, static (handler, pointer) => handler.OnDrag(pointer));
    }

    void Release()
    {
        // Decided before EndPress, which clears m_pressed. A click needs the release to resolve to
        // the pressed widget, with no drag under way.
        var clicked = m_dragged is null && HandlerOf<IPressHandler>(Under) == m_pressed ? m_pressed : null;
        EndPress();
        Send<IPressHandler>(clicked, m_pointer, static (handler, pointer) => handler.OnClick(pointer));
        Send<IDragHandler>(m_dragged, m_pointer, static (handler, pointer) => handler.OnDragEnd(pointer));
        m_dragged = m_pressedOn = null;
    }

    void EndPress()
    {
        Send<IPressHandler>(m_pressed, m_pointer, static (handler, pointer) => handler.OnRelease(pointer));
        m_pressed = null;
    }

    void Turn(PointerEvent wheel)
    {
        var target = HandlerOf<IWheelHandler>(Under, wheel, static (handler, pointer) => handler.WantsWheel(pointer));
        Send<IWheelHandler>(target, wheel, static (handler, pointer) => handler.OnWheel(pointer));
    }

    static Widget? HandlerOf<T>(Widget? widget, PointerEvent pointer = default, Func<T, PointerEvent, bool>? wants = null)
    {
        for (; widget is not null; widget = widget.ParentWidget)
        {
            for (int i = 0; i < widget.Behaviours.Count; i++)
            {
                // Without a wants test the invocation yields null, which differs from false, so
                // the first live handler qualifies.
                if (widget.Behaviours[i] is { IsLive: true } and T handler && wants?.Invoke(handler, pointer) != false)
                    return widget;
            }
        }

        return null;
    }

    static void Send<T>(Widget? widget, PointerEvent pointer, Action<T, PointerEvent> send)
    {
        // For a null widget the comparison is false, so nothing is sent and callers need no check.
        for (int i = 0; i < widget?.Behaviours.Count; i++)
        {
            if (widget.Behaviours[i] is { IsLive: true } and T handler)
                Log.Guard(static call => call.send(call.handler, call.pointer), (send, handler, pointer));
        }
    }
}
