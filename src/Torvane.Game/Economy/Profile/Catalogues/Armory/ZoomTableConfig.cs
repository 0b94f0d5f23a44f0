namespace Torvane.Economy;

/// <summary>What follows from a scope's zoom, in ascending order of zoom. A weapon interpolates between two rows.</summary>
public sealed class ZoomTableConfig
{
    public ZoomToPowerDistance[] ZoomTable = [];
}

/// <summary>The bullet speed, distance marks and sway that go with one zoom.</summary>
public sealed class ZoomToPowerDistance
{
    public int Zoom;

    /// <summary>Distance units per second.</summary>
    public int Power;

    /// <summary>The first mark is also the distance at which the scope is zeroed.</summary>
    public int DistanceIndicator1;
    public int DistanceIndicator2;
    public int DistanceIndicator3;

    /// <summary>Degrees, before the weapon's stability damps it.</summary>
    public float SwayAmplitude;
    public float SwaySpeed;
}
