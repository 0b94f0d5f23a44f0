using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>What a drone carries towards the goal in a survival round, and the player must shoot down before it lands.</summary>
public sealed class SurvivalTarget : DamageableTarget
{
    const float ChainRocketSeconds = 0.5f, FaintestArrow = 50f / 255;

    static readonly string[] s_deathSounds = ["Sfx/sfx_target_break_01", "Sfx/sfx_target_break_02", "Sfx/sfx_target_break_03"];
    static readonly string[] s_bullseyeSounds = ["Sfx/sfx_target_bullseye"];
    static readonly string[] s_hitSounds = ["Sfx/sfx_target_hit_01", "Sfx/sfx_target_hit_02", "Sfx/sfx_target_hit_03"];

    public Template? BullseyeEffect, ObjectiveHitEffect, ShieldHitEffect;

    /// <summary>The lives that it costs when it reaches the goal, rounded up.</summary>
    public float ImpactDamage = 1;

    /// <summary>The ranges of the factors on a wave's base health and speed.</summary>
    public float MinHealthMultiplier = 1, MaxHealthMultiplier = 1, MinSpeedMultiplier = 1, MaxSpeedMultiplier = 1;

    public float CameraShakeMultiplier = 1;

    /// <summary>Armour: a hit on it does no damage, whatever zone lies behind.</summary>
    public CollisionShape[] NoDamageZones = [];

    SurvivalDrone? m_parentDrone;
    float m_oldHealth;
    float m_bullseyeDamagePerkMultiplier;
    int m_hitCount;

    public int GetHitCount() => m_hitCount;

    public override bool HasOffscreenArrow() => true;
    public override bool CanProcessOnHit(Vector3 point, bool isTrigger) => m_currentHealth > 0;
    public override void PlayHitSound(bool wasAwesomeShot) => PlayDelayed(wasAwesomeShot ? s_bullseyeSounds : s_hitSounds);

    public void UpdateBullseyeDamageWithPerk() =>
        m_bullseyeDamagePerkMultiplier = Side.Player.PerkValue(Perks.Type.ExtraBullseyeDamageSurvival);

    public override void Initialize()
    {
        base.Initialize();
        m_parentDrone = Node.GetInParents<SurvivalDrone>();
    }

    /// <returns>Whether a zone was hit, even to no effect.</returns>
    public override bool OnHit(Vector3 point, bool isTrigger, IProjectile bullet)
    {
        if (!CanProcessOnHit(point, isTrigger))
            return false;

        m_hitOwner = Side.Of(bullet).ActorType;
        m_lastZoneIndex = GetDamageZone(point);
        float factor = DamageFactor(bullet);
        bool isCritical = factor > 1;
        float damage = (isCritical ? factor + m_bullseyeDamagePerkMultiplier : factor) * bullet.GetDamage();
        m_lastDamage = m_hitOwner != Owner ? 0 : damage >= 1 ? MathF.Floor(damage) : damage;

        if (isCritical && Side.Player.HasPerk(Perks.Type.EconomicalSurvival))
            Side.Player.Weapon?.AddExtraSemiAutoBullets(1);
        if (m_lastDamage > 0)
            TakeDamage(isCritical, bullet is SurvivalRocketProjectile);

        if (m_currentHealth <= 0)
            PlayDelayed(s_deathSounds);
        else if (m_lastZoneIndex >= 0)
            PlayHitSound(isCritical);
        OnHitPostAction(point, bullet);
        return m_lastZoneIndex >= 0;
    }

    public override void OnHitPostAction(Vector3 point, IProjectile bullet)
    {
        ShowLastDamageOnBar(m_oldHealth, m_currentHealth);
        if (m_isDead)
            Feats.Post(DailyTasksManager.AchievementType.DestroyTargets);
        if (Side.Player.HasPerk(Perks.Type.ChainSurvival))
            ChainPerk(bullet as SurvivalRocketProjectile);
        if (m_lastZoneIndex >= 0)
            m_parentDrone.IfAlive()?.OnTargetHit(applyStagger: bullet is not SurvivalRocketProjectile);
    }

    /// <summary>
    /// Sends a rocket on to the nearest target that the chain has not reached; each link is weaker than the last.
    /// </summary>
    /// <param name="rocket">The link that hit this target; none when a bullet starts the chain.</param>
    public void ChainPerk(SurvivalRocketProjectile? rocket)
    {
        int links = Side.Player.PerkCount(Perks.Type.ChainSurvival);
        int linksLeft = rocket?.GetRemainingChainTargets() ?? links;
        if (linksLeft <= 0 || Match.GetSurvivalWaveManager() is not { } waves)
            return;

        List<DamageableTarget> alreadyHit = [.. rocket?.GetAlreadyHitTargets() ?? [], this];
        if (GetClosestTarget(alreadyHit) is not { } next)
            return;

        float damage = Side.Player.Attribute(WeaponPartAttributeType.Damage, withPerks: false)
            * MathF.Pow(Side.Player.PerkValue(Perks.Type.ChainSurvival), links - linksLeft + 1);
        var link = waves.m_rocketBullet.Instantiate(Node.Position, Quaternion.Identity).Require<SurvivalRocketProjectile>();
        link.SetupProjectileForChainPerk(linksLeft - 1, alreadyHit);
        link.Init(next, ChainRocketSeconds, damage);
    }

    public DamageableTarget? GetClosestTarget(List<DamageableTarget> ignored) =>
        NearestFirst(Node.Position).FirstOrDefault(target => target != this && !ignored.Contains(target));

    /// <summary>The living survival targets of the turn, by their distance from a point.</summary>
    public static IEnumerable<SurvivalTarget> NearestFirst(Vector3 point) =>
        (GameManager.Get()?.GetCurrentRoundTurn()?.GetSemiAutomaticDamageableObjects(false) ?? [])
            .OfType<SurvivalTarget>().OrderBy(target => Vector3.Distance(target.Node.Position, point));

    public void PlayObjectiveHitEffect()
    {
        bool isShielded = Match.GetSurvivalWaveManager()?.IsShieldActive() == true;
        SpawnEffect(isShielded ? ShieldHitEffect : ObjectiveHitEffect);
        if (isShielded)
            PlayDelayed(s_deathSounds);
    }

    /// <summary>The arrow grows more solid as the target nears the goal.</summary>
    public void ShowOffScreenArrow(float crtDist, float maxDistance)
    {
        m_showOffScreenArrow = true;
        GetOffscreenArrowImage()?.Alpha = Maths.Clamp(1 - crtDist / maxDistance, FaintestArrow, 1);
    }

    /// <summary>A target outlives its last hit by a frame, so that the bullet can finish with it.</summary>
    public void UpdateDead()
    {
        if (m_isDead)
            DestroyTarget(true, true);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        UpdateDead();
    }

    float DamageFactor(IProjectile bullet)
    {
        if (bullet is SurvivalRocketProjectile)
            return 1;
        return m_lastZoneIndex < 0 || NoDamageZones.Contains(bullet.GetLastHitCollider()) ? 0 : DamageMultiplier[m_lastZoneIndex];
    }

    void TakeDamage(bool isCritical, bool isRocket)
    {
        m_hitCount++;
        m_oldHealth = m_currentHealth;
        m_currentHealth = MathF.Max(m_currentHealth - m_lastDamage, 0);
        m_isDead = m_currentHealth <= 0;
        StopAllZonesHighlight();
        if (m_hitOwner != ActorType.Player)
            return;

        ShowDamageMessage(m_lastDamage, m_hitOwner, isCritical, isRocket);
        if (isCritical)
            SpawnShockwave(BullseyeEffect);
    }
}
