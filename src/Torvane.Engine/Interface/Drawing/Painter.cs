namespace Torvane.Engine;

/// <summary>Walks a canvas from back to front and adds what can be seen of it to a draw list.</summary>
readonly struct Painter(DrawList list, bool isInWorld)
{
    /// <summary>How far a widget's drawing, or a list item's children, may reach out of its rectangle.</summary>
    const float Overhang = 160;

    /// <summary>Assumed for sprites in the world, whose size on the screen is not known.</summary>
    const float WorldPixelsPerUnit = 256;

    /// <summary>What a widget hands down to its children. The scale and shift follow the world transform.</summary>
    record struct Inherited(float Opacity, bool IsGreyed, float Scale, Vector3 Shift, DrawClip Clip);

    public void Paint(Widget root)
    {
        float opacity = 1;
        for (var above = root.ParentWidget; above is not null; above = above.ParentWidget)
            opacity *= above.Opacity;
        Paint(root, new Inherited { Opacity = opacity, Scale = 1, Clip = DrawClip.None });
    }

    void Paint(Widget widget, Inherited state)
    {
        state.Opacity *= widget.Opacity;
        state.IsGreyed |= widget.IsGreyed;
        if (!widget.IsShown || state.Opacity <= 0 || (widget.HasSlot && IsClippedAway(widget, state.Clip)))
            return;

        if (widget.DrawScale != 1)
        {
            state.Shift += widget.ToWorld(widget.CurrentRect.Center.WithZ()) * (1 - widget.DrawScale) * state.Scale;
            state.Scale *= widget.DrawScale;
        }

        if (widget.Graphic is { IsLive: true } graphic)
            Add(graphic.MeshFor(widget.CurrentRect, PixelsPerUnit(widget)), widget, state);
        if (widget.Mask is { IsLive: true } mask && !isInWorld)
            state.Clip = mask.Narrow(state.Clip, state.Scale, state.Shift.XY);

        for (int i = 0; i < widget.Children.Count && !state.Clip.Bounds.IsEmpty; i++)
        {
            if (widget.Children[i] is Widget { Canvas: null } child)
                Paint(child, state);
        }
    }

    static bool IsClippedAway(Widget widget, in DrawClip clip) =>
        !Widget.Enclose(widget.CurrentRect.Grown(Overhang), widget.WorldMatrix).Overlaps(clip.Bounds);

    /// <summary>Scale counts in whole octaves and only upwards, so that a spring or a pulse repaints nothing.</summary>
    float PixelsPerUnit(Widget widget) =>
        isInWorld ? WorldPixelsPerUnit * Math.Abs(widget.WorldScale.Y) : ScreenPixelsPerUnit(widget);

    /// <inheritdoc cref="PixelsPerUnit"/>
    internal static float ScreenPixelsPerUnit(Widget widget) =>
        Screen.PixelsPerUnit * (Math.Abs(widget.WorldScale.Y) > 1.5f ? 2 : 1);

    void Add(WidgetMesh mesh, Widget widget, in Inherited state)
    {
        var source = mesh.Vertices;
        if (source.IsEmpty)
            return;

        ref readonly var transform = ref widget.WorldMatrix;
        var target = list.AddVertices(source.Length, out int firstVertex);
        for (int i = 0; i < source.Length; i++)
        {
            ref var vertex = ref target[i];
            vertex = source[i];
            vertex.Position = Vector3.Transform(vertex.Position, transform) * state.Scale + state.Shift;
            if (state.Opacity < 1)
                vertex.Color = Faded(vertex.Color, state.Opacity);
            if (state.IsGreyed && vertex.Edge > 0)
                vertex.Color = Greyed(vertex.Color);
            else if (state.IsGreyed)
                vertex.Effect = 1;
        }

        int layer = isInWorld ? widget.Layer : 0;
        var runs = mesh.Runs;
        for (int i = 0; i < runs.Length; i++)
            list.AddTriangles(mesh.IndicesOf(i), firstVertex, runs[i].Texture, runs[i].IsGlyphs, state.Clip, layer);
    }

    /// <summary>Scales the four bytes, two at a time.</summary>
    static uint Faded(uint color, float opacity)
    {
        uint factor = (uint)(opacity * 256);
        return ((color & 0x00FF00FF) * factor >> 8 & 0x00FF00FF) | ((color >> 8 & 0x00FF00FF) * factor & 0xFF00FF00);
    }

    static uint Greyed(uint color)
    {
        uint brightness = ((color & 0xFF) * 77 + (color >> 8 & 0xFF) * 150 + (color >> 16 & 0xFF) * 29) >> 8;
        return (color & 0xFF000000) | brightness * 0x010101;
    }
}
