namespace Torvane.Economy;

// What the player does with the chest slots, each kept at once so that a quit in the next moment loses none of it.
public partial class PlayerProfile
{
    /// <summary>
    /// Starts the slot's chest unlocking, and counts one more chest unlocked. The start is written down before the frame ends,
    /// as a claim is: the player leaves the game to wait for it, and a kill in the next seconds would otherwise find the
    /// chest never started, hours later.
    /// </summary>
    public void ChestSlot_Unlock(int id)
    {
        IncUnlockedChests();
        UnlockChest(id);
        SaveJson(forceOnlineSave: true);
    }

    /// <summary>Has the slot's chest unlock after the one in progress, written down at once for the same reason.</summary>
    public void ChestSlot_Queue(int id)
    {
        QueueChest(id);
        SaveJson(forceOnlineSave: true);
    }

    public void ChestSlot_Unqueue(int id)
    {
        UnqueueChest(id, false);
        SaveJson();
    }

    /// <summary>
    /// The reward of the speed-up advertisement: <paramref name="seconds"/> off the slot's time, and one skip of the
    /// allowance used.
    /// </summary>
    public void ChestSlot_SpeedUp(int id, long seconds)
    {
        ReduceChestTime(id, seconds);
        DecSkipChestCount();
        SaveJson();
    }

    /// <summary>
    /// Debug: fills the free slots with one chest of each type in turn, from the one after <paramref name="lastType"/>, which
    /// follows along. Returns the last slot filled, or null when none was free.
    /// </summary>
    public int? Cheat_FillChestSlots(ref Gacha.ChestType lastType)
    {
        int? filled = null;
        for (int i = 0; i < CHEST_SLOTS_COUNT && HasFreeChestSlots(); i++)
        {
            do
            {
                lastType = lastType >= Gacha.ChestType.CustomTreasure ? 0 : lastType + 1;
            }
            while (lastType is Gacha.ChestType.Common or Gacha.ChestType.Champions or Gacha.ChestType.Victory);

            filled = AddChestOverFreeSlot(lastType, GetUnlockedArenas() - 1, GetGameplayChests());
            IncGameplayChests();
        }
        SaveJson();
        return filled;
    }

    /// <summary>
    /// Moves the chest held over a match with every slot taken into a free slot, if there is one; without one it is lost.
    /// Either way the extra slot empties, and the full-slots reminder waits a day when <paramref name="remindLater"/>.
    /// Returns the slot that took the chest, or -1; nothing when no chest was held.
    /// </summary>
    public int ChestSlot_PlaceHeldChest(bool remindLater)
    {
        var held = m_extraChestSlot;
        if (held.slot_type == ChestSlotType.Empty)
            return -1;

        int slot = HasFreeChestSlots() ? AddChestOverFreeSlot(held.chest_type, held.arena_id, GetGameplayChests()) : -1;
        if (!Gacha.IsTournamentChest(held.chest_type))
            IncGameplayChests();
        ResetExtraChest();
        if (remindLater)
            SetChestSlotsFullReminderTimer();
        else
            ResetChestSlotsFullReminderTimer();
        SaveJson();
        return slot;
    }
}
