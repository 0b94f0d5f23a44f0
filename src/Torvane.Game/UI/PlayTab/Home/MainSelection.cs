namespace Torvane.UI.PlayTab;

/// <summary>
/// The home screen of the play tab: the play button, the hall-of-fame button and the four chest slots. The play tab shows
/// it and owns what its play and hall-of-fame buttons do.
/// </summary>
[NotBuilt]
public sealed partial class MainSelection : WidgetBehaviour
{
    public static int s_newChestSlotIndex = -1;
    public static bool s_redirectToOpenChestPopup;

    /// <param name="playButton">What the play button does.</param>
    /// <param name="hofButton">What the hall-of-fame button does.</param>
    public static Widget Create(out MainSelection home, Action? playButton, Action? hofButton) =>
        new Widget(nameof(MainSelection)).With(home = new MainSelection());

    public static void RedirectToOpenChestPopup() => s_redirectToOpenChestPopup = true;

    public static void SetNewChestSlotIndex(int slotIndex) => s_newChestSlotIndex = slotIndex;

    public void StartChestFallAnimation() { }

    public void ToggleTutorialArrowOnChestSlot(int idx, bool isActive) { }

    public void CheckTutorialHandPlayButton() { }

    public IReadOnlyList<ChestSlot> GetChestSlots() => [];

    public static void CheatsGiveOneChestOfEachType() { }
}
