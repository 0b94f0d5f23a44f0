namespace Torvane.UI.InGame;

/// <summary>A notice with one button.</summary>
[NotBuilt]
public sealed class CommonDialogPopup : Behaviour
{
    public void Init(string content, Action? action) { }
}
