namespace Torvane.Utils;

/// <summary>Passes what the pointer does on a widget on to code that is not attached to it.</summary>
public sealed class UserInputHandler : WidgetBehaviour, IPressHandler, IDragHandler, IHoverHandler, IWheelHandler
{
    public delegate void InputHandlerDelegate(PointerEvent pointer);

    public event InputHandlerDelegate? OnBeginDragEvent, OnDragEvent, OnEndDragEvent;

    /// <summary>A drag that began here ended over this widget.</summary>
    public event InputHandlerDelegate? OnDropEvent;

    public event InputHandlerDelegate? OnPointerDownEvent, OnPointerUpEvent, OnPointerClickEvent;

    public event InputHandlerDelegate? OnPointerEnterEvent, OnPointerExitEvent, OnScrollEvent;

    void IPressHandler.OnPress(PointerEvent pointer) => OnPointerDownEvent?.Invoke(pointer);

    void IPressHandler.OnRelease(PointerEvent pointer) => OnPointerUpEvent?.Invoke(pointer);

    void IPressHandler.OnClick(PointerEvent pointer) => OnPointerClickEvent?.Invoke(pointer);

    // What nobody listens for is left to the widgets above, so that a list around this one still scrolls.
    bool IDragHandler.WantsDrag(PointerEvent pointer) =>
        (OnBeginDragEvent ?? OnDragEvent ?? OnEndDragEvent ?? OnDropEvent) is not null;

    bool IWheelHandler.WantsWheel(PointerEvent pointer) => OnScrollEvent is not null;

    void IDragHandler.OnDragBegin(PointerEvent pointer) => OnBeginDragEvent?.Invoke(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => OnDragEvent?.Invoke(pointer);

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        if (Widget.Contains(pointer.Position))
            OnDropEvent?.Invoke(pointer);
        OnEndDragEvent?.Invoke(pointer);
    }

    void IHoverHandler.OnHover(bool isOver) =>
        (isOver ? OnPointerEnterEvent : OnPointerExitEvent)
            ?.Invoke(new PointerEvent(Input.Pointer, Input.PointerDelta, Input.Pointer));

    void IWheelHandler.OnWheel(PointerEvent pointer) => OnScrollEvent?.Invoke(pointer);
}
