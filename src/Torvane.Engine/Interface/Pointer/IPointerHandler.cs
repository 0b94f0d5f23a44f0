namespace Torvane.Engine;

/// <summary>
/// A behaviour that answers the pointer. An event goes from the widget under the pointer up to the first one with a handler of
/// that kind, and there to every such handler.
/// </summary>
public interface IPointerHandler;

/// <summary>Answers presses. A click is a press and release on the same widget that did not become a drag.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent pointer) { }

    void OnRelease(PointerEvent pointer) { }

    void OnClick(PointerEvent pointer) { }
}

/// <summary>Answers drags, which begin once a press has moved a little.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>False leaves the drag to the widgets above, as a list does with a drag across it.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Is told when the pointer comes over its widget and leaves it.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnHover(bool isOver);
}

/// <summary>Answers the wheel.</summary>
public interface IWheelHandler : IPointerHandler
{
    /// <summary>False leaves the turn to the widgets above.</summary>
    bool WantsWheel(PointerEvent pointer) => true;

    void OnWheel(PointerEvent pointer);
}
