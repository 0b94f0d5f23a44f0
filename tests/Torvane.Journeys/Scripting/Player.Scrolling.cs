namespace Torvane.Journeys;

public sealed partial class Player
{
    /// <summary>
    /// Drags a list with the finger, near its right edge, until the widget stands in the middle third of the list's view,
    /// letting it settle after each drag.
    /// </summary>
    public async Task ScrollTo(Func<Widget> widget, Func<Rect> view)
    {
        for (int drags = 0; drags < 20; drags++)
        {
            var area = view();
            float off = widget().ScreenRect.Center.Y - area.Center.Y;
            if (Math.Abs(off) < area.Height / 6)
                return;
            float step = Math.Clamp(off, -area.Height * 0.4f, area.Height * 0.4f);
            var from = area.Center with { X = area.X + area.Width * 0.9f };
            await Drag(from, from - new Vector2(0, step), frames: 20);
            await Wait(0.8f);
        }
    }
}
