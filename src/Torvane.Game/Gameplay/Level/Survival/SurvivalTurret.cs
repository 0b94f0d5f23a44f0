/*
 * Runs a timer in OnUpdate while the turret is active, and each time it reaches m_shootingInterval
 * has Shoot send rockets from m_dronePosition. Init must come first: it sets the damage the
 * rockets carry and starts the timer. StopTurret only halts the timer, so the seconds already
 * counted still stand after StartTurret.
 */
using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>
/// The friendly drone of the turret perk. It fires volleys at the nearest targets, a rocket for each copy of the perk.
/// </summary>
public sealed class SurvivalTurret : Behaviour
{
    static readonly string[] s_shootSounds = ["Sfx/sfx_drone_shoot_missile_01", "Sfx/sfx_drone_shoot_missile_02"];

    /// <summary>Seconds between volleys.</summary>
    public float m_shootingInterval;

    /// <summary>Where the rockets start.</summary>
    [Wired] public Node m_dronePosition;

    public float m_rocketTravelTime;

    float m_damage, m_sinceVolley;
    bool m_isActive;

    public void StartTurret() => m_isActive = true;
    public void StopTurret() => m_isActive = false;
    public void IncDamage() => m_damage++;

    public void Init()
    {
        Node.Get<TargetStandDrone>()?.StartAnimation();
        RefreshDamage();
        StartTurret();
    }

    /// <summary>
    /// Overwrites m_damage, so whatever IncDamage has added since the last call is lost.
    /// </summary>
    public void RefreshDamage() => m_damage = Side.Player.PerkValue(Perks.Type.TurretSurvival)
        * Side.Player.Attribute(WeaponPartAttributeType.Damage, withPerks: false);

    protected override void OnUpdate()
    {
        if (!m_isActive)
            return;

        m_sinceVolley += Clock.DeltaTime;
        if (m_sinceVolley < m_shootingInterval)
            return;

        // Time beyond the interval is dropped, so a long frame fires one volley, not several.
        m_sinceVolley = 0;
        Shoot();
    }

    void Shoot()
    {
        // Without a turn or a wave there is nothing to aim at; the turret then stays off until
        // StartTurret or Init.
        if (GameManager.Get() is not { } match || match.GetCurrentRoundTurn() is null
            || match.GetSurvivalWaveManager() is not { } waves)
        {
            StopTurret();
            return;
        }

        int rockets = Side.Player.PerkCount(Perks.Type.TurretSurvival);
        // No target gets two rockets: three copies of the perk and two targets send two.
        var targets = SurvivalTarget.NearestFirst(m_dronePosition.Position).Take(rockets).ToList();
        foreach (var target in targets)
            waves.m_rocketBullet.Instantiate(m_dronePosition.Position, Quaternion.Identity).Require<SurvivalRocketProjectile>()
                .Init(target, m_rocketTravelTime, m_damage);
        if (rockets > 0 && targets.Count == rockets)
            AudioManager.Instance.SFX_Play(Dice.Pick(s_shootSounds)).Forget();
    }
}
