namespace Torvane.Gameplay.AI;

/// <summary>What bots carry in each arena.</summary>
[NotBuilt]
public sealed class BotLoadoutConfigManager
{
    public static BotLoadoutConfigManager Get() => new();

    public BotLoadoutConfig? GetConfig(int arenaId) => null;
}
