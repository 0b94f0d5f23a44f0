/*
 * Turns damage on a barrel into points and a blast. OnHit lowers the health and, once it is used
 * up, awards the score, calls DoDamageAoE and dies. The blast passes the bursting side on to its
 * victims' OnHit, so one barrel can set off another within the same call.
 */
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>A barrel that either side can burst, hitting everything around it on that side's behalf.</summary>
public sealed class ExplosiveBarrel : DamageableTarget
{
    /// <summary>Points for bursting it.</summary>
    public int Score;

    /// <summary>The blast's offset and radius, in world units whatever the barrel's scale.</summary>
    [Wired] public SphereShape SphereAoE;

    public int DamageAoE;
    public Template? ParticlesFXExplosion, ParticlesFXForAoETargets;

    public override LevelObjectType GetObjectType() => LevelObjectType.ExplosiveBarrel;
    public override float GetScore(Vector3 point, Turn turn) => Score;

    public override bool OnHit(Vector3 point, bool isTrigger, IProjectile bullet)
    {
        // Ends chain reactions: if barrel A sets off B, B's blast finds A already at zero or below
        // and gets false. A barrel also ignores hits until SetHealth has filled it.
        if (m_currentHealth <= 0)
            return false;

        var side = Side.Of(bullet);
        m_hitOwner = side.ActorType;
        m_lastDamage = bullet.GetDamage();
        m_currentHealth -= m_lastDamage;
        PlayHitSound(false);
        if (m_currentHealth > 0)
            return true;

        if (Score > 0)
            Award(Score, side);
        // The blast reads the node's position, so it must come before Die, which may destroy the
        // node.
        DoDamageAoE(m_hitOwner);
        Die();
        return true;
    }

    public void DoDamageAoE(ActorType hitOwner)
    {
        float halfHeight = Node.Get<MeshShape>()?.Bounds.Extents.Y ?? 0;
        ParticlesFXExplosion?.Instantiate(Node.Position + Vector3.Up * halfHeight, Quaternion.Identity);
        // Without at least 1 damage the explosion is only for show.
        if (DamageAoE < 1)
            return;

        var center = Node.Position + SphereAoE.Center;
        foreach (var shape in Collisions.OverlapSphere(center, SphereAoE.Radius, LayerMask.Of(LevelLayers.Targets)))
        {
            if (Of(shape) is not { } victim || victim == this)
                continue;

            // Kept from before the hit, which may destroy the victim; the particles below still
            // need the place.
            var place = victim.Node.Position;
            victim.OnHit(place, false, new FakeProjectile
            {
                damage = DamageAoE,
                direction = place - SphereAoE.Node.Position,
                hitOwner = hitOwner,
            });
            ParticlesFXForAoETargets?.Instantiate(place, Quaternion.Identity);
        }
    }
}
