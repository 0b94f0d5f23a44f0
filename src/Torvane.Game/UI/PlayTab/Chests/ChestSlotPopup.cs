namespace Torvane.UI.PlayTab;

/// <summary>The popup of one chest slot: start unlocking, open at once, speed up, or queue behind the unlocking chest.</summary>
[NotBuilt]
public sealed partial class ChestSlotPopup() : PopupBehaviour(Layers.Popup.MM_ChestCard)
{
    public const string Path = "UI/MainMenu/ChestSlotPopup";

    public enum Type { StartUnlock, AnotherInUse, OpenNow, AddToQueue, Battlepass, Queued }

    ChestSlot? m_chestSlot;

    public void Init(ChestSlot chestSlot, Action onVideoWatchedCallback) => m_chestSlot = chestSlot;

    public int GetChestSlot() => m_chestSlot?.GetId() ?? -1;

    public bool IsChestInProgress() => false;

    public void ShowTutorialArrow() { }

    public void ShowTutorialArrowOpenNow() { }

    public void ShowTutorialArrowFullChestsOpenNow() { }
}
