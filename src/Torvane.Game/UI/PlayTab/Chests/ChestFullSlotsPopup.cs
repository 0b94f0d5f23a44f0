namespace Torvane.UI.PlayTab;

/// <summary>Warns before a match that all four chest slots are full.</summary>
[NotBuilt]
public sealed partial class ChestFullSlotsPopup() : PopupBehaviour(Layers.Popup.MM_ChestFullSlots)
{
    public const string Path = "UI/MainMenu/ChestFullSlotsPopup";

    /// <param name="okCallback">Run when the player carries on anyway.</param>
    public void Init(Action? okCallback, bool tutorial) { }
}
