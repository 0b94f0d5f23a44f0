namespace Torvane.Engine;

/// <summary>
/// A node with a rectangle, y up; later siblings draw over earlier ones. On each axis its size is, in this order: what its
/// parent's <see cref="Layout"/> gives it, what its stretched anchors span, the size it was given, the size of its content.
/// </summary>
public sealed partial class Widget(string name = "Widget") : Node(name)
{
    Vector2 m_anchorMin = Anchor.Center;
    Vector2 m_anchorMax = Anchor.Center;
    Vector2 m_pivot = Anchor.Center;
    Vector2 m_anchoredPosition;
    Vector2 m_sizeDelta;
    Vector2 m_size;

    /// <summary>The point in the parent from which the anchored position counts.</summary>
    Vector2 m_anchorPoint;

    public Widget? ParentWidget => Parent as Widget;

    /// <summary>The lower left anchor, as a fraction of the parent.</summary>
    public Vector2 AnchorMin
    {
        get => m_anchorMin;
        set => Change(ref m_anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => m_anchorMax;
        set => Change(ref m_anchorMax, value);
    }

    /// <summary>The point, as a fraction of the rectangle, that is positioned and that it scales and turns about.</summary>
    public Vector2 Pivot
    {
        get => m_pivot;
        set => Change(ref m_pivot, value);
    }

    /// <summary>Where the pivot is, from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => m_anchoredPosition;
        set
        {
            m_anchoredPosition = value;
            MoveToAnchors();
        }
    }

    public override Vector3 LocalPosition
    {
        set
        {
            base.LocalPosition = value;
            m_anchoredPosition = value.XY - m_anchorPoint;
        }
    }

    /// <summary>How much larger the rectangle is than what its anchors span.</summary>
    public Vector2 SizeDelta
    {
        get
        {
            SettleLayout();
            return m_sizeDelta;
        }
        set
        {
            m_givenSize = value;
            Change(ref m_sizeDelta, value);
        }
    }

    /// <summary>The lower left corner, from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => -SizeDelta * m_pivot + AnchoredPosition;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => SizeDelta * (Vector2.One - m_pivot) + AnchoredPosition;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Never stale: reading it settles any pending layout.</summary>
    public Vector2 Size
    {
        get
        {
            SettleLayout();
            return m_size;
        }
        set => Sized(value.X, value.Y);
    }

    public float Width
    {
        get => Size.X;
        set => SetLength(Axis.Horizontal, value);
    }

    public float Height
    {
        get => Size.Y;
        set => SetLength(Axis.Vertical, value);
    }

    /// <summary>The rectangle in the widget's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            SettleLayout();
            return CurrentRect;
        }
    }

    /// <summary>The upright box around the rectangle on the screen.</summary>
    public Rect ScreenRect => Enclose(Rect, WorldMatrix);

    /// <summary>Multiplies the alpha of this widget and everything in it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Scales the drawing about its centre, leaving the transform and the area that takes the pointer alone.</summary>
    public float DrawScale { get; set; } = 1;

    /// <summary>Draws this widget and everything in it without colour.</summary>
    public bool IsGreyed { get; set; }

    /// <summary>When false, no control in this widget answers the pointer, though they still stop it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Stops the pointer from reaching what lies behind. A widget with a pointer handler always does.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Lets the pointer pass through this widget and everything in it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>What the widget itself draws, if anything.</summary>
    public Graphic? Graphic { get; private set; }

    /// <summary>
    /// Paints now the drawings that its graphic will show at its present size on a screen canvas, for a widget that is still
    /// hidden: the frame that first shows it, often one answering a press, then has nothing to paint.
    /// </summary>
    public void PaintAhead() => Graphic?.MeshFor(CurrentRect, Painter.ScreenPixelsPerUnit(this));

    internal bool HasPointerHandler { get; private set; }

    internal Mask? Mask { get; private set; }

    internal Canvas? Canvas { get; private set; }

    internal Rect CurrentRect => new(-m_pivot.X * m_size.X, -m_pivot.Y * m_size.Y, m_size.X, m_size.Y);

    Rect ParentRect => ParentWidget?.CurrentRect ?? default;

    Vector2 AnchorSpan => ParentRect.Size * (m_anchorMax - m_anchorMin);

    /// <summary>A screen point in the widget's own space.</summary>
    public Vector2 FromScreen(Vector2 point)
    {
        var world = WorldMatrix;
        var flat = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        return Matrix3x2.Invert(flat, out var inverse) ? Vector2.Transform(point, inverse) : new Vector2(float.MaxValue);
    }

    public bool Contains(Vector2 screenPoint) => Rect.Contains(FromScreen(screenPoint));

    /// <summary>The upright box around the rectangle in another widget's space.</summary>
    public Rect RectIn(Widget other) =>
        Matrix4x4.Invert(other.WorldMatrix, out var inverse) ? Enclose(Rect, WorldMatrix * inverse) : default;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (max - min) * m_pivot;
    }

    internal static Rect Enclose(Rect rect, in Matrix4x4 transform)
    {
        var center = Vector2.Transform(rect.Center, transform);
        var size = Vector2.Abs(new Vector2(transform.M11, transform.M12)) * rect.Width
            + Vector2.Abs(new Vector2(transform.M21, transform.M22)) * rect.Height;
        return new Rect(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
    }

    protected override void OnParentChanged() => Reanchor();

    protected override void OnChildrenChanged() => InvalidateLayout();

    protected override void OnBehavioursChanged()
    {
        (Graphic, Mask, Canvas, m_layout) = (Get<Graphic>(), Get<Mask>(), Get<Canvas>(), Get<Layout>());
        m_content = m_layout ?? Get<IMeasurable>();
        HasPointerHandler = Get<IPointerHandler>() is not null;
        InvalidateLayout();
    }

    void SetLength(Axis axis, float length)
    {
        m_givenSize[(int)axis] = length;
        Change(ref m_sizeDelta, m_sizeDelta.WithElement((int)axis, length - AnchorSpan[(int)axis]));
    }

    void Change(ref Vector2 field, Vector2 value)
    {
        field = value;
        Reanchor();
    }

    void Reanchor()
    {
        m_slot = null;
        FollowAnchors();
        InvalidateLayout();
    }

    void MoveToAnchors() => base.LocalPosition = new Vector3(m_anchorPoint + m_anchoredPosition, LocalPosition.Z);

    /// <summary>Works out the position and size afresh, here and below, after the anchors or the parent changed.</summary>
    void FollowAnchors()
    {
        var anchorPoint = ParentRect.Min + ParentRect.Size * Vector2.Lerp(m_anchorMin, m_anchorMax, m_pivot);
        if (anchorPoint != m_anchorPoint)
        {
            m_anchorPoint = anchorPoint;
            m_slot = null;
            MoveToAnchors();
        }

        m_size = AnchorSpan + m_sizeDelta;
        if (CurrentRect == m_followedRect)
            return;

        bool resized = m_followedRect.Size != m_size;
        m_followedRect = CurrentRect;
        m_needsArranging = true;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not Widget child)
                continue;
            child.FollowAnchors();
            // Its own rectangle may not have moved, but what it measured against has.
            if (resized && child.m_layout is { ReadsParentSize: true })
                child.InvalidateLayout();
        }
    }
}
