namespace Torvane.Engine;

public sealed partial class Widget
{
    /// <summary>
    /// Passes that one settling may take. A layout that reads its parent's size may ask for one more after the parent
    /// settles; more than a few means that two layouts chase each other, and the rest waits for the next frame.
    /// </summary>
    const int MostPasses = 4;

    static List<Widget> s_unsettledRoots = [], s_settlingRoots = [];
    static bool s_isSettling;

    /// <summary>Not a number on an axis that follows the content.</summary>
    Vector2 m_givenSize = new(float.NaN);

    Layout? m_layout;
    IMeasurable? m_content;
    Rect m_followedRect;
    Rect? m_slot;
    bool m_needsArranging;
    bool m_isQueued;
    float m_measuredWidth = float.NaN;
    (float Width, float Height) m_measuredHeight = (float.NaN, 0);

    /// <summary>Its share of the room left over along a row or column. With a share, its own length counts for nothing.</summary>
    public float Share { get; set => field = Invalidating(value); }

    /// <summary>Keeps the size of its content where a layout would stretch it.</summary>
    public bool Hugs { get; set => field = Invalidating(value); }

    /// <summary>Stays where its anchors put it, and takes no room in its parent's layout.</summary>
    public bool Floats { get; set => field = Invalidating(value); }

    /// <summary>Bounds on the size that the content gives.</summary>
    public Vector2 MinSize { get; set => field = Invalidating(value); }

    public Vector2 MaxSize { get; set => field = Invalidating(value); } = new(float.PositiveInfinity);

    /// <summary>Width over height; when set, the height follows the width.</summary>
    public float? Aspect { get; set => field = Invalidating(value); }

    /// <summary>True for a child that its parent's layout places.</summary>
    internal bool IsInFlow => Active && !Floats;

    internal bool HasSlot => m_slot is not null;

    /// <summary>Forgets the given size on one axis, so that it follows the content again.</summary>
    public void FitContent(Axis axis)
    {
        m_givenSize[(int)axis] = float.NaN;
        InvalidateLayout();
    }

    public bool HasGivenSize(Axis axis) => !float.IsNaN(m_givenSize[(int)axis]);

    /// <summary>The width that the widget asks for.</summary>
    public float MeasureWidth()
    {
        if (HasGivenSize(Axis.Horizontal))
            return m_givenSize.X;
        if (float.IsNaN(m_measuredWidth))
            m_measuredWidth = Bounded(HeightGivesWidth() ?? m_content?.MeasureWidth() ?? 0, Axis.Horizontal);
        return m_measuredWidth;
    }

    /// <summary>The height that the widget asks for at a given width.</summary>
    public float MeasureHeight(float width)
    {
        if (HasGivenSize(Axis.Vertical))
            return m_givenSize.Y;
        if (m_measuredHeight.Width != width)
            m_measuredHeight = (width, Bounded(width / Aspect ?? m_content?.MeasureHeight(width) ?? 0, Axis.Vertical));
        return m_measuredHeight.Height;
    }

    /// <summary>Tells the layout that what the widget holds has changed in size.</summary>
    public void InvalidateLayout()
    {
        var root = this;
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
        {
            widget.m_needsArranging = true;
            widget.m_measuredWidth = widget.m_measuredHeight.Width = float.NaN;
            root = widget;
        }

        if (!root.m_isQueued)
            s_unsettledRoots.Add(root);
        root.m_isQueued = true;
    }

    /// <summary>Lays the widget's tree out now. It happens anyway before each frame ends and whenever a size is read.</summary>
    public void SettleLayout()
    {
        if (s_isSettling)
            return;

        var root = this;
        while (root.ParentWidget is { } parent)
            root = parent;
        if (!root.m_needsArranging)
            return;

        s_isSettling = true;
        try
        {
            // A pass clears each widget's request before arranging it, so that one raised while it is arranged is kept.
            for (int pass = 0; pass < MostPasses && root.m_needsArranging; pass++)
            {
                root.FitToContent();
                root.Arrange();
            }
        }
        finally
        {
            s_isSettling = false;
        }
    }

    /// <summary>For layouts: gives a child its rectangle in the parent's space.</summary>
    public void PlaceIn(Rect slot)
    {
        // An unchanged slot leaves the child alone, so that a tween may move it while its neighbours change.
        if (m_slot == slot && m_size == slot.Size)
            return;

        m_slot = slot;
        m_sizeDelta = slot.Size - AnchorSpan;
        FollowAnchors();
        AnchoredPosition = slot.Min + slot.Size * m_pivot - m_anchorPoint;
    }

    internal static void SettleAll()
    {
        // A tree that asks again while it settles, or that is still unsettled after its passes, queues for the next call.
        (s_settlingRoots, s_unsettledRoots) = (s_unsettledRoots, s_settlingRoots);
        foreach (var root in s_settlingRoots)
        {
            root.m_isQueued = false;
            if (root.IsAlive())
                root.SettleLayout();
        }

        s_settlingRoots.Clear();
    }

    internal static void ForgetUnsettled() => s_unsettledRoots.Clear();

    float? HeightGivesWidth() => HasGivenSize(Axis.Vertical) ? m_givenSize.Y * Aspect : null;

    float Bounded(float length, Axis axis) => Math.Max(Math.Min(length, MaxSize[(int)axis]), MinSize[(int)axis]);

    T Invalidating<T>(T value)
    {
        InvalidateLayout();
        return value;
    }

    void Arrange()
    {
        if (!m_needsArranging)
            return;

        m_needsArranging = false;
        var layout = m_layout is { Enabled: true } ? m_layout : null;
        layout?.Arrange(CurrentRect);
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not Widget child)
                continue;
            if (layout is null || !child.IsInFlow)
                child.FitToContent();
            child.Arrange();
        }
    }

    /// <summary>Sizes a widget that no layout places, on the axes where its anchors do not.</summary>
    void FitToContent()
    {
        m_slot = null;
        if (!m_needsArranging)
            return;

        if (m_anchorMin.X == m_anchorMax.X)
            m_sizeDelta.X = MeasureWidth();
        if (m_anchorMin.Y == m_anchorMax.Y)
            m_sizeDelta.Y = MeasureHeight(AnchorSpan.X + m_sizeDelta.X);
        FollowAnchors();
    }
}
