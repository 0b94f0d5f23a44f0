namespace Torvane.UI.Tabs;

/// <summary>Turns a widget about the axis that faces the viewer, from wherever it stands.</summary>
static class WidgetTurns
{
    public static ValueTween<float> TurnTo(this Widget widget, float degrees, float seconds)
    {
        float Current() => float.RadiansToDegrees(2 * MathF.Atan2(widget.LocalRotation.Z, widget.LocalRotation.W));
        return Tweens.To(Current, value => widget.Turned(value), degrees, seconds).For(widget);
    }
}
