namespace Torvane.Engine;

/// <summary>A widget that the player works with the pointer. How it looks in each state is up to other behaviours.</summary>
public abstract class Control : WidgetBehaviour, IPressHandler, IHoverHandler
{
    /// <summary>Raised when it becomes or stops being interactable, hovered or pressed.</summary>
    public event Action? StateChanged;

    /// <summary>Raised as a click is accepted, before it takes effect: the moment for a sound.</summary>
    public event Action? Clicking;

    public bool Interactable { get; set => SetState(ref field, value); } = true;

    public bool IsHovered { get; private set => SetState(ref field, value); }

    public bool IsPressed { get; private set => SetState(ref field, value); }

    /// <summary>Live and interactable, and so is every widget above it.</summary>
    public bool IsUsable
    {
        get
        {
            var widget = Widget;
            while (widget is { Interactable: true })
                widget = widget.ParentWidget;
            return widget is null && Interactable && IsLive;
        }
    }

    void IHoverHandler.OnHover(bool isOver) => IsHovered = isOver;

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        IsPressed = IsUsable;
        if (IsPressed)
            OnPressed(pointer);
    }

    void IPressHandler.OnRelease(PointerEvent pointer) => IsPressed = false;

    void IPressHandler.OnClick(PointerEvent pointer) => Click();

    /// <summary>Does what a click does, if the control is usable.</summary>
    public void Click()
    {
        if (!IsUsable)
            return;

        Clicking?.Invoke();
        OnClicked();
    }

    protected internal virtual void OnDeselected() { }

    protected virtual void OnPressed(PointerEvent pointer) { }

    protected virtual void OnClicked() { }

    protected override void OnHidden() => IsHovered = IsPressed = false;

    void SetState(ref bool state, bool value)
    {
        if (state == value)
            return;

        state = value;
        StateChanged?.Invoke();
    }
}
