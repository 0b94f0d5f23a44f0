/*
 * Picks a bot's weapon lists by arena id; OnRegistered first brings each config to one entry per
 * caliber, and callers of GetConfig must handle null.
 */
namespace Torvane.Gameplay.AI;

/// <summary>What bots carry in each arena; <c>tools/tables/weapons.cs</c> writes the lists.</summary>
public sealed class BotLoadoutConfigManager : ConfigManager<BotLoadoutConfigManager>
{
    public BotLoadoutConfig[] m_ArenaConfigs = [];
    public BotLoadoutConfig? m_HallOfFameArenaConfig;

    /// <summary>An arena past the end of the list plays like the first.</summary>
    public BotLoadoutConfig? GetConfig(int arenaId)
    {
        // Tested before the range checks, because this index selects a field of its own, not a
        // list entry.
        if (arenaId == DesignConfig.HALL_OF_FAME_ARENA_IDX)
            return m_HallOfFameArenaConfig;
        if (arenaId < 0)
            return null;
        if (m_ArenaConfigs.Length == 0)
        {
            GameDebug.LogAssertionFormat("{0} doesn't have scene configs set up", nameof(BotLoadoutConfigManager));
            return null;
        }
        // With three configs, ids 0 to 2 pass; id 3 falls through to entry 0, the warning's Arena
        // 1.
        if (arenaId < m_ArenaConfigs.Length)
            return m_ArenaConfigs[arenaId];

        GameDebug.LogAssertionFormat(
            "{0} doesn't have scene configs set up for arena {1}. Using Arena 1 config",
            nameof(BotLoadoutConfigManager), arenaId);
        return m_ArenaConfigs[0];
    }

    protected override void OnRegistered()
    {
        // The appended config may be null, hence the conditional call.
        foreach (var config in m_ArenaConfigs.Append(m_HallOfFameArenaConfig))
            config?.BotLoadoutsValidate();
    }
}
