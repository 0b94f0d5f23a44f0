namespace Torvane.Gameplay.Weapons;

/// <summary>The kinds of things that hit level objects.</summary>
public enum ProjectileType
{
    Standard,
    FakeAOE,
    SurvivalRocket,
    Glass,
}

/// <summary>What becomes of a bullet at something that it meets.</summary>
public enum BulletState
{
    /// <summary>It flies on.</summary>
    Travel,

    /// <summary>It flies on, and may meet more within the same step.</summary>
    Hit,
    Dead,
}

/// <summary>Anything that can hit a level object, as targets and cameras see it.</summary>
public abstract class IProjectile : Behaviour
{
    /// <summary>The id of a projectile that duel peers do not share.</summary>
    public const int NoID = -1;

    public abstract ProjectileType GetProjectileType();

    /// <summary>The radius of the hole. A hit counts from the hole's edge nearest the centre.</summary>
    public abstract float GetDecalRadius();

    public abstract Vector3 GetDirection();

    public abstract bool IsOwnedByPlayer();

    public abstract float GetDamage();

    /// <summary>Scales the push that a damageable target gets.</summary>
    public abstract float GetSAImpactPowerMultiplier();

    public abstract Material? GetMaterial();

    public abstract int GetID();

    public virtual CollisionShape? GetLastHitCollider() => null;

    public virtual Weapon? GetParentWeapon() => null;

    /// <summary>Holds the flight while the kill camera carries the bullet.</summary>
    public virtual void Freeze(bool freeze) { }

    public virtual void SetKillCamDuration(float duration) { }
}
