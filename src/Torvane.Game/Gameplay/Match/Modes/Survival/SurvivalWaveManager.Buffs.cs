using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;

namespace Torvane.Managers.Gameplay;

public sealed partial class SurvivalWaveManager
{
    const float SHIELD_FADE_SECONDS = 0.6f;

    float m_objectiveShieldBuffTimer;

    public bool IsShieldActive() => m_objectiveShieldBuffTimer > 0f;

    /// <param name="percentage">The share of their speed that targets lose; 1 stops them.</param>
    public void SlowMotionBuff(float forTime, float percentage)
    {
        Match.HUD.ToggleSlowTimePulse(true);
        CurrentWave.EnableTargetSpeedReduction(forTime, percentage);
    }

    /// <summary>Sends a rocket at every target in the air.</summary>
    public void MultishotBuff(float travelTime)
    {
        float damage = Match.GetPlayerWeapon()?.GetAttributeAbsoluteValue(WeaponPartAttributeType.Damage, false) ?? 0f;
        foreach (var target in
            Match.GetCurrentRoundTurn()?.GetSemiAutomaticDamageableObjects(false).OfType<SurvivalTarget>() ?? [])
        {
            var rocket = m_rocketBullet.Instantiate(Match.GetPlayerPosition() + Vector3.Down, Quaternion.Identity);
            rocket.Require<SurvivalRocketProjectile>().Init(target, travelTime, damage);
        }
    }

    public void ObjectiveShieldBuff(float forTime)
    {
        m_objectiveShieldBuffTimer = forTime;
        m_survivalObjective.ShowShield();
        Match.SurvivalSetObjectiveShieldBuff(true);
    }

    static void Freeze(SurvivalWave wave) => wave.EnableTargetSpeedReduction(float.PositiveInfinity, 1f);

    void UpdateShield()
    {
        bool wasSolid = m_objectiveShieldBuffTimer > SHIELD_FADE_SECONDS;
        if (Countdown.Ends(ref m_objectiveShieldBuffTimer))
        {
            m_survivalObjective.HideShield(animate: false);
            Match.SurvivalSetObjectiveShieldBuff(false);
            Play("Sfx/sfx_powerup_shield_dissipates");
        }
        else if (wasSolid && m_objectiveShieldBuffTimer <= SHIELD_FADE_SECONDS)
            m_survivalObjective.HideShield(animate: true);
    }

    void ResetBuffs(SurvivalWave wave)
    {
        Match.IGM.ResetSurvivalBuffs();
        m_objectiveShieldBuffTimer = 0f;
        m_survivalObjective.HideShield(animate: false);
        Match.SurvivalSetObjectiveShieldBuff(false);
        wave.DisableTargetSpeedReduction();
    }
}
