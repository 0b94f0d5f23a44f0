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

    /// <summary>
    /// Brings the first widget that the target finds into the view of the list that holds it, as a player scrolls a long
    /// column to reach a button below its fold; one in no list stays where it is.
    /// </summary>
    public async Task ScrollIntoView(Target target)
    {
        await Sees(target);
        var widget = target.Matches.First();
        for (var outer = widget.ParentWidget; outer is not null; outer = outer.ParentWidget)
        {
            if (outer.Get<ScrollView>() is { } list)
            {
                await ScrollTo(() => widget, () => list.Widget.ScreenRect);
                return;
            }
        }
    }
}
