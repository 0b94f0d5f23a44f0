using Torvane.Economy;

namespace Torvane.Gameplay.Level;

/// <summary>The material that a board wears in the rounds of one caliber.</summary>
public sealed record CaliberMaterial(Armory.CaliberType caliber, Material material);
