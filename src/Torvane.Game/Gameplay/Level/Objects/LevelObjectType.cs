namespace Torvane.Gameplay.Level;

/// <summary>What a bullet has struck.</summary>
public enum LevelObjectType
{
    Target,
    Balloon,
    Obstacle,
    ExplosiveBarrel,
}
