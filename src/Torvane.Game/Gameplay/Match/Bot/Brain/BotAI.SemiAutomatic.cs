/*
 * Runs the bot's side of a semi-automatic round. WatchPlayer listens to the player's rifle, and
 * the shots and hits it reports feed m_pace. ChooseSemiAutomaticShot then picks a target, has the
 * pace re-evaluated when that is due, and turns the drawn shot into the multiplier of the zone to
 * aim at. The chosen target and balloon are remembered between shots, so the bot does not waver.
 */
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.AI;

public sealed partial class BotAI
{
    /// <summary>
    /// Returned in place of a damage multiplier, to say that the shot should go wide.
    /// </summary>
    const float PLANNED_MISS = -1f;

    SemiAutoPace m_pace = new(new SA_BotConfig(), seed: 0);
    Weapon? m_watchedWeapon;
    DamageableTarget? m_currentSATarget;
    DamageableTarget? m_currentSABalloon;

    public SA_BotConfig GetSABotConfig() => Director.GetSABotConfig();

    void WatchPlayer(Weapon? weapon)
    {
        // The old rifle is let go before the new one is taken, so watching the same rifle twice
        // does not count its shots twice. Null just stops the watching.
        m_watchedWeapon?.OnShootEvent -= OnPlayerShoot;
        m_watchedWeapon?.OnHitEvent -= OnPlayerHit;
        m_watchedWeapon = weapon;
        m_watchedWeapon?.OnShootEvent += OnPlayerShoot;
        m_watchedWeapon?.OnHitEvent += OnPlayerHit;
    }

    void OnPlayerShoot()
    {
        m_pace.CountPlayerShot();
        // A shot by the player cuts short the bot's idle wait.
        if (m_state == AIState.Idle && IsSemiAutomatic)
            m_stateTimer = AN_INSTANT;
    }

    void OnPlayerHit() => m_pace.CountPlayerHit();

    /// <returns>The damage multiplier of the zone to aim at.</returns>
    float ChooseSemiAutomaticShot()
    {
        var target = GetWantedTargetSemiAutomaticNew();
        m_target = target;
        // Comes before the draw below, so that the shot follows the new pace. If the chosen target
        // is a balloon or missing, the best ordinary target serves as the measure.
        if (m_pace.IsEvaluationDue)
            SemiAutoEvaluate(target as SemiAutomaticNewTarget ?? GetBestTargetSemiAutomaticNew());
        if (target is null)
            return PLANNED_MISS;

        // Multipliers are read from the innermost zone outwards: with 2, 1.5 and 1 a bullseye
        // gives 2 and a hit 1.5. A target with too few zones gives 1.
        return (m_pace.DrawShot(GetWinRound(), Match.opponentScore, Match.playerScore), target.DamageMultiplier) switch
        {
            (SemiAutoPace.Shot.Miss, _) => PLANNED_MISS,
            (SemiAutoPace.Shot.Bullseye, [var innermost, ..]) => innermost,
            (SemiAutoPace.Shot.Hit, [_, var second, ..]) => second,
            _ => 1f,
        };
    }

    DamageableTarget? GetWantedTargetSemiAutomaticNew()
    {
        // Goes first because it may replace m_currentSATarget, which is returned below while it
        // still stands.
        ConsiderBalloons();
        if (CurrentTurn.GetStandingTargetCount(ActorType.Opponent) == 0)
            return null;
        return IsStanding(m_currentSATarget) ? m_currentSATarget : m_currentSATarget = GetBestTargetSemiAutomaticNew();
    }

    /// <summary>Decides once for each balloon that appears whether to go for it.</summary>
    void ConsiderBalloons()
    {
        if (m_currentSABalloon.IsAlive() || CurrentTurn.GetBalloonObjects(false) is not [var first, ..] balloons)
            return;

        // One roll serves all the balloons: with a hit chance of 30 and a modifier of 10, a roll
        // of 35 tempts the bot. The last one that qualifies wins.
        int roll = Dice.Range(0, 100);
        var tempting =
            balloons.LastOrDefault(balloon => roll < GetSABotConfig().BalloonHitChance + balloon.GetBotChanceModifier());
        // A refused balloon is remembered too, so that there is no new roll while it lives.
        m_currentSABalloon = tempting ?? first;
        m_currentSATarget = tempting ?? m_currentSATarget;
    }

    /// <summary>The most valuable target when the bot is to win clearly, and otherwise the least.</summary>
    DamageableTarget? GetBestTargetSemiAutomaticNew()
    {
        // Targets whose criteria come to 0 are left out, and the rest run from least to most
        // valuable.
        var worthwhile = CurrentTurn.GetSemiAutomaticNewTargets(ActorType.Opponent, false)
            .Where(target => IsStanding(target) && (int)target.GetScoreCriteria() != 0)
            .OrderBy(target => (int)target.GetScoreCriteria());
        return GetWinRound() && !m_closeMatchResult ? worthwhile.LastOrDefault() : worthwhile.FirstOrDefault();
    }

    void SemiAutoEvaluate(DamageableTarget? reference)
    {
        var weapon = Body.GetWeapon();
        // Whole shots, and at least one: 100 health against 30 damage takes 4. Without a target or
        // a shooter it is 1.
        float ShotsToDestroy(Weapon? shooter) => reference is null || shooter is null
            ? 1f
            : MathF.Max(MathF.Ceiling(
                reference.GetTotalHealth() / shooter.GetAttributeAbsoluteValue(WeaponPartAttributeType.Damage, true)), 1f);

        // Effort compares the two rifles: 4 shots for the bot against 2 for the player gives 2.
        m_pace.Evaluate(
            (int)weapon.GetAttributeAbsoluteValue(WeaponPartAttributeType.MagazineSize, true),
            weapon.GetAttributeAbsoluteValue(WeaponPartAttributeType.ReloadTime, true),
            effort: ShotsToDestroy(weapon) / ShotsToDestroy(Match.GetPlayerWeapon()));
    }
}
