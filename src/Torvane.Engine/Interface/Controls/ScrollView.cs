namespace Torvane.Engine;

/// <summary>
/// Slides its content along one axis by drag and wheel, with inertia and a spring at both ends. A drag across the axis is left
/// to the view around it.
/// </summary>
public class ScrollView : WidgetBehaviour, IMeasurable, IPressHandler, IDragHandler, IWheelHandler
{
    const float WheelStep = 220;
    const float GlideSeconds = 0.07f;

    /// <summary>The share of its speed that a fling keeps after a second.</summary>
    const float Coasting = 0.1f;

    const float RestSpeed = 4;

    float m_dragFrom;
    float m_dragStartOffset;
    float m_lastOffset;
    float? m_goal;

    /// <summary>Raised with <see cref="Progress"/> in each frame in which the content has moved.</summary>
    public event Action<float>? Scrolled;

    public Widget Content
    {
        get => field ?? throw new InvalidOperationException("The scroll view has not been wrapped around any content.");
        private set;
    }

    public Axis Axis { get; private set; }

    /// <summary>False keeps the player from scrolling; code still can.</summary>
    public bool Interactable { get; set; } = true;

    public bool HasInertia { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>How fast <see cref="Offset"/> is changing, in units a second.</summary>
    public float Velocity { get; set; }

    /// <summary>How far the content has moved from its start, at the top or left. Setting it stops any movement.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition[(int)Axis] * Direction;
        set
        {
            Stop();
            MoveTo(value);
        }
    }

    /// <summary>The greatest offset; 0 when all the content is in view.</summary>
    public float Range => Math.Max(0, (Content.Size - Widget.Size)[(int)Axis]);

    /// <summary>From 0 at the start (top or left) to 1 at the end.</summary>
    public float Progress
    {
        get => Range > 0 ? Offset / Range : 0;
        set => Offset = value * Range;
    }

    /// <summary>Like <see cref="Progress"/>, but following the screen's axes: a vertical view is at 1 at its top.</summary>
    public float NormalizedPosition
    {
        get => Axis == Axis.Vertical ? 1 - Progress : Progress;
        set => Progress = Axis == Axis.Vertical ? 1 - value : value;
    }

    /// <summary>The way that the content moves on the screen as the offset grows.</summary>
    float Direction => Axis == Axis.Vertical ? 1 : -1;

    /// <summary>Makes this view's widget: a clipped window with the content docked to its top or left side.</summary>
    public Widget Around(Widget content, Axis axis = Axis.Vertical)
    {
        (Content, Axis) = (content.Dock(axis == Axis.Vertical ? Anchor.Top : Anchor.Left), axis);
        return new Widget("Scroll").Clipped().Containing(content).With(this);
    }

    public void Stop() => (Velocity, m_goal) = (0, null);

    public void GlideTo(float offset) => m_goal = offset;

    /// <summary>The offset that puts something in the content in the middle of the view, or as near as the ends allow.</summary>
    public float OffsetOf(Widget item)
    {
        var center = item.Rect.Center.WithZ();
        for (Node? node = item; node is not null && node != Node; node = node.Parent)
            center = node.LocalPosition + center * node.LocalScale;
        return Math.Clamp(Offset - (center.XY - Widget.Rect.Center)[(int)Axis] * Direction, 0, Range);
    }

    /// <summary>Jumps so that something in the content is in the middle of the view.</summary>
    public void Reveal(Widget item) => Offset = OffsetOf(item);

    public float MeasureWidth() => Content.MeasureWidth();

    public float MeasureHeight(float width) => Content.MeasureHeight(Axis == Axis.Vertical ? width : Content.MeasureWidth());

    public virtual bool WantsDrag(PointerEvent pointer) =>
        Interactable && (pointer.MainAxis == Axis || Node.Parent?.GetInParents<IDragHandler>() is null);

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        Stop();
        IsDragging = Interactable;
        (m_dragFrom, m_dragStartOffset) = (Along(pointer.Start), Offset);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;

        // Past an end the content follows ever less, and never by more than the view's length.
        float wanted = m_dragStartOffset + Along(pointer.Position) - m_dragFrom;
        float inside = Math.Clamp(wanted, 0, Range);
        float pull = (wanted - inside) * 0.5f;
        MoveTo(inside + pull / (1 + Math.Abs(pull) / Math.Max(1, Widget.Size[(int)Axis])));
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        IsDragging = false;
        if (!HasInertia)
            Velocity = 0;
    }

    void IPressHandler.OnPress(PointerEvent pointer) => Stop();

    bool IWheelHandler.WantsWheel(PointerEvent pointer) =>
        Interactable && Range > 0
        && (Axis == Axis.Vertical || pointer.Delta.X != 0 || Node.Parent?.GetInParents<ScrollView>() is not { Range: > 0 });

    void IWheelHandler.OnWheel(PointerEvent pointer) =>
        GlideTo(Math.Clamp((m_goal ?? Offset) - (pointer.Delta.X + pointer.Delta.Y) * WheelStep, 0, Range));

    protected override void OnLateUpdate()
    {
        float seconds = Clock.UnscaledDeltaTime;
        if (seconds <= 0)
            return;

        if (IsDragging)
            Velocity = Maths.Lerp(Velocity, (Offset - m_lastOffset) / seconds, seconds * 20);
        else
            Coast(seconds);

        if (Offset == m_lastOffset)
            return;

        m_lastOffset = Offset;
        Scrolled?.Invoke(Progress);
    }

    protected override void OnHidden()
    {
        IsDragging = false;
        Stop();
    }

    void Coast(float seconds)
    {
        float velocity = Velocity;
        float rest = Math.Clamp(m_goal ?? Offset, 0, Range);
        if (Math.Abs(rest - Offset) > 0.5f)
        {
            MoveTo(Maths.SmoothDamp(Offset, rest, ref velocity, GlideSeconds, seconds));
            Velocity = velocity;
        }
        else if (m_goal is not null || rest != Offset || Math.Abs(velocity) < RestSpeed)
        {
            Offset = rest;
        }
        else
        {
            Velocity *= MathF.Pow(Coasting, seconds);
            MoveTo(Offset + Velocity * seconds);
        }
    }

    float Along(Vector2 screenPoint) => Widget.FromScreen(screenPoint)[(int)Axis] * Direction;

    void MoveTo(float offset)
    {
        if (offset != Offset)
            Content.AnchoredPosition = Content.AnchoredPosition.WithElement((int)Axis, offset * Direction);
    }
}
