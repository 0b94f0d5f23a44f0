/*
 * Feeds pointer, wheel and key events to InputFeed and checks how buttons, scroll views and text
 * fields respond. Fed events reach the widgets when Host runs a frame, so a test feeds, steps,
 * then reads Input, the widget or the click count. That count is shared by the buttons of a test,
 * so a click that must miss shows as an unchanged total.
 */
namespace Torvane.Engine.Tests;

public class PointerTests : InterfaceTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this starts at zero.
    /// </summary>
    int m_clicks;

    [Fact]
    public void OnlyAUsableUncoveredButtonIsClickedAndSelected()
    {
        var button = Show(Clickable());
        Click(button);
        Assert.Same(button, Input.Selected?.Widget);
        Click(Vector2.Zero);
        Assert.Null(Input.Selected);

        // Three tries that must not count: a release 500 away from the press on a button only 200
        // high, a click under a Root that is not interactable, and a click on a covered button.
        Drag(Screen.Center, new Vector2(0, 500));
        InputFeed.Release();
        Host.Step();
        Root.Interactable = false;
        Click(button);
        Root.Interactable = true;
        var cover = Canvas.Create(order: 1).Solid().Spawn();
        Click(button);
        Assert.Equal(1, m_clicks);

        cover.IgnoresPointer = true;
        Click(button);
        Assert.Equal(2, m_clicks);
    }

    /// <summary>A paced host runs the next frame at once while a click or a key waits, and keeps its pace for the rest.</summary>
    [Fact]
    public void AClickOrAKeyAwaitsAnAnswerWhileMovesAndTheWheelKeepThePace()
    {
        var button = Show(Clickable());
        InputFeed.Move(button.ScreenRect.Center);
        InputFeed.Wheel(new Vector2(0, 1));
        Assert.False(InputFeed.IsAnswerAwaited);

        // The quickest click, its press and release reported together: the release waits a frame and is awaited meanwhile.
        InputFeed.Press();
        InputFeed.Release();
        Assert.True(InputFeed.IsAnswerAwaited);
        Host.Step();
        Assert.Equal((0, true), (m_clicks, InputFeed.IsAnswerAwaited));
        Host.Step();
        Assert.Equal((1, false), (m_clicks, InputFeed.IsAnswerAwaited));

        InputFeed.Move(Vector2.Zero);
        InputFeed.KeyDown(Key.Enter);
        Assert.True(InputFeed.IsAnswerAwaited);
        Host.Step();
        InputFeed.Type("a");
        Assert.True(InputFeed.IsAnswerAwaited);
    }

    [Fact]
    public void ADragScrollsInsteadOfClickingAndCoastsToRestInsideTheEnds()
    {
        var view = new ScrollView();
        var items = Enumerable.Range(0, 10).Select(_ => Clickable()).ToList();
        Show(view.Around(Laid(new ColumnLayout(), items)).Sized(200, 600));
        // Item 5 lies 1000 to 1200 below the top of the content, outside the 600 in view, so this
        // click must miss.
        Click(items[5]);

        Drag(Screen.Center, new Vector2(0, 300));
        Assert.Equal(300, view.Offset);
        InputFeed.Release();
        Host.Run(4);
        // Coasting must add at least 300 to the 300 dragged, yet stop by Range, which is 2000 -
        // 600 = 1400.
        Assert.InRange(view.Offset, 600, view.Range);

        InputFeed.Move(Screen.Center);
        InputFeed.Wheel(new Vector2(0, 100));
        Host.Run(2);
        Assert.Equal((0, 1, 0), (view.Offset, view.NormalizedPosition, m_clicks));

        // Reveal has to bring the item to the middle, not just into view: at an offset of 600 it
        // would show, but the centre, 900 down, would fall on item 4.
        view.Reveal(items[5]);
        Click(Screen.Center);
        Assert.Same(items[5], Input.Selected?.Widget);
    }

    [Fact]
    public void ANestedViewPassesOnTheOtherAxis()
    {
        ScrollView outer = new(), inner = new();
        var strip = inner.Around(Box(2000, 2000), Axis.Horizontal);
        Show(outer.Around(Laid(new ColumnLayout(), strip)).Sized(600));

        // The drag is mostly vertical and inner scrolls only sideways, so the stray 30 must not
        // move it.
        Drag(Screen.Center, new Vector2(-30, 200));

        Assert.Equal((200, 0), (outer.Offset, inner.Offset));
    }

    [Fact]
    public void TheBackKeyIsTakenOncePerPress()
    {
        InputFeed.KeyDown(Key.Escape);
        Host.Step();
        Assert.Equal([true, false], [Input.TakeBack(), Input.TakeBack()]);

        // No KeyUp came between, so the key is still held and this is not a new press.
        InputFeed.KeyDown(Key.Escape);
        Host.Step();
        Assert.False(Input.TakeBack());
    }

    [Fact]
    public void AFieldEditsWholeCharactersWithinItsRulesAndKeepsTheKeys()
    {
        var caret = new Widget().At(Anchor.Left);
        var line = Text("").At(Anchor.Left).Containing(caret);
        var field = new InputField(line.Require<Label>(), caret) { CharacterLimit = 6 };
        field.Validator = (_, _, typed) => typed == '!' ? '\0' : typed;
        Click(Show(Box(400, 100).Containing(line).With(field)));

        InputFeed.Type("a!😀中");
        // The emoji takes two chars, yet one Backspace must remove it whole.
        Tap(Key.Left);
        Tap(Key.Backspace);
        // The line break is dropped, and the limit of 6 leaves room for four more characters, so
        // the paste ends after the 1.
        Platform.Clipboard = "<b>\n123";
        InputFeed.KeyDown(Key.Control);
        Tap(Key.V);
        Assert.Equal("a<b>1中", line.Require<Label>().PlainText);
        Assert.False(Input.WasPressed(Key.V));

        Tap(Key.Escape);
        Assert.Equal([false, false], [field.IsEditing, Input.TakeBack()]);
    }

    [Fact]
    public void AFieldSelectsItsTextOnTheFirstPressAndTheNextKeyReplacesIt()
    {
        var caret = new Widget().At(Anchor.Left);
        var line = Text("").At(Anchor.Left).Containing(caret);
        var field = new InputField(line.Require<Label>(), caret) { CharacterLimit = 7, Text = "Ace1234" };
        field.Validator = (_, _, typed) => typed == '!' ? '\0' : typed;
        var box = Show(Box(400, 100).Containing(line).With(field));

        Click(box);
        // A rejected character must leave the selection alone; an accepted one replaces it all, so
        // a text already at the limit of 7 does not block it.
        InputFeed.Type("!");
        Host.Step();
        Assert.Equal(("Ace1234", true), (field.Text, field.IsAllSelected));
        InputFeed.Type("Bo");
        Host.Step();
        Assert.Equal(("Bo", false), (field.Text, field.IsAllSelected));

        // A second press only moves the caret; Ctrl+A selects again, and Backspace clears it all.
        Click(box);
        Assert.False(field.IsAllSelected);
        SelectAll();
        Tap(Key.Backspace);
        Assert.Equal("", field.Text);

        // An arrow gives the selection up and keeps the text.
        field.Text = "Ace12";
        SelectAll();
        Tap(Key.Left);
        InputFeed.Type("x");
        Host.Step();
        Assert.Equal("xAce12", field.Text);
    }

    /// <summary>
    /// Lets Control go and runs a frame before returning, so that the next key is not read as a
    /// shortcut.
    /// </summary>
    void SelectAll()
    {
        InputFeed.KeyDown(Key.Control);
        Tap(Key.A);
        InputFeed.KeyUp(Key.Control);
        Host.Step();
    }

    Widget Clickable() => Box(200, 200).With(new Button(() => m_clicks++));
}
