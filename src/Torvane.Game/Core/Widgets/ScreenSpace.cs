namespace Torvane.Utils;

/// <summary>Carries places between the world, the screen and widgets.</summary>
public static class ScreenSpace
{
    /// <summary>Where the main camera shows a point, from the middle of the screen.</summary>
    public static Vector2 WorldPosToCanvasPos(Vector3 point, Vector3 offset = default) =>
        Camera.Main is { } camera ? camera.WorldToScreen(point + offset).XY - Screen.Center : Vector2.Zero;

    /// <summary>The anchored position that would put one widget where another is.</summary>
    public static Vector2 SwitchToRectTransform(Widget from, Widget to) =>
        to.AnchoredPosition + (to.Parent?.ToLocal(from.Position) ?? from.Position).XY - to.LocalPosition.XY;

    /// <summary>Whether the shape's bounds reach into the main camera's view.</summary>
    public static bool CanBeSeen(this CollisionShape shape)
    {
        if (Camera.Main is not { } camera)
            return false;

        var eye = camera.Node;
        var spread = camera.Spread;
        var (center, extents) = (shape.Bounds.Center - eye.Position, shape.Bounds.Extents);
        bool Reaches(Vector3 inward) => Vector3.Dot(inward, center) + Vector3.Dot(Vector3.Abs(inward), extents) >= 0f;
        return Reaches(eye.Forward * spread.X + eye.Right) && Reaches(eye.Forward * spread.X - eye.Right)
            && Reaches(eye.Forward * spread.Y + eye.Up) && Reaches(eye.Forward * spread.Y - eye.Up);
    }

    /// <summary>In screen heights, like <see cref="GetTouchDeltaPosition"/>.</summary>
    public static Vector2 GetTouchPosition(this PointerEvent touch) => touch.Position / Screen.Height;

    public static Vector2 GetTouchDeltaPosition(this PointerEvent touch) => touch.Delta / Screen.Height;
}
