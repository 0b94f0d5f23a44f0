using Torvane.UI;

namespace Torvane.Debugging;

/// <summary>
/// One control of a cheats popup, named by the last part of its path under its group; the parts before it are containers
/// that the layout makes on the way. A handler that fails is logged, and the popup goes on.
/// </summary>
public abstract record CheatControl(string Path)
{
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>Buttons and boxes lie side by side; the rest take a row of their own.</summary>
    public virtual bool IsSmall => false;

    public abstract Widget Build(CheatsPopupMainMenu popup);

    protected static Action Guarded(CheatsPopupMainMenu popup, Action<CheatsPopupMainMenu> handler) =>
        () => Log.Guard(handler, popup);

    internal static Lettering Line => TextStyle.Small.Colored(Palette.Text);
}

/// <summary>A text that the popup writes.</summary>
public sealed record CheatLine(string Path) : CheatControl(Path)
{
    public override Widget Build(CheatsPopupMainMenu popup) =>
        Kit.Label("", Line).Named(Name).Align(Anchor.Left).AtLeast(height: 48);
}

/// <summary>A button; its label is the child "Text", which some handlers rewrite.</summary>
public sealed record CheatButton(string Path, string Caption, Action<CheatsPopupMainMenu> Press) : CheatControl(Path)
{
    public override bool IsSmall => true;

    public override Widget Build(CheatsPopupMainMenu popup) =>
        Kit.Button(ButtonStyle.Neutral.Small with { MinWidth = 0 }, Guarded(popup, Press),
                Kit.Label(Caption, ButtonStyle.Neutral.Small.Lettering.Sized(36).OneLine).Named("Text"))
            .Hug(false).Named(Name);
}

/// <summary>A line between a left and a right arrow; the line is the child "Text".</summary>
public sealed record CheatPicker(string Path, Action<CheatsPopupMainMenu> Left, Action<CheatsPopupMainMenu> Right)
    : CheatControl(Path)
{
    public override Widget Build(CheatsPopupMainMenu popup) => Kit.Row(
            Kit.IconButton("kit/chevron", Tone.Blue, Guarded(popup, Left), 96).Turned(180).Named("ButtonLeft"),
            Kit.Label("", CheatControl.Line.Sized(40)).Named("Text").Grow(),
            Kit.IconButton("kit/chevron", Tone.Blue, Guarded(popup, Right), 96).Named("ButtonRight"))
        .Gap(Kit.TightGap).Named(Name);
}

/// <summary>A box to tick. Boxes of one radio group exclude each other.</summary>
public sealed record CheatCheck(string Path, string Caption, Action<CheatsPopupMainMenu, bool> Change, string? Radio = null)
    : CheatControl(Path)
{
    public override bool IsSmall => true;

    public override Widget Build(CheatsPopupMainMenu popup) =>
        Kit.Checkbox(out _, Caption, value => Log.Guard(pair => Change(pair.popup, pair.value), (popup, value)),
            Radio is null ? null : popup.RadioGroup(Radio)).Named(Name).Set<Label>(label => label.Lettering = Line);
}

/// <summary>A list to choose from, which the popup fills.</summary>
public sealed record CheatChoice(string Path, Action<CheatsPopupMainMenu, int> Choose) : CheatControl(Path)
{
    public override Widget Build(CheatsPopupMainMenu popup) =>
        Kit.Dropdown(out _, null, value => Log.Guard(pair => Choose(pair.popup, pair.value), (popup, value))).Named(Name);
}

/// <summary>A piece with a behaviour of its own, such as the match simulator.</summary>
public sealed record CheatPanel(string Path, Func<Widget> Make) : CheatControl(Path)
{
    public override Widget Build(CheatsPopupMainMenu popup) => Make();
}

/// <summary>Several controls written as one entry of a group, such as the buttons of a list of amounts.</summary>
public sealed record CheatRun(CheatControl[] Cheats) : CheatControl("")
{
    public override Widget Build(CheatsPopupMainMenu popup) =>
        throw new InvalidOperationException("A run is laid out by its members.");

    public static IEnumerable<CheatControl> Flatten(IEnumerable<CheatControl> cheats) =>
        cheats.SelectMany(cheat => cheat is CheatRun run ? Flatten(run.Cheats) : [cheat]);
}

/// <summary>A titled block of a section. Its name is the child that the building looks its paths up under.</summary>
public sealed record CheatGroup(string Name, string Title, params CheatControl[] Cheats);

/// <summary>A part of the popup that its section button shows alone.</summary>
public sealed record CheatSection(string Name, params CheatGroup[] Groups);
