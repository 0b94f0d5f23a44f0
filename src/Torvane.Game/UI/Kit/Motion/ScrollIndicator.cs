/*
 * Fades the thumb out when there is next to nothing to scroll; otherwise re-derives its length and
 * place from the view in each late update.
 */
namespace Torvane.UI;

/// <summary>The slim thumb at a list's right edge that shows how much more there is.</summary>
sealed class ScrollIndicator(ScrollView view) : WidgetBehaviour
{
    const float EndMargin = 18;
    const float ShortestLength = 72;

    public static Widget For(ScrollView view) =>
        Kit.Image("kit/capsule").Named("Thumb").Tinted(Palette.Muted.WithAlpha(0.55f)).Sized(8, ShortestLength)
            .At(Anchor.TopRight).Faded(0).With(new ScrollIndicator(view));

    protected override void OnLateUpdate()
    {
        Widget.Opacity = view.Range > 1 ? 1 : 0;
        if (Widget.Opacity == 0)
            return;

        float run = view.Widget.Height - 2 * EndMargin;
        // The visible share of the run: a 1000-high view over 2000 of content gives 964 × 0.5 =
        // 482.
        float length = Math.Max(ShortestLength, run * view.Widget.Height / view.Content.Height);
        if (Math.Abs(length - Widget.Height) > 1)
            Widget.Height = length;
        // Clamped, so scrolling past either end can't push the thumb beyond its margins.
        Widget.AnchoredPosition = new Vector2(-1, -EndMargin - (run - length) * Maths.Clamp01(view.Progress));
    }
}
