/*
 * Builds tweens from a getter, a setter, an end value and a length in seconds. Each write goes
 * through the ordinary property, so whatever that setter triggers, such as a layout pass, happens
 * on every step. Tweens that write the same property compete, while those on separate properties
 * can overlap.
 */
namespace Torvane.Engine;

/// <summary>Tweens of widgets, graphics and controls. Their target is the widget, so killing its tweens stops them all.</summary>
public static class WidgetTweens
{
    extension(Widget widget)
    {
        // Opacity leaves the layout alone, so a widget faded to 0 is still active and keeps its
        // room in a row or column.
        public ValueTween<float> FadeTo(float opacity, float seconds) =>
            Tweens.To(() => widget.Opacity, value => widget.Opacity = value, opacity, seconds).For(widget);

        /// <summary>Moves the anchored position.</summary>
        public ValueTween<Vector2> SlideTo(Vector2 position, float seconds) =>
            Tweens.To(() => widget.AnchoredPosition, value => widget.AnchoredPosition = value, position, seconds).For(widget);

        public ValueTween<float> SlideXTo(float x, float seconds) => Slide(widget, Axis.Horizontal, x, seconds);

        public ValueTween<float> SlideYTo(float y, float seconds) => Slide(widget, Axis.Vertical, y, seconds);

        /// <summary>Swells or shrinks the drawing, as a pop does, leaving the layout and the size that a text is read at
        /// alone.</summary>
        public ValueTween<float> PopTo(float scale, float seconds) =>
            Tweens.To(() => widget.DrawScale, value => widget.DrawScale = value, scale, seconds).For(widget);

        // Each step stores a given size and invalidates the layout up to the root. Afterwards the
        // widget no longer follows its content until FitContent is called.
        public ValueTween<Vector2> ResizeTo(Vector2 size, float seconds) =>
            Tweens.To(() => widget.Size, value => widget.Size = value, size, seconds).For(widget);
    }

    /// <summary>
    /// Changes the graphic's own alpha, whereas the widget's FadeTo also dims everything inside it.
    /// </summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tweens.To(() => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds).For(graphic.Widget);

    public static ValueTween<Color> TintTo(this Graphic graphic, Color color, float seconds) =>
        Tweens.To(() => graphic.Color, value => graphic.Color = value, color, seconds).For(graphic.Widget);

    public static ValueTween<float> FillTo(this Image image, float amount, float seconds) =>
        Tweens.To(() => image.FillAmount, value => image.FillAmount = value, amount, seconds).For(image.Widget);

    public static ValueTween<float> FillTo(this FillBar bar, float end, float seconds) =>
        Tweens.To(() => bar.Value, value => bar.Value = value, end, seconds).For(bar.Widget);

    public static ValueTween<float> ScrollTo(this ScrollView view, float offset, float seconds) =>
        Tweens.To(() => view.Offset, value => view.Offset = value, offset, seconds).For(view.Widget);

    static ValueTween<float> Slide(Widget widget, Axis axis, float end, float seconds)
    {
        // Reads the position afresh so that the other axis keeps its current value, which lets
        // SlideXTo and SlideYTo run together: from (10, 20), a horizontal write of 50 gives (50,
        // 20).
        void Write(float value) => widget.AnchoredPosition = widget.AnchoredPosition.WithElement((int)axis, value);
        return Tweens.To(() => widget.AnchoredPosition[(int)axis], Write, end, seconds).For(widget);
    }
}
