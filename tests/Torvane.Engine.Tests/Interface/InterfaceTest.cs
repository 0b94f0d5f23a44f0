/*
 * Gives interface tests a root canvas, builders for widgets, and pointer and key gestures. A built
 * widget joins the canvas only through Show, and each gesture feeds its input first and then steps
 * the host.
 */
namespace Torvane.Engine.Tests;

/// <summary>A canvas on a fresh stage, and a hand to work it.</summary>
public abstract class InterfaceTest : StageTest
{
    protected InterfaceTest() => Root = Canvas.Create().Spawn();

    protected Widget Root { get; }

    protected static Widget Box(float width, float height) =>
        new Widget().Sized(width, height).With(new Image { IsPlain = true });

    protected static Widget Text(string text, Lettering? lettering = null) => new Widget().With(new Label(text, lettering));

    protected static Widget Laid(Layout layout, params IEnumerable<Widget> children) =>
        new Widget().With(layout).Containing(children);

    protected Widget Show(Widget widget) => widget.Spawn(Root);

    protected void Click(Widget widget) => Click(widget.ScreenRect.Center);

    protected void Click(Vector2 point)
    {
        InputFeed.Move(point);
        InputFeed.Press();
        InputFeed.Release();
        // Move, press and release all come before the first of these frames, whereas Drag gives
        // its press a frame before moving on.
        Host.Step(2);
    }

    /// <summary>Leaves the button down.</summary>
    protected void Drag(Vector2 from, Vector2 by)
    {
        InputFeed.Move(from);
        InputFeed.Press();
        for (int step = 1; step <= 10; step++)
        {
            Host.Step();
            // A drag by 50 advances 5 a frame, and the tenth move lands on from + by.
            InputFeed.Move(from + by * step / 10);
        }

        // The loop steps before it moves, so the last move still needs a frame.
        Host.Step();
    }

    protected void Tap(Key key)
    {
        InputFeed.KeyDown(key);
        InputFeed.KeyUp(key);
        Host.Step();
    }
}
