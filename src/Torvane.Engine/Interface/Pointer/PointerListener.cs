namespace Torvane.Engine;

/// <summary>Reports presses on its widget to callbacks, for what is held rather than clicked.</summary>
public sealed class PointerListener(Action? onPress = null, Action? onRelease = null) : WidgetBehaviour, IPressHandler
{
    void IPressHandler.OnPress(PointerEvent pointer) => onPress?.Invoke();

    void IPressHandler.OnRelease(PointerEvent pointer) => onRelease?.Invoke();
}
