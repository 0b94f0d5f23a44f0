namespace Torvane.UI;

/// <summary>Slides a gleam across its widget every few seconds, and keeps it hidden in between.</summary>
sealed class Sweep(Widget gleam) : WidgetBehaviour
{
    const float Period = 3.2f;
    const float Seconds = 0.7f;

    protected override void OnUpdate()
    {
        float progress = Clock.UnscaledNow % Period / Seconds;
        gleam.Graphic?.Enabled = progress < 1;
        if (progress < 1)
            gleam.AnchoredPosition = new Vector2(Maths.Lerp(-gleam.Width, Widget.Width, progress), 0);
    }
}
