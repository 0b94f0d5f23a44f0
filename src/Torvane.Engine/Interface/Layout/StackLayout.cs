/*
 * Measures as the largest child in each direction and offers every child the same whole area, so
 * children overlap and Spacing has no effect.
 */
namespace Torvane.Engine;

/// <summary>Children on top of each other, each filling the widget.</summary>
public sealed class StackLayout : Layout
{
    protected override float WidthOf(List<Widget> items) => Widest(items);

    protected override float HeightOf(List<Widget> items, float width)
    {
        float height = 0;
        foreach (var item in items)
            height = Math.Max(height, item.MeasureHeight(WidthIn(item, width)));
        return height;
    }

    protected override void Place(List<Widget> items, Rect area)
    {
        // A child smaller than the area sits by Alignment.
        foreach (var item in items)
            PlaceInCell(item, area, Alignment);
    }
}
