namespace Torvane.Engine;

/// <summary>
/// Draws a tree of widgets. At the top of a tree it covers the screen, with one world unit to a screen unit. Inside another
/// canvas it only lifts its widgets out of their sibling order.
/// </summary>
public sealed class Canvas : WidgetBehaviour
{
    static readonly List<Canvas> s_shown = [];

    /// <summary>A higher order draws on top; among equals, the one shown later.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            if (s_shown.Remove(this))
                Enlist();
        }
    }

    /// <summary>Stands in the 3D scene, where cameras draw it by its layer and the pointer never meets it.</summary>
    public bool IsInWorld { get; init; }

    /// <summary>The canvases that are being drawn, from the back to the front.</summary>
    public static IReadOnlyList<Canvas> Shown => s_shown;

    /// <summary>A canvas over the whole screen, not yet spawned.</summary>
    public static Widget Create(string name = "Canvas", int order = 0) => new Widget(name).With(new Canvas { Order = order });

    /// <summary>The frontmost widget that stops the pointer at a point of the screen.</summary>
    public static Widget? WidgetAt(Vector2 point)
    {
        for (int i = s_shown.Count - 1; i >= 0; i--)
        {
            if (!s_shown[i].IsInWorld && WidgetAt(s_shown[i].Widget, point) is { } found)
                return found;
        }

        return null;
    }

    internal static void FitAll()
    {
        foreach (var canvas in s_shown)
            canvas.FitScreen();
    }

    internal static void PaintAll(DrawList overlay, DrawList world)
    {
        Widget.SettleAll();
        for (int i = 0; i < s_shown.Count; i++)
            new Painter(s_shown[i].IsInWorld ? world : overlay, s_shown[i].IsInWorld).Paint(s_shown[i].Widget);
    }

    protected override void OnCreated() => FitScreen();

    protected override void OnShown() => Enlist();

    protected override void OnHidden() => s_shown.Remove(this);

    static Widget? WidgetAt(Widget widget, Vector2 point)
    {
        if (!widget.IsShown || widget.IgnoresPointer)
            return null;

        if (widget.Mask?.Admits(point) != false)
        {
            for (int i = widget.Children.Count - 1; i >= 0; i--)
            {
                if (widget.Children[i] is Widget { Canvas: null } child && WidgetAt(child, point) is { } found)
                    return found;
            }
        }

        bool stops = widget.BlocksPointer || widget.HasPointerHandler;
        return stops && widget.Contains(point) && widget.Graphic?.Catches(point) != false ? widget : null;
    }

    void Enlist() => s_shown.Insert(s_shown.FindLastIndex(other => other.Order <= Order) + 1, this);

    void FitScreen()
    {
        if (IsInWorld || Widget.ParentWidget is not null || Widget.CurrentRect.Size == Screen.Size)
            return;

        Widget.Size = Screen.Size;
        Widget.Position = Screen.Center.WithZ();
    }
}
