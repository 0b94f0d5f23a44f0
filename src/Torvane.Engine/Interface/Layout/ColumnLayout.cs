/*
 * Stacks children downward from the top edge, measuring each at its final width before ShareOut
 * fits the heights to the area.
 */
namespace Torvane.Engine;

/// <summary>Children from top to bottom, each as high as it asks and as wide as the column.</summary>
public sealed class ColumnLayout : LineLayout
{
    protected override float WidthOf(List<Widget> items) => Widest(items);

    protected override float HeightOf(List<Widget> items, float width)
    {
        float height = Gaps(items.Count);
        foreach (var item in items)
            height += item.MeasureHeight(WidthIn(item, width));
        return height;
    }

    protected override void Place(List<Widget> items, Rect area)
    {
        var heights = Lengths(items.Count);
        for (int i = 0; i < items.Count; i++)
            heights[i] = items[i].MeasureHeight(WidthIn(items[i], area.Width));

        // ShareOut rewrites heights in place, so it must run before the loop reads them. Y grows
        // upward: with 100 left over and Alignment.Y 0.5, the first child starts 50 below the top.
        float y = area.Max.Y - ShareOut(items, heights, area.Height, Axis.Vertical) * (1 - Alignment.Y);
        for (int i = 0; i < items.Count; i++)
        {
            var size = new Vector2(WidthIn(items[i], area.Width), heights[i]);
            PlaceAligned(items[i], size, new Rect(area.X, y - heights[i], area.Width, heights[i]), Alignment);
            y -= heights[i] + Spacing;
        }
    }
}
