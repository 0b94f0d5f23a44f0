/*
 * Settles widths first, through Widths, because a child's height is measured at the width it
 * finally gets; HeightOf and Place both repeat that step.
 */
namespace Torvane.Engine;

/// <summary>Children from left to right, each as wide as it asks and as high as the row.</summary>
public sealed class RowLayout : LineLayout
{
    protected override float WidthOf(List<Widget> items)
    {
        float width = Gaps(items.Count);
        float perShare = 0;
        float shares = 0;
        foreach (var item in items)
        {
            shares += item.Share;
            width += item.Share > 0 ? item.MinSize.X : item.MeasureWidth();
            // Spare room is split by Share, so the neediest item sets the room per share. With
            // shares 1 and 2, minimums 0 and widths 30 and 100, that is 50, giving 150 before
            // gaps.
            if (item.Share > 0)
                perShare = Math.Max(perShare, (item.MeasureWidth() - item.MinSize.X) / item.Share);
        }

        return width + perShare * shares;
    }

    protected override float HeightOf(List<Widget> items, float width)
    {
        var widths = Widths(items, width, out _);
        float height = 0;
        for (int i = 0; i < items.Count; i++)
            height = Math.Max(height, items[i].MeasureHeight(widths[i]));
        return height;
    }

    protected override void Place(List<Widget> items, Rect area)
    {
        var widths = Widths(items, area.Width, out float spare);
        float x = area.X + spare * Alignment.X;
        for (int i = 0; i < items.Count; i++)
        {
            var size = new Vector2(widths[i], HeightIn(items[i], widths[i], area.Height));
            PlaceAligned(items[i], size, new Rect(x, area.Y, widths[i], area.Height), Alignment);
            x += widths[i] + Spacing;
        }
    }

    /// <summary>
    /// The span is the layout's reused buffer, so another call overwrites it. Spare is 0 once
    /// shares absorb the room, and negative when the items can't shrink enough.
    /// </summary>
    Span<float> Widths(List<Widget> items, float room, out float spare)
    {
        var widths = Lengths(items.Count);
        for (int i = 0; i < items.Count; i++)
            widths[i] = items[i].MeasureWidth();
        spare = ShareOut(items, widths, room, Axis.Horizontal);
        return widths;
    }
}
