namespace Torvane.UI;

/// <summary>Swells and shrinks its widget to draw the eye. Disable it to stop.</summary>
public sealed class Pulse(float amount = 0.04f, float seconds = 1.1f) : WidgetBehaviour
{
    // The place shifts the beat, so that neighbours don't pulse as one.
    protected override void OnUpdate() =>
        Widget.DrawScale = 1 + amount * MathF.Sin(Clock.UnscaledNow * MathF.Tau / seconds + Widget.LocalPosition.X);

    protected override void OnHidden() => Widget.DrawScale = 1;
}
