using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The card of one of the four chest slots. It mirrors the profile's slot, counts the unlock down, prices opening at once,
/// and forwards taps to the chest slot popup or opens the chest.
/// </summary>
[NotBuilt]
public sealed partial class ChestSlot : WidgetBehaviour
{
    public enum Type { Empty, Locked, Unlocked_Progress, Unlocked_Ready, Queued }

    public enum LockedState { Wait, Alpha, Fall, End }

    int m_id = -1;

    public static Widget Create(out ChestSlot slot) => new Widget(nameof(ChestSlot)).With(slot = new ChestSlot());

    public void Init(int id, bool hasFallAnimation, bool showRibbon) => m_id = id;

    public int GetId() => m_id;

    public Type GetSlotType() => Type.Empty;

    public Gacha.ChestType GetChestType() => Gacha.ChestType.Common;

    public int GetArenaId() => 0;

    /// <summary>Seconds until the chest can be opened; negative once it can.</summary>
    public long GetTimer() => 0;

    public float GetTimerFactor() => 0;

    public string GetTotalTimeStr() => "";

    public int GetSkipCost() => 1;

    public bool GetEmptyActice() => true;

    public static bool CanUseAds() => false;

    public void RefreshCardType() { }

    public void StartFallAnimation() { }

    public void UnlockChest() { }

    public void QueueChest() { }

    public void UnqueueChest() { }

    public void OpenChest() { }

    public void OnVideoWatchedCallback() { }

    public void SelectChestFromOutside() { }
}
