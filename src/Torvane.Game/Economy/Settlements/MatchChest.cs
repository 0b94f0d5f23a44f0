using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.PlayTab;

namespace Torvane.UI.InGame;

/// <summary>A chest that a match has paid out. Only the settlements grant one, and keep the profile after it.</summary>
[Settlement]
public sealed record MatchChest(Gacha.ChestType Type, int Arena)
{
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
            MainSelection.s_newChestSlotIndex = profile.AddChestOverFreeSlot(type, arena, profile.GetGameplayChests());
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
