namespace Torvane.Gameplay.Weapons;

/// <summary>The pieces that a rifle is assembled from.</summary>
public enum WeaponPartType
{
    RifleBody,
    Scope,
    Suppressor,
    Bipod,
    MuzzleBreak,
    Barrel,
    Magazine,
    Muzzle,
}
