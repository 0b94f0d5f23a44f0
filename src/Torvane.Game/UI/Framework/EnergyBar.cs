using Torvane.Economy;

namespace Torvane.UI;

/// <summary>Shows a weapon's wear.</summary>
[NotBuilt]
public sealed class EnergyBar
{
    public static int GetMaxEnergy(Armory.RarityType rarity) => 0;
}
