/*
 * Takes a snapshot of the profile, tournaments, piggy bank and chest slots, so that reminders can
 * be planned from plain values. Of fills in the simple values first and then passes the state
 * through WithChest once for each slot, which returns either the same record or a changed copy.
 * The "forgot" properties are worked out from the result, so they are meaningful only after every
 * slot has been seen.
 */
using Torvane.Economy;
using Torvane.Online;

namespace Torvane;

/// <summary>What the player leaves behind, as far as reminders care. All times are seconds from now.</summary>
public sealed record ReminderState
{
    const int CHEST_SLOTS = 4;

    public bool HasPlayedMatch { get; init; }
    /// <summary>
    /// 0 means that the free chest can be taken now.
    /// </summary>
    public int FreeChestIn { get; init; }
    public bool HasLockedChest { get; init; }
    public bool HasChestReady { get; init; }

    /// <summary>The unlocking chest that is ready soonest.</summary>
    public (int Seconds, string Title)? NextChest { get; init; }

    public long TournamentRoundEndsIn { get; init; }
    public long TournamentStartsIn { get; init; }

    /// <summary>0 unless a full piggy bank is going to expire.</summary>
    public long PiggyBankExpiresIn { get; init; }

    // Of the three "you forgot" reminders only the most pressing applies.
    public bool ForgotToUnlock => HasLockedChest && NextChest == null && !HasChestReady;

    /// <summary>
    /// A chest that is ready to open rules out both other reminders, and a chest left locked while
    /// none is unlocking rules out this one. With FreeChestIn at 0 and such a locked chest, only
    /// ForgotToUnlock is true.
    /// </summary>
    public bool ForgotFreeChest => FreeChestIn < 1 && !HasChestReady && !ForgotToUnlock;

    public static ReminderState Of(PlayerProfile profile)
    {
        // Chest start times and the piggy bank's expiry are compared with this value, so it must
        // count seconds on the same scale, from the profile's app start time.
        var now = OnlineTime.Instance.GetTotalSeconds() - profile.GetAppStartTime();
        var tournaments = Tournaments.HasInstance ? Tournaments.Instance : null;
        // When any of these tests fails, PiggyBankExpiresIn stays 0 and no expiry reminder is
        // planned.
        var piggyBankExpires = PiggyBank.Instance.IsFull() && profile.GetPiggyBankTier() != 0
            && profile.GetPiggyBankExpireTime() >= 1;
        // The cast drops fractions, so 0.9 seconds left counts as ready. Without tournaments both
        // of their times are 0, which the planner reads as nothing ahead.
        var state = new ReminderState
        {
            HasPlayedMatch = profile.IsBoltActionTutorialDone() && profile.GetTotalWins() + profile.GetTotalFails() > 0,
            FreeChestIn = (int)Math.Max(0f, profile.GetFreeChestTime()),
            TournamentRoundEndsIn = tournaments?.GetRoundEndedNotificationTime() ?? 0,
            TournamentStartsIn = tournaments?.GetTournamentStartedNotificationTime() ?? 0,
            PiggyBankExpiresIn = piggyBankExpires ? profile.GetPiggyBankExpireTime() - now : 0,
        };
        // The record is not changed in place, so the returned copy must be assigned or the slot's
        // result is lost.
        for (var slot = 0; slot < CHEST_SLOTS; slot++)
            state = state.WithChest(profile.GetChestSlotData(slot), now);
        return state;
    }

    ReminderState WithChest(PlayerProfile.ChestSlotData chest, long now)
    {
        // A type at or beyond Length stands for no real chest, so the slot changes nothing.
        if (chest.chest_type >= Gacha.ChestType.Length)
            return this;
        if (chest.slot_type == PlayerProfile.ChestSlotType.Locked)
            return this with { HasLockedChest = true };
        if (chest.slot_type != PlayerProfile.ChestSlotType.Unlocked)
            return this;

        var minutes = Gacha.Instance.GetChestTotalTime(chest.chest_type, chest.cycle_idx, chest.arena_id);
        // The long factor keeps the sum in 64 bits. A start at 1000 with 180 minutes, seen at
        // 5000, leaves 1000 + 10800 - 5000 = 6800 seconds.
        var remaining = chest.start_time + minutes * 60L - now;
        if (remaining <= 0)
            return this with { HasChestReady = true };
        // The comparison with null is false, so the first unlocking chest is always taken. After
        // that a longer wait is ignored, and an equal one replaces the earlier slot's chest.
        return remaining > NextChest?.Seconds
            ? this
            : this with { NextChest = ((int)remaining, Gacha.GetChestTitleText(chest.chest_type)) };
    }
}
