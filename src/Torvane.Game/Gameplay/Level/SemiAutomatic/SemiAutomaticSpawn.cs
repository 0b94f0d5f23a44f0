namespace Torvane.Gameplay.Level;

/// <summary>Sits on a stand of the semi-automatic duel and says where each side's targets hang.</summary>
public sealed class SemiAutomaticSpawn : Behaviour
{
    public TargetSpawnPointsArray PlayerConfig = new(), OpponentConfig = new();

    /// <summary>Scales a bullet's push on these targets.</summary>
    public float ProjectileImpactMultiplier = 1;

    public bool IsKinematicTarget;
}

/// <summary>One side's places on a stand, with the template and mass for those that name none.</summary>
public sealed class TargetSpawnPointsArray
{
    public TargetSpawnData[] TargetSpawnPoints = [];
    public Template? TargetPrefab;
    public float Mass;
}

/// <summary>The place of one target.</summary>
public sealed record TargetSpawnData(Node Dummy)
{
    /// <summary>The body that the target is fixed to, and which takes its blows.</summary>
    public Body? ConnectedRigidbody { get; init; }

    public Template? TargetPrefab { get; init; }

    /// <summary>Counts when positive.</summary>
    public float Mass { get; init; }
}
