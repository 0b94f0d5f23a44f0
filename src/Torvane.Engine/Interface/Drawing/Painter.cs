namespace Torvane.Engine;

/// <summary>Walks a canvas from back to front and adds what can be seen of it to a draw list.</summary>
readonly struct Painter(DrawList list, bool isInWorld)
{
    /// <summary>How far a widget's drawing, or a list item's children, may reach out of its rectangle.</summary>
    const float Overhang = 160;

    /// <summary>Assumed for sprites in the world, whose size on the screen is not known.</summary>
    const float WorldPixelsPerUnit = 256;

    public void Paint(Widget root)
    {
        float opacity = 1;
        for (var above = root.ParentWidget; above is not null; above = above.ParentWidget)
            opacity *= above.Opacity;
        Paint(root, opacity, isGreyed: false, DrawClip.None);
    }

    void Paint(Widget widget, float opacity, bool isGreyed, in DrawClip clip)
    {
        opacity *= widget.Opacity;
        isGreyed |= widget.IsGreyed;
        if (!widget.IsShown || opacity <= 0 || (widget.HasSlot && IsClippedAway(widget, clip)))
            return;

        if (widget.Graphic is { IsLive: true } graphic)
            Add(graphic.MeshFor(widget.CurrentRect, PixelsPerUnit(widget)), widget, Math.Min(opacity, 1), isGreyed, clip);

        var inner = widget.Mask is { IsLive: true } mask && !isInWorld ? mask.Narrow(clip) : clip;
        for (int i = 0; i < widget.Children.Count && !inner.Bounds.IsEmpty; i++)
        {
            if (widget.Children[i] is Widget { Canvas: null } child)
                Paint(child, opacity, isGreyed, inner);
        }
    }

    static bool IsClippedAway(Widget widget, in DrawClip clip) =>
        !Widget.Enclose(widget.CurrentRect.Grown(Overhang), widget.WorldMatrix).Overlaps(clip.Bounds);

    /// <summary>Scale counts in whole octaves and only upwards, so that a spring or a pulse repaints nothing.</summary>
    float PixelsPerUnit(Widget widget)
    {
        float scale = Math.Abs(widget.WorldScale.Y);
        return isInWorld ? WorldPixelsPerUnit * scale : Screen.PixelsPerUnit * (scale > 1.5f ? 2 : 1);
    }

    void Add(WidgetMesh mesh, Widget widget, float opacity, bool isGreyed, in DrawClip clip)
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
            vertex.Position = Vector3.Transform(vertex.Position, transform);
            if (opacity < 1)
                vertex.Color = Faded(vertex.Color, opacity);
            if (isGreyed && vertex.Edge > 0)
                vertex.Color = Greyed(vertex.Color);
            else if (isGreyed)
                vertex.Effect = 1;
        }

        var runs = mesh.Runs;
        for (int i = 0; i < runs.Length; i++)
            list.AddTriangles(mesh.IndicesOf(i), firstVertex, runs[i].Texture, runs[i].IsGlyphs, clip, isInWorld ? widget.Layer : 0);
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
