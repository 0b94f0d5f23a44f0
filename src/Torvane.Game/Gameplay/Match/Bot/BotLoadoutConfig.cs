namespace Torvane.Gameplay.AI;

/// <summary>What bots carry in one arena.</summary>
[NotBuilt]
public sealed class BotLoadoutConfig
{
    public sealed record WeaponCaliberSetup(string itemName);

    public sealed record WeaponCategory(List<WeaponCaliberSetup> weapons);

    public WeaponCategory[] NewMetaRifles = [];
}
