namespace Torvane.Engine;

/// <summary>Places the shown children of its widget, other than those that float, and asks for the size that they need.</summary>
public abstract class Layout : WidgetBehaviour, IMeasurable
{
    readonly List<Widget> m_items = [];

    public Insets Padding { get; set => field = Reflowing(value); }

    public float Spacing { get; set => field = Reflowing(value); }

    /// <summary>Where the children sit when they don't fill the widget.</summary>
    public Vector2 Alignment { get; set => field = Reflowing(value); } = Anchor.Center;

    /// <summary>True while what it measures or places depends on the size of its widget's parent, not on its own alone.</summary>
    internal virtual bool ReadsParentSize => false;

    public float MeasureWidth() => WidthOf(Items()) + Padding.Horizontal;

    public float MeasureHeight(float width) => HeightOf(Items(), width - Padding.Horizontal) + Padding.Vertical;

    internal void Arrange(Rect rect) => Place(Items(), Padding.Shrink(rect));

    protected abstract float WidthOf(List<Widget> items);

    protected abstract float HeightOf(List<Widget> items, float width);

    protected abstract void Place(List<Widget> items, Rect area);

    protected float Gaps(int count) => Math.Max(0, count - 1) * Spacing;

    /// <summary>The width of an item in a cell: all of it, unless the item has a width of its own or hugs its content.</summary>
    protected static float WidthIn(Widget item, float room) =>
        item.HasGivenSize(Axis.Horizontal) ? item.MeasureWidth()
        : Math.Min(room, item.Hugs ? item.MeasureWidth() : item.MaxSize.X);

    protected static float HeightIn(Widget item, float width, float room) =>
        item.HasGivenSize(Axis.Vertical) ? item.MeasureHeight(width)
        : Math.Min(room, item.Hugs || item.Aspect is not null ? item.MeasureHeight(width) : item.MaxSize.Y);

    protected static float Widest(List<Widget> items)
    {
        float width = 0;
        foreach (var item in items)
            width = Math.Max(width, item.MeasureWidth());
        return width;
    }

    protected static void PlaceAligned(Widget item, Vector2 size, Rect cell, Vector2 alignment)
    {
        var corner = cell.Min + (cell.Size - size) * alignment;
        item.PlaceIn(new Rect(corner.X, corner.Y, size.X, size.Y));
    }

    protected static void PlaceInCell(Widget item, Rect cell, Vector2 alignment)
    {
        float width = WidthIn(item, cell.Width);
        PlaceAligned(item, new Vector2(width, HeightIn(item, width, cell.Height)), cell, alignment);
    }

    List<Widget> Items()
    {
        m_items.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is Widget { IsInFlow: true } item)
                m_items.Add(item);
        }

        return m_items;
    }
}
