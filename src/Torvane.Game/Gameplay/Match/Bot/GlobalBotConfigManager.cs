namespace Torvane.Gameplay.AI;

/// <summary>How bots play.</summary>
[NotBuilt]
public sealed class GlobalBotConfigManager
{
    public static GlobalBotConfigManager Get() => new();
}
