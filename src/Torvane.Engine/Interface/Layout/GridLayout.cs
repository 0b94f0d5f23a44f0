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

    /// <summary>
    /// With a cell width and as many cells as fit: where evening out the rows leaves room beside them, the columns share the
    /// whole width and each child is drawn larger, keeping its shape, to fill its cell. A child is never drawn smaller than
    /// it is, so the cell width is also the least that it is drawn at.
    /// </summary>
    public bool Grows { get; set => field = Reflowing(value); }

    /// <summary>
    /// With as many cells as fit, the columns always share the whole width, so that a few items spread over a wide grid
    /// rather than bunch in its middle; each child keeps its own size in its cell unless the grid grows. In a scrolling view
    /// that shows every row with height to spare, the rows share that height too, above, between and below them.
    /// </summary>
    public bool Spreads { get; set => field = Reflowing(value); }

    float RowGap => RowSpacing ?? Spacing;

    /// <summary>A growing grid's scale is capped by its view's height, and spread rows share that height.</summary>
    internal override bool ReadsParentSize => Grows || Spreads;

    protected override float WidthOf(List<Widget> items)
    {
        int columns = Columns > 0 ? Columns : items.Count;
        return columns * NaturalCellWidth(items) + Gaps(columns);
    }

    /// <summary>The rows' own height: the room that spread rows share is the view's, and never makes it scroll.</summary>
    protected override float HeightOf(List<Widget> items, float width) => RowsOf(items, width).Height;

    /// <summary>The height of the rows and their gaps, and how many rows there are.</summary>
    (float Height, int Rows) RowsOf(List<Widget> items, float width)
    {
        var (columns, cellWidth) = Divide(items, width);
        float scale = ScaleOf(items, columns, cellWidth), height = 0;
        int rows = 0;
        for (int first = 0; first < items.Count; first += columns, rows++)
            height += RowHeight(items, first, columns, cellWidth / scale) * scale + (first > 0 ? RowGap : 0);
        return (height, rows);
    }

    /// <summary>
    /// The room that a spreading grid adds above, between and below its rows where its scrolling view shows them all with
    /// height to spare, keeping a gap below for what hangs over a child's lower edge.
    /// </summary>
    float SpareRowRoom(float height, int rows)
    {
        if (!Spreads || rows == 0 || Node.Parent is not Widget view || view.Get<ScrollView>() is null)
            return 0;
        return Math.Max(0, view.Rect.Height - Padding.Vertical - Spacing - height) / (rows + 1);
    }

    protected override void Place(List<Widget> items, Rect area)
    {
        var (columns, cellWidth) = Divide(items, area.Width);
        float scale = ScaleOf(items, columns, cellWidth);
        var (natural, rows) = RowsOf(items, area.Width);
        float spread = SpareRowRoom(natural, rows);
        // Spread rows fill the view from its top, reaching below the grid's own rows into the view's spare height.
        float y = spread > 0 ? area.Max.Y - spread : area.Max.Y - (area.Height - natural) * (1 - Alignment.Y);
        for (int first = 0; first < items.Count; first += columns)
        {
            int count = Math.Min(columns, items.Count - first);
            float height = RowHeight(items, first, columns, cellWidth / scale) * scale;
            float x = area.X + (area.Width - count * cellWidth - Gaps(count)) * Alignment.X;
            for (int i = first; i < first + count; i++, x += cellWidth + Spacing)
            {
                var cell = new Rect(x, y - height, cellWidth, height);
                if (Grows)
                    PlaceGrown(items[i], cell, scale);
                else
                    PlaceInCell(items[i], cell, Anchor.Center);
            }
            y -= height + RowGap + spread;
        }
    }

    /// <summary>
    /// How much larger than its natural cell each child is drawn: 1 unless the grid grows its cells. In a scrolling view a
    /// grid that the view can show whole grows no taller than the view, so that growing never hides a row; one that needs
    /// the scroll anyway keeps its least size.
    /// </summary>
    float ScaleOf(List<Widget> items, int columns, float cellWidth)
    {
        if (!Grows || items.Count == 0)
            return 1;

        float natural = NaturalCellWidth(items), scale = Math.Max(1, cellWidth / natural);
        if (scale == 1 || Node.Parent is not Widget view || view.Rect.Height <= 0)
            return scale;

        float rows = 0;
        int gaps = -1;
        for (int first = 0; first < items.Count; first += columns, gaps++)
            rows += RowHeight(items, first, columns, natural);
        // A gap to spare below the last row, for what hangs over a child's lower edge.
        float room = view.Rect.Height - Padding.Vertical - gaps * RowGap - Spacing;
        return rows > 0 ? Math.Clamp(room / rows, 1, scale) : scale;
    }

    /// <summary>Lays the child out at its own size in the cell shrunk by the scale, then draws it that much larger about its
    /// pivot, so that it covers the cell as it would have covered the shrunk one.</summary>
    static void PlaceGrown(Widget item, Rect cell, float scale)
    {
        var pivot = cell.Min + cell.Size * item.Pivot;
        var shrunk = new Rect(pivot.X - cell.Width / scale * item.Pivot.X, pivot.Y - cell.Height / scale * item.Pivot.Y,
            cell.Width / scale, cell.Height / scale);
        PlaceInCell(item, shrunk, Anchor.Center);
        item.LocalScale = new Vector3(scale, scale, 1);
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

        if (Columns == 0 && (Spreads || Grows && CellSize.X > 0 && columns < fit))
            return (columns, (width - Gaps(columns)) / columns);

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
