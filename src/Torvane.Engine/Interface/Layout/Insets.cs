namespace Torvane.Engine;

/// <summary>Distances in from the four sides of a rectangle. A single number stands for all four.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all);

    public static Insets operator *(Insets insets, float factor) =>
        new(insets.Left * factor, insets.Top * factor, insets.Right * factor, insets.Bottom * factor);

    public Rect Shrink(Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Horizontal, rect.Height - Vertical);

    public Rect Expand(Rect rect) => (this * -1).Shrink(rect);
}
