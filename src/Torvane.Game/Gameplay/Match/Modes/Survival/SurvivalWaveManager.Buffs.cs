/*
 * Gives the player the effects that help during a wave, and takes them back. Slow motion is kept
 * by the wave and each rocket gets its target, travel time and damage once, so only the shield is
 * timed here. OnUpdate runs UpdateShield, which counts the shield's timer down, fades it and ends
 * it. ResetBuffs cuts slow motion and shield short when a wave is left.
 */
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;

namespace Torvane.Managers.Gameplay;

public sealed partial class SurvivalWaveManager
{
    const float SHIELD_FADE_SECONDS = 0.6f;

    float m_objectiveShieldBuffTimer;
    bool m_shieldHideAnimationStarted;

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

    /// <summary>
    /// A second shield replaces the time left instead of adding to it, and clearing the flag lets
    /// the new one fade at its own end.
    /// </summary>
    public void ObjectiveShieldBuff(float forTime)
    {
        (m_objectiveShieldBuffTimer, m_shieldHideAnimationStarted) = (forTime, false);
        m_survivalObjective.ShowShield();
        Match.SurvivalSetObjectiveShieldBuff(true);
    }

    /// <summary>
    /// An endless, full slowdown, which holds until ResetBuffs lifts it from the same wave.
    /// </summary>
    static void Freeze(SurvivalWave wave) => wave.EnableTargetSpeedReduction(float.PositiveInfinity, 1f);

    /// <summary>A shield fades over its last moments, however short it was to begin with, and then is gone.</summary>
    void UpdateShield()
    {
        if (m_objectiveShieldBuffTimer <= 0f)
            return;
        // Counted down before the fade is tested, so a shield of 0.4 seconds, already within the
        // fade's 0.6, starts to fade in its first frame.
        bool hasRunOut = Countdown.Ends(ref m_objectiveShieldBuffTimer);
        if (m_objectiveShieldBuffTimer <= SHIELD_FADE_SECONDS && !m_shieldHideAnimationStarted)
        {
            m_shieldHideAnimationStarted = true;
            m_survivalObjective.HideShield(animate: true);
        }
        if (hasRunOut)
        {
            m_survivalObjective.HideShield(animate: false);
            Match.SurvivalSetObjectiveShieldBuff(false);
            Play("Sfx/sfx_powerup_shield_dissipates");
        }
    }

    /// <summary>
    /// The wave is a parameter because the tutorial passes m_tutorialWave, which CurrentWave does
    /// not give.
    /// </summary>
    void ResetBuffs(SurvivalWave wave)
    {
        Match.IGM.ResetSurvivalBuffs();
        m_objectiveShieldBuffTimer = 0f;
        m_survivalObjective.HideShield(animate: false);
        Match.SurvivalSetObjectiveShieldBuff(false);
        wave.DisableTargetSpeedReduction();
    }
}
