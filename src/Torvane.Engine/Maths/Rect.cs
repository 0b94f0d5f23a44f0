/*
 * Derives the far edges from corner and size; Contains and Overlaps both treat edges as open on
 * the far side, so rectangles that only touch neither overlap nor share a point.
 */
namespace Torvane.Engine;

/// <summary>An axis-aligned rectangle, given by its least corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2f;
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>
    /// The corners may come in either order; the size is never negative.
    /// </summary>
    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    public Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Without the floor at zero, disjoint spans would give a negative size: 0 to 2 against 5
        // to 6 gives width 0 at X = 5.
        return new(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    public Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2f * margin, Height + 2f * margin);
}
