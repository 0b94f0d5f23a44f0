namespace Torvane.Engine;

/// <summary>Cuts its widget's children off at its rectangle, for drawing and for the pointer. It stays upright.</summary>
public sealed class Mask : WidgetBehaviour
{
    /// <summary>Rounds the corners; half the side makes a circle. Among nested masks, the innermost rounded one counts.</summary>
    public float Radius { get; set; }

    public Insets Margin { get; set; }

    /// <summary>Shows the children only outside the shape.</summary>
    public bool IsInverted { get; set; }

    internal DrawClip Narrow(in DrawClip outer, float drawScale, Vector2 drawShift)
    {
        var box = Widget.Enclose(Margin.Shrink(Widget.CurrentRect), Widget.WorldMatrix);
        var shape = new Rect(box.Min * drawScale + drawShift, box.Size * drawScale);
        float radius = Math.Min(Radius * Math.Abs(Widget.WorldScale.X), Math.Min(shape.Width, shape.Height) / 2);
        if (IsInverted)
            return new DrawClip(outer.Bounds, shape, radius, Inverted: true);

        var bounds = outer.Bounds.Intersection(shape);
        return radius > 0 ? new DrawClip(bounds, shape, radius, Inverted: false) : outer with { Bounds = bounds };
    }

    internal bool Admits(Vector2 screenPoint) =>
        !Enabled || Margin.Shrink(Widget.CurrentRect).Contains(Widget.FromScreen(screenPoint)) != IsInverted;
}
