namespace Torvane.UI.MainMenu;

/// <summary>
/// An invisible popup that keeps every control below it from reacting, while an animation must not be cut short.
/// </summary>
public sealed class FakePopup() : PopupBehaviour(Layers.Popup.MM_Fake)
{
    public const string Path = "UI/MainMenu/FakePopup";

    [Template(Path)]
    Widget Layout() => Kit.Layer().Named(nameof(FakePopup)).Solid().With(this);
}
