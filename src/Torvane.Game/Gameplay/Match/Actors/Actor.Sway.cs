/*
 * Computes the drift of the aim as two angles in m_sway, which GetSwayAngles hands out. UpdateSway
 * runs each frame of the shooter's turn and multiplies the rifle's amplitude by its stability and
 * by a factor from a perk or the booster. StartSwayBooster starts m_swayDisableTimer, and when
 * that runs out m_swayLerpTimer leads the sway back to full.
 */
using Quillary;
using Torvane.Gameplay.Weapons;
using Torvane.MP;
using Perk = Torvane.Economy.Perks.Type;

namespace Torvane.Gameplay.AI;

public sealed partial class Actor
{
    /// <summary>Seconds over which the sway comes back after the steadying booster has run out.</summary>
    const float SWAY_LERP_TIMER = 2;
    const float SteadiedSway = 0.2f;

    Vector2 m_sway;
    /// <summary>
    /// Set from the rifle's Stability attribute by EquipWeapon.
    /// </summary>
    float m_swayDampeningFactor = 1;
    float m_swayDisableTimer;
    float m_swayLerpTimer;

    /// <summary>A remote opponent's angles arrive with its sway already in them.</summary>
    bool Sways => !ServerManager.HasInstance && (IsPlayer || !ClientManager.HasInstance)
        && !QYConstanst.NoSway && !Game.Instance.IsDisableSwayCheatEnabled();

    public Vector3 GetSwayAngles() => m_sway.WithZ();

    /// <summary>A Lissajous figure on the duel clock, so that both peers see the same.</summary>
    void UpdateSway()
    {
        if (!Sways || Match.GetCurrentWeapon() is not { } rifle || DefaultLoadout.Get() is not { } loadout)
        {
            m_sway = Vector2.Zero;
            return;
        }

        float phase = rifle.swaySpeed * DuelClock.Seconds * (loadout.SwayCurveClockwiseDirection ? -1 : 1);
        // AdvanceSwayBooster is evaluated as an argument, so the booster's time runs on even while
        // a bullseye perk overrides its result.
        float amplitude = PerkSwayFactor(rifle, AdvanceSwayBooster()) * rifle.swayAmplitude * m_swayDampeningFactor;
        m_sway = amplitude * new Vector2(
            MathF.Sin(phase * loadout.SwayLissajousAFactor + loadout.SwayLissajousAngle),
            MathF.Sin(phase * loadout.SwayLissajousBFactor));
    }

    void StartSwayBooster()
    {
        // Without the perk for this rifle the timer is left as it was.
        if (Match.GetCurrentWeapon() is { } rifle && GetProfile().HasIngameEquippedPerk(Perk.NoSway, rifle.weaponKey))
            m_swayDisableTimer = GetProfile().GetIngamePerkValue(Perk.NoSway, rifle.weaponKey);
    }

    /// <returns>The share of the sway that the booster leaves.</returns>
    float AdvanceSwayBooster()
    {
        if (m_swayDisableTimer > 0)
        {
            m_swayDisableTimer -= Clock.DeltaTime;
            if (m_swayDisableTimer <= 0)
                m_swayLerpTimer = SWAY_LERP_TIMER;
            return SteadiedSway;
        }

        m_swayLerpTimer = Math.Max(0, m_swayLerpTimer - Clock.DeltaTime);
        // Eases from steadied to full: with 2 s left the factor is 0.2, with 1 s left 0.6, and at
        // zero 1. With no booster used the timer stays at zero, which gives full sway.
        return Maths.Lerp(1, SteadiedSway, m_swayLerpTimer / SWAY_LERP_TIMER);
    }

    /// <summary>
    /// A perk's value replaces the booster's factor and is not multiplied with it. The opponent's
    /// bullseye is looked at before the shooter's own streak.
    /// </summary>
    float PerkSwayFactor(Weapon rifle, float otherwise)
    {
        var profile = GetProfile();
        if (m_previousOpponentShotBullseye && profile.HasIngameEquippedPerk(Perk.NoSwayOnEnemyBullseyeBA, rifle.weaponKey))
            return profile.GetIngamePerkValue(Perk.NoSwayOnEnemyBullseyeBA, rifle.weaponKey);
        if (m_bullseyesInARow > 0 && profile.HasIngameEquippedPerk(Perk.NoSwayOnBullseyeHunting, rifle.weaponKey))
            return profile.GetIngamePerkValue(Perk.NoSwayOnBullseyeHunting, rifle.weaponKey);
        return otherwise;
    }
}
