namespace Torvane.UI;

/// <summary>
/// The pieces that every screen is made of. Each call returns a new widget, to be shaped further by the widget's own steps;
/// an <c>out</c> parameter wires the piece to a field. Null children are skipped. See docs/interface.md.
/// </summary>
public static partial class Kit
{
    /// <summary>Between the screen's sides and its content, and inside a dialog.</summary>
    public const float Margin = 36;

    /// <summary>Between neighbours.</summary>
    public const float Gap = 24;

    public const float TightGap = 12;

    public static Widget Column(params IEnumerable<Widget?> children) => new Widget("Column").AsColumn(children);

    public static Widget Row(params IEnumerable<Widget?> children) => new Widget("Row").AsRow(children);

    /// <summary>Children on top of each other.</summary>
    public static Widget Stack(params IEnumerable<Widget?> children) =>
        new Widget("Stack").With(new StackLayout()).Containing(children);

    /// <summary>Covers its parent and lays nothing out: its children place themselves.</summary>
    public static Widget Layer(params IEnumerable<Widget?> children) => new Widget("Layer").Fill().Containing(children);

    /// <summary>Columns that share the width.</summary>
    public static Widget Grid(int columns, params IEnumerable<Widget?> children) =>
        new Widget("Grid").With(new GridLayout { Columns = columns, Spacing = Gap }).Containing(children);

    /// <summary>An empty grid to be filled later. With 0 columns, as many cells as fit.</summary>
    public static Widget Grid(out Widget grid, int columns, Vector2 cellSize = default) =>
        grid = Grid(columns).Set<GridLayout>(layout => layout.CellSize = cellSize);

    /// <summary>Empty room in a row or column.</summary>
    public static Widget Space(float size) => new Widget("Space").AtLeast(size, size).AtMost(size, size);

    /// <summary>Takes up the spare room of a row or column, pushing its neighbours apart.</summary>
    public static Widget Spring(float share = 1) => new Widget("Spring").Grow(share);

    /// <summary>What a list's rows leave clear at its right edge, so that the scroll thumb never lies over them.</summary>
    public const float ScrollThumbRoom = 18;

    /// <summary>Makes content scrollable. It takes the spare room of its column, and gives way when room is short.</summary>
    public static Widget Scroll(Widget content, ScrollView? view = null) =>
        (view ??= new ScrollView()).Around(content).Grow().Containing(ScrollIndicator.For(view));

    /// <summary>
    /// A <see cref="Scroll"/> that lies on the screen's backdrop and melts into it at its foot and, once scrolled, at its head
    /// too, so that a line or a ribbon which an edge cuts leaves no sliver floating over the backdrop, as under a screen's
    /// tabs.
    /// </summary>
    /// <param name="headAt">How far down the screen the list's head lies, as a share of its height: the backdrop's colour
    /// there.</param>
    public static Widget ScrollOnBackdrop(Widget content, ScrollView? view = null, float headAt = 0.15f)
    {
        view ??= new ScrollView();
        var headColor = Color.Lerp(Palette.BackdropTop, Palette.Backdrop, headAt);
        var head = Layer(Box(headColor).Dock(Anchor.Top).Tall(ScrollFootSolid),
                Fade(headColor).Fill(new Insets(0, ScrollFootSolid, 0, 0)))
            .Named("Head").Dock(Anchor.Top).Tall(ScrollFootFade).Hidden();
        var scrollView = view;
        view.Scrolled += _ => ShowHead(head, scrollView.Offset);
        return view.Around(content).Grow().Containing(
            Layer(Fade(Palette.Backdrop).Fill(new Insets(0, 0, 0, ScrollFootSolid)).Turned(180),
                    Box(Palette.Backdrop).Dock(Anchor.Bottom).Tall(ScrollFootSolid))
                .Named("Foot").Dock(Anchor.Bottom).Tall(ScrollFootFade),
            head,
            ScrollIndicator.For(view));
    }

    /// <summary>The head comes in as the list leaves its start, so that a list at rest shows its first row whole.</summary>
    static void ShowHead(Widget head, float offset)
    {
        float shown = Maths.Clamp01(offset / ScrollFootFade);
        head.Active = shown > 0;
        head.Opacity = shown;
    }

    /// <summary>How far up from its foot a list on the backdrop fades into it, and how much of that is wholly hidden.</summary>
    const float ScrollFootFade = 84, ScrollFootSolid = 18;

    public static Widget ScrollSideways(Widget content, ScrollView? view = null) =>
        (view ?? new ScrollView()).Around(content, Axis.Horizontal);

    /// <summary>
    /// A row of cards to be filled later, which scrolls sideways and shows as many whole cards as there is room for, so that
    /// the last card in sight is never cut by the edge. A padding wider than the gap would let the next card peep in.
    /// </summary>
    public static Widget CardShelf(out Widget row, Vector2 card, float gap = TightGap, float pad = 0, ScrollView? view = null)
    {
        row = Row().Gap(gap).Pad(pad, pad);
        return ScrollSideways(row, view).With(new WholeCards(card.X, gap, pad));
    }

    /// <summary>A scrolling column to be filled later.</summary>
    public static Widget List(out Widget items) => Scroll(items = Column().Gap(TightGap).Pad(TightGap));

    /// <summary>A scrolling grid to be filled later. With 0 columns, as many cells as fit.</summary>
    public static Widget ScrollGrid(out Widget items, int columns, Vector2 cellSize = default) =>
        Scroll(Grid(out items, columns, cellSize).Pad(TightGap));

    static Widget AsColumn(this Widget widget, IEnumerable<Widget?> children) =>
        widget.With(new ColumnLayout { Spacing = Gap }).Containing(children);

    static Widget AsRow(this Widget widget, IEnumerable<Widget?> children) =>
        widget.With(new RowLayout { Spacing = Gap }).Containing(children);
}
