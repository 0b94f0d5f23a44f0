namespace Torvane.Engine;

/// <summary>A line through given points.</summary>
public sealed class LineView : RibbonView
{
    public List<Vector3> Points { get; } = [];

    /// <summary>Whether the points move with the node; otherwise they are in the world.</summary>
    public bool IsLocal { get; set; }

    private protected override int Count => Points.Count;

    private protected override Vector3 PointAt(int index) =>
        IsLocal ? Vector3.Transform(Points[index], Node.WorldMatrix) : Points[index];
}
