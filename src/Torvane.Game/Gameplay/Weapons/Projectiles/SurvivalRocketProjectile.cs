/*
 * Flies a rocket along a line redrawn each frame from its launch point to wherever the target
 * stands now, so the flight lasts the set time however the target moves. Init must come first:
 * until it sets m_isLaunched, OnUpdate does nothing. OnUpdate then moves the node and the exhaust,
 * and ends in Hit on arrival or in Stop alone if the target has died. Both ways destroy the node,
 * and OnDestroyed clears up the exhaust.
 */
using Torvane.Gameplay.Level;

namespace Torvane.Gameplay.Weapons;

/// <summary>The player's homing rocket in survival. It reaches its target after a set time, whatever the target does.</summary>
public sealed class SurvivalRocketProjectile : IProjectile
{
    const float ArrivalDistance = 0.001f;

    public Template? ExhaustEffect;
    public Node? ExhaustLocation;

    Vector3 m_direction = Vector3.UnitZ;
    Vector3 m_initialPos;
    DamageableTarget? m_target;
    Node? m_exhaustEffectInstance;
    List<DamageableTarget> m_alreadyHitTargets = [];
    int m_remainingChainTargets;
    float m_travelTime;
    float m_timePassed;
    float m_damage;
    bool m_isLaunched;

    public override ProjectileType GetProjectileType() => ProjectileType.SurvivalRocket;

    public override float GetDecalRadius() => 0.1f;

    public override Vector3 GetDirection() => m_direction;

    public override bool IsOwnedByPlayer() => true;

    public override float GetDamage() => m_damage;

    public override float GetSAImpactPowerMultiplier() => 1;

    public override Material? GetMaterial() => null;

    public override int GetID() => NoID;

    public int GetRemainingChainTargets() => m_remainingChainTargets;

    public List<DamageableTarget> GetAlreadyHitTargets() => m_alreadyHitTargets;

    /// <summary>
    /// Keeps the caller's list itself, not a copy, so a change on either side shows on the other.
    /// </summary>
    public void SetupProjectileForChainPerk(int remainingChainTargets, List<DamageableTarget> alreadyHitTargets) =>
        (m_remainingChainTargets, m_alreadyHitTargets) = (remainingChainTargets, alreadyHitTargets);

    public void Init(DamageableTarget target, float travelTime, float damage)
    {
        (m_target, m_travelTime, m_initialPos) = (target, travelTime, Node.Position);
        // Whole points, at least 1: 3.7 becomes 3, and 0.4 becomes 1.
        m_damage = Math.Max(1, MathF.Floor(damage));
        m_isLaunched = true;
        if (ExhaustEffect == null || ExhaustLocation == null)
            return;

        m_exhaustEffectInstance = ExhaustEffect.Instantiate(ExhaustLocation.Position, Quaternion.Identity);
        m_exhaustEffectInstance.LocalScale = Node.WorldScale;
    }

    protected override void OnUpdate()
    {
        if (!m_isLaunched)
            return;
        if (!m_target.IsAlive())
        {
            Stop();
            return;
        }

        var goal = m_target.Node.Position;
        // With a travel time of 2 and 0.5 passed, the rocket is a quarter of the way to the goal.
        // A travel time of zero or less gives 1, so it hits in its first update.
        var next = Vector3.Lerp(m_initialPos, goal, m_travelTime > 0 ? Maths.Clamp01(m_timePassed / m_travelTime) : 1);
        if (next != Node.Position)
            Node.LookAt(next);
        if (ExhaustLocation != null)
            m_exhaustEffectInstance.IfAlive()?.Position = ExhaustLocation.Position;
        m_timePassed += Clock.DeltaTime;
        if (Vector3.Distance(next, goal) < ArrivalDistance)
            Hit(m_target);
        Node.Position = next;
    }

    /// <summary>The smoke that is left drifts away before its emitter goes.</summary>
    protected override void OnDestroyed()
    {
        foreach (var emitter in m_exhaustEffectInstance.IfAlive()?.GetAllInChildren<ParticleEmitter>() ?? [])
            emitter.Stop();
        m_exhaustEffectInstance.IfAlive()?.Destroy(afterSeconds: 1);
    }

    void Hit(DamageableTarget target)
    {
        target.GetHitEffect()?.Instantiate(Node.Position, Quaternion.Identity).LocalScale = target.Node.WorldScale;
        // The node still stands where the last frame left it, since OnUpdate moves it only after
        // Hit; moved first, it would lie on the goal and leave no direction.
        m_direction = (target.Node.Position - Node.Position).Normalized();
        Stop();
        target.OnHit(target.Node.Position, false, this);
    }

    void Stop()
    {
        m_isLaunched = false;
        Node.Destroy();
    }
}
