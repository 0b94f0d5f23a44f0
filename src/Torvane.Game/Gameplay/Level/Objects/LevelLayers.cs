namespace Torvane.Gameplay.Level;

/// <summary>The collision layers of level objects.</summary>
public static class LevelLayers
{
    /// <summary>Score zones and other shapes that are only ever asked about a point. Bullets pass through them.</summary>
    public const int Zones = 2;

    public const int Targets = 11;
    public const int Goal = 12;
    public const int Obstacles = 13;
}
