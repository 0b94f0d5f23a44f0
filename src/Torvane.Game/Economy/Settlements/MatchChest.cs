using Torvane.Online;

namespace Torvane.Economy;

/// <summary>A chest that a match has paid out. Only the settlements grant one, and keep the profile after it.</summary>
[Settlement]
public sealed record MatchChest(Gacha.ChestType Type, int Arena)
{
    static Action<int> s_showSlot = _ => { };

    /// <summary>The menu's answer: the home screen lets a chest put in a free slot fall into it when it next shows.</summary>
    public static void ShowSlotWith(Action<int> show) => s_showSlot = show;

    /// <summary>
    /// Puts the chest in a free slot or, if the menu may remind the player of it, in the one extra slot. Failing both there is
    /// no chest.
    /// </summary>
    /// <param name="advancesCycle">A chest that finds a slot moves the cycle of match chests on.</param>
    public static MatchChest? Grant(Gacha.ChestType type, int arena, bool advancesCycle)
    {
        var profile = PlayerProfile.Instance;
        if (profile.HasFreeChestSlots())
        {
            s_showSlot(profile.AddChestOverFreeSlot(type, arena, profile.GetGameplayChests()));
            if (advancesCycle)
                profile.IncGameplayChests();
        }
        else if (CorvaleManager.corvaleGameConfig.AbTestChestsFullSlotsAfterMatch && profile.CanShowChestSlotsFullReminderPopup())
            profile.AddExtraChest(type, arena, profile.GetGameplayChests());
        else
            return null;

        return new MatchChest(type, arena);
    }
}
