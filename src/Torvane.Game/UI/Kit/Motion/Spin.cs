namespace Torvane.UI;

/// <summary>Turns its widget clockwise, smoothly or in a number of steps to the turn.</summary>
public sealed class Spin(float degreesPerSecond, int steps = 0) : WidgetBehaviour
{
    protected override void OnUpdate()
    {
        float turns = (float)(Clock.RealTime * degreesPerSecond / 360 % 1);
        Widget.Turned(-360 * (steps > 0 ? MathF.Floor(turns * steps) / steps : turns));
    }
}
