/*
 * Resolves hits on a plate that belongs to one side. OnHit stores the shooter, zone and damage in
 * m_hitOwner, m_lastZoneIndex and m_lastDamage, which the later steps and IsCritical read.
 * Damaging hits by the owner go to TakeDamage, the other side's hits to TakeStrayHit.
 * OnHitPostAction then updates the health bar and calls Die at zero health; Die gives credit for
 * the kill and may hit the owner's other plates through their own OnHit.
 */
using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>
/// A plate of the semi-automatic duel. Only its owner's bullets wear it down, chipping pieces off it, and the shot that finishes
/// it scores.
/// </summary>
public sealed partial class SemiAutomaticNewTarget : DamageableTarget
{
    public enum SATargetType
    {
        Circular,
        Square,
        Hexagonal,
    }

    /// <summary>Seconds after an area blast during which the next one pushes nothing.</summary>
    const float AOE_IMPULSE_COODOWN = 3;

    const float DefaultImpactPower = 200;

    static readonly string[] s_regularHitSounds =
        ["Sfx/sfx_semiauto_bullet_impact_outer_01", "Sfx/sfx_semiauto_bullet_impact_outer_02"];

    static readonly string[] s_bullseyeHitSounds =
        ["Sfx/sfx_semiauto_bullet_impact_center_01", "Sfx/sfx_semiauto_bullet_impact_center_02"];

    static readonly string[] s_deathSounds = ["Sfx/sfx_target_shatter_01", "Sfx/sfx_target_shatter_02"];

    public SATargetType TargetSubType;

    /// <summary>The step, in degrees, of the random turn that it gets when spawned.</summary>
    public float RotationOffset = 90;

    public Template? BullseyeEffectSA;

    /// <summary>What the second client of a duel spawns in this one's place, since it sees the sides swapped.</summary>
    public Template? OtherPlayerTarget;

    public Node? ToggleHint;

    /// <summary>On the game clock; none while it lives.</summary>
    float? m_dieTime;

    /// <summary>
    /// Health before the last damaging hit, kept so that the bar can show the loss.
    /// </summary>
    float m_oldHealth;
    float m_aoeImpulseCooldown;
    int m_parentStandDummyIndex = -1;

    /// <summary>
    /// A plate with a single damage zone has no critical hits. An area hit is never critical
    /// either, because OnHit gives it the last zone, which is zone 0 only on such a plate.
    /// </summary>
    bool IsCritical => DamageZones.Length > 1 && m_lastZoneIndex == 0;

    /// <summary>The other side's bullets do no damage, so for that side the target is always whole.</summary>
    public float GetCurrentHealth(ActorType side) => side == Owner ? m_currentHealth : m_totalHealth;

    public bool HasDamage(ActorType side) => GetCurrentHealth(side) < m_totalHealth;
    public void SetParentStandDummyIndex(int index) => m_parentStandDummyIndex = index;

    public override int GetParentStandDummyIndex() => m_parentStandDummyIndex;
    public override float GetScore(Vector3 point, Turn turn) => GetScoreCriteria();
    public override void PlayHitSound(bool wasAwesomeShot) =>
        PlayDelayed(wasAwesomeShot ? s_bullseyeHitSounds : s_regularHitSounds);
    public override void ShowHint(bool show) => ToggleHint?.Active = show;

    /// <summary>
    /// The perk's value loses its fraction: 2.9 adds 2 points.
    /// </summary>
    public override float GetBoosterModifiedScore(float score, Turn turn, bool invalidScoreWhenZeroValue) =>
        score + (int)Side.Of(turn).PerkValue(Perks.Type.ExtraScoreSA);

    /// <summary>
    /// Reads m_hitOwner, so OnHit sets that first. Once the plate is finished, its owner's hits are
    /// refused at zero health, while the other side, which sees full health, can still hit it until
    /// the clock moves on from m_dieTime.
    /// </summary>
    public override bool CanProcessOnHit(Vector3 point, bool isTrigger) =>
        GetCurrentHealth(m_hitOwner) > 0 && (m_dieTime is null || m_dieTime == Clock.Now);

    public override void Initialize()
    {
        base.Initialize();
        m_dieTime = null;
    }

    /// <returns>Whether the hit did damage.</returns>
    public override bool OnHit(Vector3 point, bool isTrigger, IProjectile bullet)
    {
        var side = Side.Of(bullet);
        m_hitOwner = side.ActorType;
        if (!CanProcessOnHit(point, isTrigger))
            return false;

        bool isAreaHit = bullet.GetProjectileType() == ProjectileType.FakeAOE;
        m_lastZoneIndex = isAreaHit ? DamageZones.Length - 1 : GetDamageZone(point);
        // An owner's hit outside the damage zones also gives 0, but does not count as a stray hit.
        m_lastDamage = m_hitOwner == Owner ? DamageBy(bullet, side, isAreaHit) : 0;
        if (m_lastDamage > 0)
            TakeDamage(point, side, isAreaHit);
        else if (m_hitOwner != Owner)
            TakeStrayHit(side);

        if (GetCurrentHealth(m_hitOwner) > 0)
            PlayHitSound(IsCritical);
        else
            PlayDelayed(s_deathSounds);
        OnHitPostAction(point, bullet);
        return m_lastDamage > 0;
    }

    public override void OnHitPostAction(Vector3 point, IProjectile bullet)
    {
        ShowLastDamageOnBar(m_oldHealth, m_currentHealth);
        // Health is taken as the shooter sees it, so a stray hit does not destroy the plate.
        if (GetCurrentHealth(m_hitOwner) <= 0)
            Die();
        if (!Match.IsSemiAutomaticSurvivalRound())
            Node.Get<Body>()?.AddForceAt(bullet.GetDirection() * (ImpactPower() * bullet.GetSAImpactPowerMultiplier()), point);
    }

    public override void Die()
    {
        SpawnEffect(DeathEffect);
        ReportToSurvivalWave();
        if (m_hitOwner == ActorType.Player)
            CountDestroyed();
        // Health is already zero when a hit leads here, so a chain of blasts that comes back to
        // this plate is refused by CanProcessOnHit and ends.
        DoAoEDamage();
        base.Die();
    }

    public override void Respawn()
    {
        base.Respawn();
        DecalParent?.DestroyChildren();
        Mend();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The hint follows the plate's tilt but not its roll, so it stays upright on a turned
        // plate.
        if (ToggleHint is { Active: true })
            ToggleHint.Euler = Node.Euler with { Z = 0 };
        m_aoeImpulseCooldown -= Clock.DeltaTime;
        if (m_isDead && DecalParent is { Children.Count: > 0 })
            DecalParent.DestroyChildren();
    }

    /// <summary>
    /// The perk is added to the zone's factor before multiplying: factor 1.5, perk 0.5 and bullet
    /// damage 20 give 40. Outside the zones the factor is 0.
    /// </summary>
    float DamageBy(IProjectile bullet, Side side, bool isAreaHit)
    {
        float factor = isAreaHit ? 1 : m_lastZoneIndex >= 0 ? DamageMultiplier[m_lastZoneIndex] : 0;
        if (IsCritical)
            factor += side.PerkValue(Perks.Type.ExtraBullseyeDamageSA);
        return factor * bullet.GetDamage();
    }

    void TakeDamage(Vector3 point, Side side, bool isAreaHit)
    {
        if (IsCritical && side.HasPerk(Perks.Type.EconomicalSurvival))
            side.Weapon?.AddExtraSemiAutoBullets(1);

        m_oldHealth = m_currentHealth;
        // Excess damage is lost: 45 on a health of 30 leaves 0.
        m_currentHealth = MathF.Max(m_currentHealth - m_lastDamage, 0);
        if (side.IsPlayer)
            CreditPlayer(isAreaHit);

        if (m_currentHealth > 0)
        {
            Chip(point);
        }
        else
        {
            m_dieTime = Clock.Now;
            UpdateHitScore(point, side.Turn);
            Award(score, side);
        }

        // A blast is not an aimed shot, so it neither extends nor breaks the streak.
        if (!isAreaHit)
            ExtendStreak(side);
    }

    void CreditPlayer(bool isAreaHit)
    {
        ShowDamageMessage(m_lastDamage, m_hitOwner, IsCritical, false);
        Match.AddTournamentTempBalance(IsCritical ? 2 : 1);
        if (IsCritical || isAreaHit)
            SpawnShockwave(BullseyeEffectSA);
        if (IsCritical)
        {
            Feats.Post(ChallengeType.HitSATargetCriticalShot);
            Feats.Post(CareerManager.TaskType.HitSATargetCriticalShot);
        }
    }

    void ExtendStreak(Side side)
    {
        side.Actor?.SetBullseyesInARow(IsCritical);
        int bonus = Match.UpdatePlayerScoreForWeaponPerks(side.Profile, side.Actor, false);
        if (bonus > 0)
            ShowScoreMessage(bonus, 1, m_hitOwner, true);
    }

    /// <summary>
    /// The shooter's perk can pay score here although the plate loses no health, and OnHit still
    /// returns false.
    /// </summary>
    void TakeStrayHit(Side side)
    {
        if (side.IsPlayer)
            Feats.Post(ChallengeType.HitSAOpponentTarget);
        if (side.HasPerk(Perks.Type.ScoreEnemyTargetSA))
            Award(side.PerkValue(Perks.Type.ScoreEnemyTargetSA), side);
    }

    float ImpactPower()
    {
        // A wave manager's 0 counts as set and removes the push; a negative value or no manager
        // falls back to the default.
        float power = Match.GetWaveManager() is { ProjectileImpactPower: >= 0 and var set } ? set : DefaultImpactPower;
        return power * (parentStand?.Node.Get<SemiAutomaticSpawn>()?.ProjectileImpactMultiplier ?? 1);
    }

    void CountDestroyed()
    {
        Match.IncSATargetsDestroyedPerMatch();
        Feats.Post(ChallengeType.DestroySATarget);
        Feats.Post(TargetSubType switch
        {
            SATargetType.Circular => ChallengeType.DestroySARoundTarget,
            SATargetType.Square => ChallengeType.DestroySASquareTarget,
            _ => ChallengeType.DestroySAHexagonalTarget,
        });
        // Still describes the finishing hit, since m_lastZoneIndex has not changed since OnHit.
        if (IsCritical)
            Feats.Post(ChallengeType.DestroySATargetCriticalShot);
        Feats.Post(DailyTasksManager.AchievementType.DestroyTargets);
        Feats.Post(CareerManager.TaskType.DestroySATarget);
    }

    /// <summary>
    /// The owner's perk passes a share of their health on to the owner's other targets, which may die of it in turn.
    /// </summary>
    void DoAoEDamage()
    {
        float share = Game.Instance.IsMarketingCheat_10xCybereyeDamage() ? 10 : Side.Of(Owner).PerkValue(Perks.Type.AOEDamageSA);
        if (share <= 0 || Match.GetCurrentRoundTurn() is not { } turn)
            return;

        var muzzle = Side.Player.Weapon?.GetBulletNode().Position ?? Vector3.Zero;
        // Damage is a share of each plate's total health, not of what it has left: a share of 0.25
        // sends 50 to a plate with a total of 200, which finishes it if it has 50 or less.
        foreach (var other in turn.GetSemiAutomaticNewTargets(Owner, false).Where(target => target != this))
        {
            other.OnHit(other.Node.Position, false, new FakeProjectile
            {
                damage = share * other.GetTotalHealth(),
                impactPowerMultiplier = m_aoeImpulseCooldown > 0 ? 0 : 0.2f,
                direction = (other.Node.Position - muzzle).Normalized(),
                hitOwner = Owner,
            });
        }

        // Set after the loop, so that every hit of this blast pushes alike. The cooldown belongs
        // to this plate and does not hold back the blasts of others.
        m_aoeImpulseCooldown = AOE_IMPULSE_COODOWN;
    }
}
