namespace Torvane.Engine;

/// <summary>A behaviour that lives on a widget.</summary>
public abstract class WidgetBehaviour : Behaviour
{
    public Widget Widget => (Widget)Node;

    /// <summary>Passes a property's new value through, telling the layout that it changed.</summary>
    protected T Reflowing<T>(T value)
    {
        if (IsAttached)
            Widget.InvalidateLayout();
        return value;
    }
}
