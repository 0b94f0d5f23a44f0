/*
 * Keeps the chest slots, the one extra slot, the unlock queue and the counters around them.
 * PlaceChest makes a slot Locked, UnlockChest or the queue makes it Unlocked, and
 * RemoveChestFromSlot empties it. Unlocked covers both a running timer and a finished one;
 * UnlockSecondsLeft tells them apart. Queued slots also stand in m_chestsQueue, and the two must
 * change together. Times are profile seconds, and of the methods here only CheckQueuedChestReady
 * saves, so callers of the others save for themselves.
 */
namespace Torvane.Economy;

public partial class PlayerProfile
{
    public const int CHEST_SLOTS_COUNT = 4;
    public const int CHEST_QUEUE_SIZE = 1;

    ChestSlotData[] m_chestSlots = Fresh<ChestSlotData>(CHEST_SLOTS_COUNT);
    ChestSlotData m_extraChestSlot = new();

    /// <summary>Indices of the slots that start unlocking by themselves, in order.</summary>
    List<int> m_chestsQueue = [];

    /// <summary>
    /// The limit that CanQueueChests applies; the constant only gives its first value.
    /// </summary>
    int m_debugChestQueueSize = CHEST_QUEUE_SIZE;
    int m_gameplayChests;
    int m_unlockedChests;
    long m_chestSlotsFullReminderTimer;
    /// <summary>
    /// Kept in profile seconds, unlike the clock seconds that GetSkipChestStartTime returns.
    /// </summary>
    long m_skipChestStartTime;
    int m_skipChestCount;
    int m_mysteryRewardLastDay;
    int m_mysteryRewardCount;

    public ChestSlotData GetChestSlotData(int id) => m_chestSlots[id];
    public ChestSlotData GetExtraChestSlotData() => m_extraChestSlot;
    public bool HasFreeChestSlots() => Array.Exists(m_chestSlots, slot => slot.slot_type == ChestSlotType.Empty);
    public bool HasPendingChests() => Array.Exists(m_chestSlots, slot => slot.slot_type != ChestSlotType.Empty);
    public bool HasInProgressChestSlots() => GetInProgressChestIdx() >= 0;

    /// <summary>The first slot whose unlock timer is still running; -1 when there is none.</summary>
    public int GetInProgressChestIdx()
    {
        for (int id = 0; id < m_chestSlots.Length; id++)
        {
            // A finished chest stays Unlocked until it is removed, so the state alone would count
            // it as still running.
            if (m_chestSlots[id].slot_type == ChestSlotType.Unlocked && UnlockSecondsLeft(m_chestSlots[id]) > 0)
                return id;
        }
        return -1;
    }

    /// <summary>Returns the slot that took the chest, or -1 when all are taken.</summary>
    public int AddChestOverFreeSlot(Gacha.ChestType chestType, int arenaId, int cycleIdx)
    {
        // The lowest free index wins, so chests fill the slots from the left.
        int id = Array.FindIndex(m_chestSlots, slot => slot.slot_type == ChestSlotType.Empty);
        if (id >= 0)
            PlaceChest(m_chestSlots[id], chestType, arenaId, cycleIdx);
        return id;
    }

    public void AddExtraChest(Gacha.ChestType chestType, int arenaId, int cycleIdx) =>
        PlaceChest(m_extraChestSlot, chestType, arenaId, cycleIdx);

    public void ResetExtraChest()
    {
        // A new object replaces the old one, so a reference fetched earlier still shows the chest
        // that was held.
        if (m_extraChestSlot.slot_type != ChestSlotType.Empty)
            Store(ref m_extraChestSlot, new ChestSlotData());
    }

    public void UnlockChest(int id)
    {
        // Only a Locked chest starts here. A running one would lose the time it has waited, and a
        // queued one would leave its entry behind in the queue.
        if (m_chestSlots[id].slot_type == ChestSlotType.Locked)
            EnterState(m_chestSlots[id], ChestSlotType.Unlocked, ProfileSeconds);
    }

    public bool RemoveChestFromSlot(int id)
    {
        // The negative check lets a -1 from one of the slot searches through without harm. Only
        // slot_type is cleared; the old type, arena and start time stay until the next chest is
        // placed.
        if (id < 0 || !Change(ref m_chestSlots[id].slot_type, ChestSlotType.Empty))
            return false;

        m_chestsQueue.Remove(id);
        return true;
    }

    /// <summary>Shortens the wait of an unlocking chest, and with it the waits of the queue behind it.</summary>
    public void ReduceChestTime(int id, long seconds)
    {
        var slot = m_chestSlots[id];
        if (seconds == 0 || slot.slot_type != ChestSlotType.Unlocked)
            return;

        // Moving the start back brings the end forward by as much. This comes before the loop
        // because the queued starts are worked out from the time the running chest has left: with
        // 3600 seconds left and 600 taken off, the first in the queue is now due in 3000.
        Store(ref slot.start_time, slot.start_time - seconds);
        foreach (int queued in m_chestsQueue)
            m_chestSlots[queued].start_time = GetQueuedChestUnlockStartTime(queued);
    }

    /// <summary>The locked or unlocking slot that needs the least time to open; 0 when there is none.</summary>
    public int GetCheapestChestSlot() => Enumerable.Range(0, CHEST_SLOTS_COUNT).MinBy(id => m_chestSlots[id].slot_type switch
    {
        ChestSlotType.Locked => UnlockSeconds(m_chestSlots[id]),
        ChestSlotType.Unlocked => UnlockSecondsLeft(m_chestSlots[id]),
        _ => long.MaxValue,
    });

    /// <summary>
    /// QueueChest does not check this itself, so ask here first.
    /// </summary>
    public bool CanQueueChests() => m_premiumUnlocked && m_chestsQueue.Count < m_debugChestQueueSize;
    public bool IsChestQueued(int id) => m_chestsQueue.Contains(id);

    public void QueueChest(int id)
    {
        // The id is not in the queue yet, so the planned start counts every chest already waiting.
        EnterState(m_chestSlots[id], ChestSlotType.Queued, GetQueuedChestUnlockStartTime(id));
        m_chestsQueue.Add(id);
    }

    /// <summary>The profile seconds at which the running chest and all those queued ahead of this one are done.</summary>
    public long GetQueuedChestUnlockStartTime(int id)
    {
        // A finished chest has a negative time left and is passed over; with none running this is
        // 0.
        long running = m_chestSlots
            .Where(slot => slot.slot_type == ChestSlotType.Unlocked)
            .Select(UnlockSecondsLeft)
            .FirstOrDefault(seconds => seconds >= 0);
        // Stops at the chest itself, or sums the whole queue when it is not in it. At profile
        // second 5000, with 1800 seconds left on the running chest and one 10800-second chest
        // ahead, the start is 17600.
        long ahead = m_chestsQueue.TakeWhile(queued => queued != id).Sum(queued => UnlockSeconds(m_chestSlots[queued]));
        return ProfileSeconds + running + ahead;
    }

    /// <summary>
    /// With unlock the chest starts now, whatever start was planned. Without it the chest is merely
    /// Locked again, and its old start time means nothing until the next change of state. An id
    /// missing from the queue is logged and its slot left alone.
    /// </summary>
    public void UnqueueChest(int id, bool unlock)
    {
        if (!m_chestsQueue.Remove(id))
            GameDebug.LogError($"UnqueueChest {id} : cannot find it in queued chests!");
        else if (unlock)
            EnterState(m_chestSlots[id], ChestSlotType.Unlocked, ProfileSeconds);
        else
            Store(ref m_chestSlots[id].slot_type, ChestSlotType.Locked);
    }

    public void UnqueueAllChests()
    {
        // Each id comes from the list itself, so each call removes an entry and the loop ends.
        while (m_chestsQueue.Count > 0)
            UnqueueChest(m_chestsQueue[^1], unlock: false);
    }

    /// <summary>Starts a queued chest whose turn has come. It keeps its planned start, so time spent away counts.</summary>
    public bool CheckQueuedChestReady(int id)
    {
        var slot = m_chestSlots[id];
        if (slot.slot_type != ChestSlotType.Queued)
        {
            GameDebug.LogError($"CheckQueuedChestReady {id} : the chest is not marked as queued! {slot.slot_type}");
            return false;
        }
        if (m_chestsQueue.Count == 0)
        {
            GameDebug.LogError($"CheckQueuedChestReady {id} : there are no queued chests!");
            return false;
        }
        // Being behind another chest, or waiting for a running one, is the normal case and is not
        // logged.
        if (m_chestsQueue[0] != id || HasInProgressChestSlots())
            return false;

        m_chestsQueue.RemoveAt(0);
        // Only the state changes, since EnterState would overwrite the planned start. A chest
        // planned for second 10000 and checked at 13600 has already waited 3600 seconds; if that
        // finishes it, the next in the queue can start straight away.
        Store(ref slot.slot_type, ChestSlotType.Unlocked);
        SaveJson();
        return true;
    }

    /// <summary>Drops queue entries that do not name a queued slot.</summary>
    public void ChestsQueueSanityCheck() => m_chestsQueue.RemoveAll(id =>
    {
        // An index outside the slots yields null, which counts as Empty, so the entry is dropped
        // instead of throwing.
        var state = m_chestSlots.ElementAtOrDefault(id)?.slot_type ?? ChestSlotType.Empty;
        if (state != ChestSlotType.Queued)
            GameDebug.LogWarning($"ChestsQueueSanityCheck: removing chest index {id} .It's {state}");
        return state != ChestSlotType.Queued;
    });

    public int GetDebugChestQueueSize() => m_debugChestQueueSize;

    public void SetDebugChestQueueSize(int size)
    {
        if (size == m_debugChestQueueSize)
            return;

        m_debugChestQueueSize = size;
        // A changed limit sends the queued chests back to Locked, so the queue never stays longer
        // than a lowered limit allows.
        UnqueueAllChests();
    }

    /// <summary>Chests earned by play; the chest cycle goes by this count.</summary>
    public int GetGameplayChests() => m_gameplayChests;
    public void IncGameplayChests() => Increase(ref m_gameplayChests);

    public int GetUnlockedChests() => m_unlockedChests;
    public void IncUnlockedChests() => Increase(ref m_unlockedChests);

    public long GetChestSlotsFullReminderTimer() => m_chestSlotsFullReminderTimer;
    /// <summary>
    /// Tells that the timer is set, not that it still runs: it stays true after the day has passed,
    /// until the timer is reset.
    /// </summary>
    public bool HasChestSlotsFullReminderCooldown() => m_chestSlotsFullReminderTimer > 0;
    public bool CanShowChestSlotsFullReminderPopup() => IsOver(m_chestSlotsFullReminderTimer);
    public void SetChestSlotsFullReminderTimer() => Store(ref m_chestSlotsFullReminderTimer, ProfileSeconds + SecondsPerDay);
    public void ResetChestSlotsFullReminderTimer() => Change(ref m_chestSlotsFullReminderTimer, 0);

    /// <summary>Clock seconds at which the current allowance of skips by advertisement began.</summary>
    public long GetSkipChestStartTime() => m_appStartTime + m_skipChestStartTime;

    /// <summary>The skips left; the allowance is full again once its cooldown has passed.</summary>
    public int GetSkipChestCount()
    {
        var ads = RemoteConfig.AdsSettings;
        // Once the cooldown is over the stored count is ignored, not rewritten; DecSkipChestCount
        // writes it.
        bool coolingDown = ProfileSeconds - m_skipChestStartTime < ads.Skip_chest_cooldown * SecondsPerHour;
        return coolingDown ? m_skipChestCount : ads.Skip_chest_capping;
    }

    public void DecSkipChestCount()
    {
        // Takes in a refill first, so that the comparison below sees the true allowance. The
        // cooldown runs from the first skip of a full allowance: with a capping of 3, the first
        // use sets the start and leaves 2, the second leaves 1 and keeps the start.
        m_skipChestCount = GetSkipChestCount();
        if (m_skipChestCount == RemoteConfig.AdsSettings.Skip_chest_capping)
            m_skipChestStartTime = ProfileSeconds;
        if (m_skipChestCount >= 1)
            Increase(ref m_skipChestCount, -1);
    }

    public int GetMysteryRewardLastDay() => m_mysteryRewardLastDay;
    public int GetMysteryRewardCount() => CountOfToday(m_mysteryRewardLastDay, m_mysteryRewardCount);
    public void IncMysteryRewardCount() => CountOneToday(ref m_mysteryRewardLastDay, ref m_mysteryRewardCount);

    /// <summary>
    /// The cast comes before the multiplication, which is therefore done in 64 bits.
    /// </summary>
    static long UnlockSeconds(ChestSlotData slot) =>
        (long)Gacha.Instance.GetChestTotalTime(slot.chest_type, slot.cycle_idx, slot.arena_id) * SecondsPerMinute;

    /// <summary>
    /// Negative once the chest is done: started at 1000 and lasting 3600, it has 2600 left at
    /// second 2000 and -400 at 5000.
    /// </summary>
    long UnlockSecondsLeft(ChestSlotData slot) => slot.start_time + UnlockSeconds(slot) - ProfileSeconds;

    /// <summary>
    /// Overwrites whatever the slot holds, so callers pick an empty one. The hall of fame is stored
    /// as the last real arena, because the arena id is later used to look up the unlock time.
    /// </summary>
    void PlaceChest(ChestSlotData slot, Gacha.ChestType chestType, int arenaId, int cycleIdx)
    {
        slot.chest_type = chestType;
        slot.arena_id = arenaId == HallOfFameArena ? Armory.Instance.GetArenasCount() - 1 : arenaId;
        slot.cycle_idx = cycleIdx;
        EnterState(slot, ChestSlotType.Locked, ProfileSeconds);
    }

    /// <summary>
    /// Sets both together because the state gives the time its meaning: when a Locked chest was
    /// placed, when an Unlocked one started, when a Queued one is due to start.
    /// </summary>
    void EnterState(ChestSlotData slot, ChestSlotType state, long startTime)
    {
        slot.start_time = startTime;
        Store(ref slot.slot_type, state);
    }
}
