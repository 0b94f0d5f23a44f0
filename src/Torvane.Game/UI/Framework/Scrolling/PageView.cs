namespace Torvane.UI;

/// <summary>
/// A sideways view that goes one whole page on or back with each drag. Wrap it around a row of view-wide pages.
/// </summary>
/// <param name="indicators">One for each page; only the current page's shows.</param>
public sealed class PageView(params Node[] indicators) : ScrollView
{
    float m_startDragOffset;

    public int CurrentPage { get; private set; }

    public override void OnDragBegin(PointerEvent pointer)
    {
        base.OnDragBegin(pointer);
        m_startDragOffset = Offset;
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        ShowPage(CurrentPage + (Offset > m_startDragOffset ? 1 : -1));
    }

    protected override void OnStart() => ShowPage(0);

    void ShowPage(int page)
    {
        CurrentPage = Maths.Clamp(page, 0, Math.Max(0, indicators.Length - 1));
        Offset = Widget.Width * CurrentPage;
        foreach (var (index, indicator) in indicators.Index())
            indicator.Active = index == CurrentPage;
    }
}
