/*
 * Builds a horizontal bar from one stretchable middle and two caps that share a single sprite, the
 * right one mirrored. Create makes the widget with caps half as wide as they are high, and SetSize
 * later spreads the pieces around the centre for a given width.
 */
namespace Torvane.UI.Tabs;

/// <summary>A bar of a middle and two end caps, laid out for any width.</summary>
public sealed class ThreeSliceImage : WidgetBehaviour
{
    [Wired] Image m_image;
    [Wired] Image m_imageLeft;
    [Wired] Image m_imageRight;

    public static Widget Create(out ThreeSliceImage bar, string middle, string cap, float height) =>
        (bar = new ThreeSliceImage()).Layout(middle, cap, height);

    Widget Layout(string middle, string cap, float height) => new Widget("ThreeSlice").Tall(height).Containing(
        Kit.Image(out m_image, middle).Over(Anchor.Center).Sized(height, height),
        Kit.Image(out m_imageLeft, cap).Over(Anchor.Center).Sized(height / 2, height),
        Kit.Image(out m_imageRight, cap).Over(Anchor.Center).Sized(height / 2, height).Scaled(-1, 1)).With(this);

    public Vector2 GetSize() => Widget.Size;

    public void SetSize(float x, float y)
    {
        // All three pieces are anchored at the centre, so positions are offsets from it. With x =
        // 300 and caps 40 wide, the middle becomes 220 and the caps sit at -130 and 130, their
        // outer edges at -150 and 150. The width should be at least two caps, or the middle's
        // width turns negative.
        Widget.SizeDelta = new(x, y);
        float capWidth = m_imageLeft.Widget.Width;
        float middle = x - 2 * capWidth;
        m_image.Widget.SizeDelta = m_image.Widget.SizeDelta with { X = middle };
        m_imageLeft.Widget.AnchoredPosition = m_imageLeft.Widget.AnchoredPosition with { X = -middle / 2 - capWidth / 2 };
        m_imageRight.Widget.AnchoredPosition = m_imageRight.Widget.AnchoredPosition with { X = middle / 2 + capWidth / 2 };
    }
}
