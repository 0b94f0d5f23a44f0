namespace Torvane.UI;

public static partial class Kit
{
    /// <summary>A bar that fills from the left. Its children lie centred on it.</summary>
    public static Widget Bar(
        out FillBar bar, Tone tone = Tone.Green, float height = 54, params IEnumerable<Widget?> children) =>
        Track(out var fill, tone, height).Named("Bar").With(out bar, new FillBar(fill)).Containing(Stack(children).Fill());

    /// <summary>A bar with a text on it, such as "3/10", which reads at the least size of type however thin the bar.</summary>
    /// <param name="drawnAt">The scale that the bar is drawn through, as on a card drawn smaller.</param>
    public static Widget Bar(out FillBar bar, out Label text, Tone tone = Tone.Green, float height = 54, float drawnAt = 1) =>
        Bar(out bar, tone, height, Label(out text, TextStyle.Tag.Sized(height * 0.68f).Legible(drawnAt)));

    /// <summary>Runs from 0 to 1 unless told otherwise.</summary>
    public static Widget Slider(out Slider slider, Action<float>? onChange = null, Tone tone = Tone.Blue)
    {
        var knob = Image("kit/knob").Over(Anchor.Left);
        var travel = Layer(knob).Named("Travel").Fill(new Insets(Margin, 0));
        var track = Track(out var fill, tone, 48).Named("Track").Fill(new Insets(Gap, 24));
        var bar = new FillBar(fill, knob);
        slider = new Slider(bar, travel);
        slider.Changed += onChange;
        return new Widget("Slider").Tall(96).AtLeast(width: 360).Containing(track, travel).With(bar, slider);
    }

    public static Widget Switch(out Toggle toggle, Action<bool>? onChange = null)
    {
        var off = Image("kit/switch_off").Fill().Containing(Image("kit/knob").At(Anchor.Left));
        var on = Image("kit/switch_on").Fill().Containing(Image("kit/knob").At(Anchor.Right));
        toggle = new Toggle { OnMark = on, OffMark = off };
        return Toggling(new Widget("Switch").Sized(168, 84).Containing(off, on), toggle, onChange);
    }

    /// <summary>A box to tick, with a caption. Give several the same group to choose one of them.</summary>
    public static Widget Checkbox(out Toggle toggle, Caption caption, Action<bool>? onChange = null, ToggleGroup? group = null)
    {
        var tick = Icon("kit/check", 84).At(Anchor.Center, 6, 6);
        var row = Row(Image("kit/input").Sized(84).Containing(tick), Label(caption.Text).Align(Anchor.Left));
        return Toggling(row.Named(caption.Name ?? "Checkbox").Hug(), toggle = new() { OnMark = tick, Group = group }, onChange);
    }

    /// <summary>One tab, for a bar that code drives itself: swap its sprite for "kit/tab_selected" or "kit/tab_locked".</summary>
    public static Widget Tab(Caption caption, Action? onClick) =>
        Image("kit/tab_normal").AsRow([Label(caption.Text, TextStyle.TabText)]).Pad(new Insets(18, 0, 18, 12))
            .Tall(110).Grow().Clickable(onClick).Named(caption.Name ?? "Tab");

    /// <summary>
    /// The padlock of a tab that is still locked, hidden until then. It hangs from the tab's top edge, above the line of the
    /// caption, so that no caption, however wide, runs under it, and every locked tab of the game looks alike. It takes the
    /// right corner, where an open tab wears its badge, so that it never meets the badge of the tab on its left.
    /// </summary>
    public static Widget TabPadlock() => Icon("kit/lock", 52).Over(Anchor.TopRight, -30, 0).Named("Locked").Hidden();

    /// <summary>A row of tabs of which one is selected, at first the leftmost.</summary>
    public static Widget Tabs(out TabBar bar, Action<int>? onSelect, params IEnumerable<Caption> captions)
    {
        var tabs = bar = new TabBar(onSelect);
        return Row(captions.Select((caption, index) => Tab(caption, () => tabs.Choose(index))))
            .Named("Tabs").Gap(TightGap).With(bar);
    }

    /// <summary>A field to type in, with a prompt that shows while it is empty.</summary>
    /// <param name="endRoom">
    /// The room at the field's right end that the prompt keeps clear, for what stands there, such as a counter of characters.
    /// </param>
    public static Widget Input(out InputField field, Caption placeholder, int characterLimit = 0, float endRoom = 0)
    {
        var style = TextStyle.Name.Sized(48);
        var caret = Box(Palette.Gold).Named("Caret").Sized(4, 60).At(Anchor.Left);
        // Under the caret, so that the caret stays in sight at the selection's end.
        var selection = Box(Palette.Info.WithAlpha(0.45f)).Named("Selection").Sized(0, 64).At(Anchor.Left)
            .Hidden();
        var line = Label(out var text, style).Align(Anchor.Left).At(Anchor.Left).Containing(selection, caret);
        var prompt = Label(out var hint, placeholder, TextStyle.Muted.OneLine.Sized(44)).Align(Anchor.Left).Faded(0.6f);
        field = new InputField(text, caret, hint, selection) { CharacterLimit = characterLimit };
        return Image("kit/input").Named("Input").Tall(120).AtLeast(width: 360).With(field)
            .Containing(Layer(prompt.Fill(new Insets(8, 0, 8 + endRoom, 0)), line).Fill(new Insets(30, 6)).Clipped());
    }

    public static Widget Dropdown(out Dropdown dropdown, IEnumerable<string>? options = null, Action<int>? onChange = null)
    {
        var box = Image("kit/input").Named("Dropdown").Tall(110).AtLeast(width: 360).AsRow(
            [Label(out var caption, TextStyle.Name).Align(Anchor.Left).Grow(), Icon("kit/chevron", 48).Turned(-90)]);
        dropdown = new Dropdown(caption, OptionList) { Options = [.. options ?? []] };
        dropdown.Changed += onChange;
        dropdown.Clicking += SoundingButton.PlayClick;
        return box.Pad(30, 0).With(dropdown, new ControlLook(dropdown, greysOut: true));
    }

    static Widget OptionList(Dropdown dropdown)
    {
        Widget Option(string text, int index) =>
            ListRow(index == dropdown.Value ? Tone.Blue : Tone.Navy, Label(text, TextStyle.Name)).AtLeast(height: 110)
                .Clickable(() => dropdown.Choose(index)).Named($"Option{index}");

        var list = Panel(List(out var items)).Pad(new Insets(6, 6, 6, 14));
        items.Containing(dropdown.Options.Select(Option));
        return list;
    }

    static Widget Track(out Widget fill, Tone tone, float height)
    {
        fill = Image(tone.Sprite("bar")).Named("Fill").Fill();
        return Image("kit/track").Tall(height).AtLeast(width: 96).Containing(Layer(fill).Fill(new Insets(5, 5, 5, 7)));
    }

    static Widget Toggling(Widget widget, Toggle toggle, Action<bool>? onChange)
    {
        toggle.Changed += onChange;
        toggle.Clicking += SoundingButton.PlayClick;
        return widget.With(toggle, new ControlLook(toggle, greysOut: true));
    }
}
