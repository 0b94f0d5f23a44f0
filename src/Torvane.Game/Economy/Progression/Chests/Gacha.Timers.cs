/*
 * Works out how long a chest takes to unlock. A time already kept in the profile wins; next come
 * the short beginner times, then a fixed list by cycle position, and last the configured time of
 * the chest's kind. Asking can change the profile, since a beginner time is stored when first
 * worked out.
 */
using Torvane.Online;

namespace Torvane.Economy;

public sealed partial class Gacha
{
    /// <summary>Minutes that a chest takes to unlock in its slot.</summary>
    public int GetChestTotalTime(ChestType chestType, int cycleIdx, int arena_id)
    {
        PlayerProfile profile = PlayerProfile.Instance;
        if (profile.IsChestSlotSpecialContainsKey(cycleIdx))
            return profile.GetChestSlotSpecialTotalTimeById(cycleIdx);

        // True only while the chest's arena is the newest one unlocked, as with arena 1 when two
        // arenas are open.
        if (arena_id is 0 or 1 && profile.GetUnlockedArenas() == arena_id + 1)
        {
            // Kept in the profile, so that the wait does not grow when the next arena opens.
            int minutes = BeginnerMinutes(chestType, cycleIdx);
            profile.SetChestSlotSpecialTotalTime(cycleIdx, minutes, arena_id);
            return minutes;
        }

        // Within the list the position alone decides and the chest type is ignored; the type
        // matters only past its end or for a negative position.
        return cycleIdx >= 0 && cycleIdx < DesignConfig.GAMEPLAY_CHEST_OPEN_TIMES.Length
            ? DesignConfig.GAMEPLAY_CHEST_OPEN_TIMES[cycleIdx]
            : RegularMinutes(chestType, CorvaleManager.corvaleGameConfig.ChestTimeSettings);
    }

    /// <summary>
    /// Kinds not named here open at once, as does CustomTreasure at position 0.
    /// </summary>
    static int BeginnerMinutes(ChestType chestType, int cycleIdx) => chestType switch
    {
        ChestType.Rare => 1,
        ChestType.Epic => 5,
        ChestType.Legendary => 30,
        ChestType.CustomTreasure when cycleIdx != 0 => 1,
        _ => 0,
    };

    /// <summary>
    /// The settings' tournament names differ from the enum's: Medium reads advanced, Advanced reads
    /// pro and Ultra reads champions. Every kind not listed, Common included, takes the epic time.
    /// </summary>
    static int RegularMinutes(ChestType chestType, ChestTimeSettings times) => chestType switch
    {
        ChestType.Rare => times.Chest_open_time_rare,
        ChestType.Legendary => times.Chest_open_time_legendary,
        ChestType.TournamentBeginnerMatch => times.Chest_open_time_tournament_beginner,
        ChestType.TournamentMediumMatch => times.Chest_open_time_tournament_advanced,
        ChestType.TournamentAdvancedMatch => times.Chest_open_time_tournament_pro,
        ChestType.TournamentUltraMatch => times.Chest_open_time_tournament_champions,
        ChestType.TournamentEliteMatch => times.Chest_open_time_tournament_elite,
        ChestType.TournamentUltraChampionMatch => times.Chest_open_time_tournament_ultra_champions,
        _ => times.Chest_open_time_epic,
    };
}
