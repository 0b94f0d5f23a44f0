namespace Torvane.Engine;

/// <summary>A sprite, tinted by the colour. Without a sprite it draws nothing, unless it is a plain rectangle.</summary>
public class Image : Graphic, IMeasurable
{
    public Sprite? Sprite
    {
        get;
        set
        {
            if (Restyle(ref field, value))
                Reflowing(value);
        }
    }

    /// <summary>Without a sprite, fills the rectangle with the colour.</summary>
    public bool IsPlain { get; set => Restyle(ref field, value); }

    public ImageMode Mode { get; set => Restyle(ref field, value); }

    /// <summary>Multiplies the colour towards the bottom, for a gradient.</summary>
    public Color Shade { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>Adds its light to what lies behind, as a glow does.</summary>
    public bool IsAdditive { get; set => Restyle(ref field, value); }

    /// <summary>Brightens it by this share of its own colours.</summary>
    public float Highlight { get; set => Restyle(ref field, value); }

    /// <summary>The size at which borders and tiles are drawn, as a multiple of their natural size.</summary>
    public float DetailScale { get; set => Restyle(ref field, value); } = 1;

    public ImageFill Fill { get; set => Restyle(ref field, value); }

    public float FillAmount { get; set => Restyle(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    /// <summary>Shows the sprite at a path; see <see cref="Sprites.Get"/>.</summary>
    public void Show(string spritePath) => Sprite = Sprites.Get(spritePath);

    public void SetNaturalSize() => Widget.Size = Sprite?.Size ?? default;

    /// <summary>
    /// Paints a sprite aside from the frames as a stretched image of this size on a screen canvas will show it, for one that
    /// a later frame first shows; see <see cref="Sprite.PaintAside"/>.
    /// </summary>
    public static void PaintAside(Sprite? sprite, Vector2 size) =>
        sprite?.PaintAside(Screen.PixelsPerUnit * DetailOf(size / sprite.Size));

    public float MeasureWidth() =>
        Sprite is null ? 0
        : Mode == ImageMode.Fit && Widget.HasGivenSize(Axis.Vertical) ? Widget.MeasureHeight(0) * Sprite.Aspect
        : Sprite.Size.X;

    public float MeasureHeight(float width) =>
        Sprite is null ? 0
        : Mode != ImageMode.Fit ? Sprite.Size.Y
        : Widget.HasGivenSize(Axis.Horizontal) ? width / Sprite.Aspect
        : Math.Min(Sprite.Size.Y, width / Sprite.Aspect);

    protected override void Build(WidgetMesh mesh, Rect rect)
    {
        if (rect.IsEmpty || FillAmount == 0 || (Sprite is null && !IsPlain))
            return;

        mesh.IsAdditive = IsAdditive;
        BuildShape(mesh, rect);
        if (Highlight <= 0)
            return;

        (mesh.IsAdditive, mesh.Opacity) = (true, Highlight);
        BuildShape(mesh, rect);
    }

    void BuildShape(WidgetMesh mesh, Rect rect)
    {
        if (Sprite is null)
            new ImageShaper(this, mesh, rect).Add(rect);
        else if (Mode == ImageMode.Tile)
            BuildTiled(mesh, rect, Sprite);
        else if (Mode == ImageMode.Stretch && Sprite.Border != default)
            BuildSliced(mesh, rect, Sprite);
        else
            BuildScaled(mesh, rect, Sprite);
    }

    void BuildTiled(WidgetMesh mesh, Rect rect, Sprite sprite)
    {
        mesh.Use(sprite, DetailScale);
        var shaper = new ImageShaper(this, mesh, rect);
        var tile = Vector2.Max(sprite.FullSize * DetailScale, rect.Size / 64);
        for (float top = rect.YMax; top > rect.Y; top -= tile.Y)
        {
            for (float left = rect.X; left < rect.XMax; left += tile.X)
                shaper.Add(new Rect(left, top - tile.Y, tile.X, tile.Y));
        }
    }

    void BuildSliced(WidgetMesh mesh, Rect rect, Sprite sprite)
    {
        // Borders that don't fit shrink on both axes together, so that round corners stay round.
        // On an axis without borders the sprite is stretched whole, and the other axis's borders keep pace with it.
        var needed = new Vector2(sprite.Border.Horizontal, sprite.Border.Vertical) - (sprite.FullSize - sprite.Size);
        var whole = rect.Size / sprite.Size;
        float scale = sprite.Border.Vertical == 0 ? whole.Y : sprite.Border.Horizontal == 0 ? whole.X : DetailScale;
        for (int axis = 0; axis < 2; axis++)
            scale = needed[axis] > 0 ? Math.Min(scale, rect.Size[axis] / needed[axis]) : scale;

        mesh.Use(sprite, scale);
        var outer = (sprite.Outset * scale).Expand(rect);
        var inner = (sprite.Border * scale).Shrink(outer);
        var middle = sprite.Border.Shrink(new Rect(default, sprite.FullSize));
        ReadOnlySpan<Vector2> cuts = [outer.Min, inner.Min, inner.Max, outer.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, middle.Min / sprite.FullSize, middle.Max / sprite.FullSize, Vector2.One];
        var shaper = new ImageShaper(this, mesh, outer);
        for (int i = 0; i < 9; i++)
            shaper.Add(Cell(cuts, i % 3, i / 3), Cell(parts, i % 3, i / 3));

        static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            new(lines[x].X, lines[y].Y, lines[x + 1].X - lines[x].X, lines[y + 1].Y - lines[y].Y);
    }

    /// <summary>A small drawing stretched very far is a glow or a gradient, which gains nothing from more texels.</summary>
    static float DetailOf(Vector2 scale) => Math.Min(Math.Max(scale.X, scale.Y), 5);

    void BuildScaled(WidgetMesh mesh, Rect rect, Sprite sprite)
    {
        var scale = rect.Size / sprite.Size;
        if (Mode != ImageMode.Stretch)
            scale = new Vector2(Mode == ImageMode.Fit ? Math.Min(scale.X, scale.Y) : Math.Max(scale.X, scale.Y));

        mesh.Use(sprite, DetailOf(scale), Math.Min(scale.X, scale.Y));
        var corner = rect.Center - (sprite.Size / 2 + new Vector2(sprite.Outset.Left, sprite.Outset.Bottom)) * scale;
        var picture = new Rect(corner, sprite.FullSize * scale);
        new ImageShaper(this, mesh, Mode == ImageMode.Cover ? rect : picture).Add(picture);
    }
}
