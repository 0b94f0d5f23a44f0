namespace Torvane.UI.PlayTab;

/// <summary>Holds a chest won while all four slots were full, and lets the player make room for it or let it go.</summary>
[NotBuilt]
public sealed partial class ChestFullSlotsAfterMatchPopup() : PopupBehaviour(Layers.Popup.MM_ChestFullSlots)
{
    public const string Path = "UI/MainMenu/ChestFullSlotsAfterMatchPopup";

    public static bool s_checkboxReminderValue;

    public void Init() { }

    /// <summary>Moves the held chest into a free slot, if there is one, and empties the extra slot.</summary>
    public static void UpdateExtraChestSlot() { }
}
