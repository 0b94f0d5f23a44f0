/*
 * Builds controls from the kit on a fresh canvas and drives them with simulated pointer input,
 * then compares what their callbacks reported. The constructor spawns the canvas that the
 * interactive tests use as parent. Click turns a screen point into a move, a press and a release,
 * and steps the host so that the callbacks have run before the assertions read their results.
 */
using Torvane.UI;

namespace Torvane.Tests;

public class KitTests : GameTest
{
    readonly Widget m_canvas;

    public KitTests() => m_canvas = Canvas.Create().Spawn();

    [Fact]
    public void EveryToneHasEveryShape()
    {
        string[] shapes = ["button", "disc", "panel", "row", "header", "ribbon", "tag", "bar"];
        foreach (var tone in Enum.GetValues<Tone>())
            Assert.All(shapes, shape => Assert.NotNull(Sprites.Find(tone.Sprite(shape))));
    }

    [Fact]
    public void ADialogWithALongListStaysOnScreenAndClosesOnlyFromOutside()
    {
        int closes = 0;
        var button = Kit.Button("OK", ButtonStyle.Confirm, null);
        var dialog = Kit.Dialog("Title", () => closes++, Kit.InsetList(out var list), button).Spawn(m_canvas);
        // The fifty rows go in after the dialog has spawned; a dialog that grew with its list
        // would push the button out of the range checked next.
        list.Containing(Enumerable.Range(0, 50).Select(i => Kit.ListRow(Kit.Label($"{i}"))));

        Assert.InRange(button.ScreenRect.Y, 120, 300);
        Click(Screen.Center);
        Assert.Equal(0, closes);
        // The callback only counts, so the dialog stays up and the corner click and the Close
        // button each add one.
        Click(new Vector2(10, 10));
        Click(((Widget)dialog.FindDeep("Close")!).ScreenRect.Center);
        Assert.Equal(2, closes);
    }

    [Fact]
    public void ControlsReportWhatThePlayerChose()
    {
        List<string> reports = [];
        var group = new ToggleGroup();
        Kit.Column(
            Kit.Tabs(out var tabs, index => reports.Add($"tab {index}"), "A", "B"),
            Kit.Slider(out var slider, value => reports.Add($"slider {value}")),
            Kit.Checkbox(out var first, "First", isOn => reports.Add($"first {isOn}"), group),
            Kit.Checkbox(out var second, "Second", isOn => reports.Add($"second {isOn}"), group),
            Kit.Dropdown(out var dropdown, ["X", "Y"], index => reports.Add($"option {index}"))).Wide(800).Spawn(m_canvas);

        // The first tab is already selected and reports nothing. The first checkbox goes on and
        // off again, so choosing the second brings no further report from its group.
        Widget[] clicked = [tabs[0], tabs[1], slider.Widget, first.Widget, first.Widget, second.Widget, dropdown.Widget];
        foreach (var widget in clicked)
            Click(widget.ScreenRect.Center);
        Click(((Widget)Canvas.Shown[^1].Node.FindDeep("Option1")!).ScreenRect.Center);

        Assert.Equal(["tab 1", "slider 0.5", "first True", "first False", "second True", "option 1"], reports);
        Assert.False(dropdown.IsOpen);
    }

    void Click(Vector2 point)
    {
        InputFeed.Move(point);
        InputFeed.Press();
        InputFeed.Release();
        Host.Step(2);
    }
}
