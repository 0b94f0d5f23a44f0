namespace Torvane.Engine;

/// <summary>Children in rows of equal cells, from the top left. A row that is not full follows the alignment.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>0: as many cells as fit, spread evenly over the rows that they need.</summary>
    public int Columns { get; set => field = Reflowing(value); }

    /// <summary>Width 0: the columns share the grid's width. Height 0: each row is as high as its tallest child.</summary>
    public Vector2 CellSize { get; set => field = Reflowing(value); }

    /// <summary>Room between rows; none set: the same as between columns.</summary>
    public float? RowSpacing { get; set => field = Reflowing(value); }

    float RowGap => RowSpacing ?? Spacing;

    protected override float WidthOf(List<Widget> items)
    {
        int columns = Columns > 0 ? Columns : items.Count;
        return columns * NaturalCellWidth(items) + Gaps(columns);
    }

    protected override float HeightOf(List<Widget> items, float width)
    {
        var (columns, cellWidth) = Divide(items, width);
        float height = 0;
        for (int first = 0; first < items.Count; first += columns)
            height += RowHeight(items, first, columns, cellWidth) + (first > 0 ? RowGap : 0);
        return height;
    }

    protected override void Place(List<Widget> items, Rect area)
    {
        var (columns, cellWidth) = Divide(items, area.Width);
        float y = area.Max.Y - (area.Height - HeightOf(items, area.Width)) * (1 - Alignment.Y);
        for (int first = 0; first < items.Count; first += columns)
        {
            int count = Math.Min(columns, items.Count - first);
            float height = RowHeight(items, first, columns, cellWidth);
            float x = area.X + (area.Width - count * cellWidth - Gaps(count)) * Alignment.X;
            for (int i = first; i < first + count; i++, x += cellWidth + Spacing)
                PlaceInCell(items[i], new Rect(x, y - height, cellWidth, height), Anchor.Center);
            y -= height + RowGap;
        }
    }

    float NaturalCellWidth(List<Widget> items) => CellSize.X > 0 ? CellSize.X : Widest(items);

    /// <summary>
    /// With as many cells as fit, the rows that they need share the items evenly, so that a wide window does not leave one
    /// item alone under a full row; the cells keep the width that the fitting count gives them.
    /// </summary>
    (int Columns, float CellWidth) Divide(List<Widget> items, float width)
    {
        int fit = Columns > 0 ? Columns : Math.Max(1, (int)((width + Spacing + 0.01f) / (NaturalCellWidth(items) + Spacing)));
        int columns = fit;
        if (Columns == 0 && items.Count > fit)
        {
            int rows = (items.Count + fit - 1) / fit;
            columns = (items.Count + rows - 1) / rows;
        }

        float evenWidth = (width - Gaps(fit)) / fit;
        return (columns, CellSize.X > 0 ? Math.Min(CellSize.X, evenWidth) : evenWidth);
    }

    float RowHeight(List<Widget> items, int first, int columns, float cellWidth)
    {
        if (CellSize.Y > 0)
            return CellSize.Y;

        float height = 0;
        for (int i = first; i < Math.Min(first + columns, items.Count); i++)
            height = Math.Max(height, items[i].MeasureHeight(WidthIn(items[i], cellWidth)));
        return height;
    }
}
