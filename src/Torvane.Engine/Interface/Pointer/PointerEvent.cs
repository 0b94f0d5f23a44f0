namespace Torvane.Engine;

/// <summary>The pointer as a handler meets it, in screen units.</summary>
/// <param name="Delta">The movement since the last frame; for the wheel, its notches.</param>
/// <param name="Start">Where the current or last press began.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 Start)
{
    public Vector2 Travel => Position - Start;

    /// <summary>The axis along which the pointer has gone further since the press.</summary>
    public Axis MainAxis => Math.Abs(Travel.X) > Math.Abs(Travel.Y) ? Axis.Horizontal : Axis.Vertical;
}
