using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>
/// Notices a click that began and ended between two polls, as a tap on a touchpad can. The buttons' states miss it, but like any
/// press it moves the point that the library measures drags from. A second such click on the very same pixel leaves no trace.
/// </summary>
sealed class QuickTaps
{
    /// <summary>As a share of the window: less than a pixel, more than rounding.</summary>
    const float Tolerance = 0.0001f;

    (Vector2 Pointer, Vector2 Drag) m_last = Read();
    Vector2 m_dragOrigin;

    /// <summary>To be asked once after each poll.</summary>
    public bool WasMissed()
    {
        var now = Read();
        if (now == m_last)
            return false;
        m_last = now;

        var origin = now.Pointer / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) - now.Drag;
        bool wasPressedHere = now.Drag == Vector2.Zero && Vector2.Distance(origin, m_dragOrigin) > Tolerance;
        m_dragOrigin = origin;
        for (var button = MouseButton.Left; button <= MouseButton.Back; button++)
            wasPressedHere &= !Raylib.IsMouseButtonDown(button) && !Raylib.IsMouseButtonReleased(button);
        return wasPressedHere;
    }

    static (Vector2 Pointer, Vector2 Drag) Read() => (Raylib.GetMousePosition(), Raylib.GetGestureDragVector());
}
