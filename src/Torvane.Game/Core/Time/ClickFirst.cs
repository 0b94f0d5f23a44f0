namespace Torvane;

/// <summary>
/// Keeps the menu's work that no player asked for, such as building the screens of the tabs not shown yet, out of the frames
/// that answer a click: none is done while a press is held, nor in the moments after a press or a release, in which what the
/// click opens is built and drawn.
/// </summary>
public static class ClickFirst
{
    /// <summary>Seconds after a press or a release that are the click's.</summary>
    const double CLICK_SECONDS = 0.3;

    static double s_touchedAt = double.NegativeInfinity;

    static ClickFirst() => ProcessState.OnReset(() => s_touchedAt = double.NegativeInfinity);

    /// <summary>Whether this frame may take on such work. Ask it every frame in which there is some to do.</summary>
    public static bool IsIdle
    {
        get
        {
            // A clock that has gone back belongs to a stage started since.
            if (Input.IsHeld() || Input.WasPressed() || Input.WasReleased() || s_touchedAt > Clock.RealTime)
                s_touchedAt = Clock.RealTime;
            return Clock.RealTime - s_touchedAt >= CLICK_SECONDS;
        }
    }
}
