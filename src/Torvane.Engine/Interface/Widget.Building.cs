namespace Torvane.Engine;

// The steps that layouts are written in. Each returns the widget, so that they chain.
public sealed partial class Widget
{
    /// <summary>Appends children, skipping any that is null.</summary>
    public Widget Containing(params IEnumerable<Node?> children)
    {
        foreach (var child in children)
            child?.SetParent(this);
        return this;
    }

    /// <summary>Wires a field to the widget itself, or to the first behaviour of the field's type on or below it.</summary>
    public Widget As<T>(out T behaviour) where T : class
    {
        behaviour = this as T ?? GetInChildren<T>(includeHidden: true)
            ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");
        return this;
    }

    /// <summary>Sets what the other steps don't reach.</summary>
    public Widget Set(Action<Widget> change)
    {
        change(this);
        return this;
    }

    public Widget Set<T>(Action<T> change) where T : class
    {
        As(out T behaviour);
        change(behaviour);
        return this;
    }

    public Widget Sized(float width, float height) => Wide(width).Tall(height);

    public Widget Sized(float side) => Sized(side, side);

    public Widget Sized(Vector2 size) => Sized(size.X, size.Y);

    public Widget Wide(float width)
    {
        Width = width;
        return this;
    }

    public Widget Tall(float height)
    {
        Height = height;
        return this;
    }

    public Widget AtLeast(float width = 0, float height = 0)
    {
        MinSize = new Vector2(width, height);
        return this;
    }

    public Widget AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity)
    {
        MaxSize = new Vector2(width, height);
        return this;
    }

    /// <summary>Takes a share of the room left over along a row or column.</summary>
    public Widget Grow(float share = 1)
    {
        Share = share;
        return this;
    }

    /// <summary>Keeps the size of its content where a layout would stretch it.</summary>
    public Widget Hug(bool hugs = true)
    {
        Hugs = hugs;
        return this;
    }

    /// <summary>Floats with one of its nine points on the same point of the parent, moved by x (right) and y (up).</summary>
    public Widget At(Vector2 anchor, float x = 0, float y = 0) => Float(anchor, anchor, anchor, new Vector2(x, y));

    /// <summary>Floats with its centre on a point of the parent, as a badge sits on a corner.</summary>
    public Widget Over(Vector2 anchor, float x = 0, float y = 0) => Float(anchor, anchor, Anchor.Center, new Vector2(x, y));

    /// <summary>Floats over the whole parent, less a margin.</summary>
    public Widget Fill(Insets margin = default)
    {
        Float(Vector2.Zero, Vector2.One, Anchor.Center, default);
        SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
        return this;
    }

    /// <summary>Floats along a whole side of the parent: <see cref="Anchor.Top"/>, Bottom, Left or Right.</summary>
    /// <param name="offset">How far in from that side.</param>
    /// <param name="margin">How far it stays from both ends.</param>
    public Widget Dock(Vector2 side, float offset = 0, float margin = 0)
    {
        int along = side.X == 0.5f ? 0 : 1;
        m_sizeDelta[along] = -2 * margin;
        return Float(side.WithElement(along, 0), side.WithElement(along, 1), side, (Vector2.One - 2 * side) * offset);
    }

    /// <summary>A negative scale mirrors.</summary>
    public Widget Scaled(float x, float y)
    {
        LocalScale = new Vector3(x, y, 1);
        return this;
    }

    /// <summary>Turns it anticlockwise.</summary>
    public Widget Turned(float degrees)
    {
        LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));
        return this;
    }

    public Widget Faded(float opacity)
    {
        Opacity = opacity;
        return this;
    }

    /// <summary>Colours its picture or text.</summary>
    public Widget Tinted(Color color) => Set<Graphic>(graphic => graphic.Color = color);

    /// <summary>Stops the pointer from reaching what lies behind.</summary>
    public Widget Solid()
    {
        BlocksPointer = true;
        return this;
    }

    /// <summary>Cuts off what reaches out of it.</summary>
    public Widget Clipped(float cornerRadius = 0) => this.With(new Mask { Radius = cornerRadius });

    /// <summary>The room between the children of its row, column or grid.</summary>
    public Widget Gap(float spacing) => Set<Layout>(layout => layout.Spacing = spacing);

    public Widget Pad(Insets padding) => Set<Layout>(layout => layout.Padding = padding);

    public Widget Pad(float horizontal, float vertical) => Pad(new Insets(horizontal, vertical));

    /// <summary>Where its children, or its text, sit when they don't fill it.</summary>
    public Widget Align(Vector2 anchor) =>
        Graphic is not Label ? Set<Layout>(layout => layout.Alignment = anchor) : Set<Label>(label => label.Alignment = anchor);

    Widget Float(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position)
    {
        (m_anchorMin, m_anchorMax, m_pivot) = (anchorMin, anchorMax, pivot);
        Floats = true;
        FollowAnchors();
        AnchoredPosition = position;
        return this;
    }
}
