using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Weapons;

/// <summary>Stands in for damage that no bullet carries: an explosion, an area perk, the clearing of a wave.</summary>
public sealed class FakeProjectile : IProjectile
{
    public Vector3 direction;
    public ActorType hitOwner;
    public float damage;
    public float impactPowerMultiplier = 1;

    public override ProjectileType GetProjectileType() => ProjectileType.FakeAOE;

    public override float GetDecalRadius() => 0.1f;

    public override Vector3 GetDirection() => direction;

    public override bool IsOwnedByPlayer() => hitOwner == ActorType.Player;

    public override float GetDamage() => damage;

    public override float GetSAImpactPowerMultiplier() => impactPowerMultiplier;

    public override Material? GetMaterial() => null;

    public override int GetID() => NoID;
}
