namespace Torvane.Gameplay.AI;

/// <summary>What bots carry in each arena; <c>tools/tables/weapons.cs</c> writes the lists.</summary>
public sealed class BotLoadoutConfigManager : ConfigManager<BotLoadoutConfigManager>
{
    public BotLoadoutConfig[] m_ArenaConfigs = [];
    public BotLoadoutConfig? m_HallOfFameArenaConfig;

    /// <summary>An arena past the end of the list plays like the first.</summary>
    public BotLoadoutConfig? GetConfig(int arenaId) => arenaId switch
    {
        DesignConfig.HALL_OF_FAME_ARENA_IDX => m_HallOfFameArenaConfig,
        < 0 => null,
        _ => m_ArenaConfigs.ElementAtOrDefault(arenaId) ?? m_ArenaConfigs.FirstOrDefault(),
    };
}
