using Torvane.Economy;

namespace Torvane;

/// <summary>Chooses the calibers of a match's rounds.</summary>
[NotBuilt]
public sealed class RoundsConfigManager
{
    public static RoundsConfigManager Get() => new();
    public int GetCaliberUnlockArena(Armory.CaliberType caliber) => 0;
}
