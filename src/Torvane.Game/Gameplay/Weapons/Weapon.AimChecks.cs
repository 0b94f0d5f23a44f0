/*
 * Tells what a shot would meet, by combining PredictImpact, which gives the bullet's place at a
 * distance, with rays cast through IsFree. The path checks differ in where the ray starts, how far
 * it runs and which layers block it. While the owner aims, Update runs
 * CheckWeaponPointsToSemiAutoOpponentTarget or UpdateHuntingTargetDistance by the kind of round;
 * these two also write to the targets, the match or the HUD.
 */
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Weapons;

// Each of the path checks answers true when the path is free.
public sealed partial class Weapon
{
    static readonly LayerMask s_targets = new(DesignConfig.PHYSICS_USER_LAYER_TARGET);
    static readonly LayerMask s_obstacles = new(DesignConfig.PHYSICS_USER_LAYER_OBSTACLE);

    /// <summary>A bullet's width, as offsets from its middle.</summary>
    static readonly Vector3[] s_bulletOutline =
        [Vector3.Zero, new(0, 0.05f, 0), new(0, -0.05f, 0), new(-0.05f, 0, 0), new(0.05f, 0, 0)];

    // The standing targets, looked over every frame of a semi-automatic aim.
    readonly List<DamageableTarget> m_aimedTargets = [];

    public bool CheckObstacleCollision(Target target, Vector3 targetPoint)
    {
        // Targets block this ray too, so it ends 0.2 early to keep the aimed one from blocking
        // itself: at 50 away it covers 49.8.
        const float ShortOfTarget = 0.2f;
        var eye = GetIronsightNode().Position;
        return IsFree(eye, targetPoint - eye, Vector3.Distance(eye, targetPoint) - ShortOfTarget, s_obstacles | s_targets);
    }

    public bool CheckObstacleCollisionSA(Target target, Vector3 targetPoint)
    {
        var eye = GetIronsightNode().Position;
        float depth = (target.Node.Get<BoxShape>() is { } box ? box.Center.Z + box.Size.Z : 0.1f) * target.Node.WorldScale.Z;
        // Cuts the ray by the target's depth along Z: with 50 between eye and point on Z, a depth
        // of 0.5 takes off a hundredth of the distance.
        float length = Vector3.Distance(eye, targetPoint) * (1 - depth / (eye.Z - targetPoint.Z));
        return IsFree(eye, targetPoint - eye, length, Ballistics.Solid & ~s_targets);
    }

    public bool CheckHuntingTargetHasLineOfSight(Target target, Vector3 targetPoint)
    {
        // Starting at the point's own height makes the ray level, so the owner's height has no
        // effect.
        var from = owner.Node.Position with { Y = targetPoint.Y };
        return IsFree(from, targetPoint - from, Vector3.Distance(from, targetPoint), s_obstacles);
    }

    /// <summary>Whether a shot fired now would clear every obstacle of the turn.</summary>
    public bool CheckObstacleCollisionBA()
    {
        const float Reach = 0.3f;
        foreach (var obstacle in Match.GetCurrentRoundTurn()?.GetObstacles() ?? [])
        {
            float depth = MathF.Abs(obstacle.Node.Position.Z);
            // Checks only the short stretch around the obstacle, along the predicted path there
            // instead of the line of sight. For an obstacle at Z -20 the ray starts at -19.7 and
            // heads for -20.3.
            var before = PredictImpact(depth - Reach) with { Z = Reach - depth };
            var direction = (PredictImpact(depth + Reach) - before) with { Z = -2 * Reach };
            foreach (var offset in s_bulletOutline)
            {
                if (!IsFree(before + offset, direction, 2 * Reach, Ballistics.Solid))
                    return false;
            }
        }

        return true;
    }

    public bool IsPointingToDamageableTarget()
    {
        foreach (var target in Match.GetCurrentRoundTurn()?.GetSemiAutomaticDamageableObjects(false) ?? [])
        {
            if (target.Node.IsShown && IsUnderCrosshair(target, out var point) && CheckObstacleCollisionSA(target, point))
                return true;
        }

        return false;
    }

    /// <summary>Warns the player off whichever of the opponent's targets is under the crosshair.</summary>
    public void CheckWeaponPointsToSemiAutoOpponentTarget()
    {
        if (Match.GetCurrentRoundTurn() is not { } turn)
            return;
        turn.FindInto(m_aimedTargets, includeDead: false);
        foreach (var target in m_aimedTargets)
        {
            // Passing false as well takes the hint away once the crosshair has left.
            if (target.Node.IsShown && target.Owner == ActorType.Opponent)
                target.ShowHint(IsUnderCrosshair(target, out _));
        }
        m_aimedTargets.Clear();
    }

    /// <summary>Makes the nearest animal that a shot would hit the turn's target.</summary>
    public void UpdateHuntingTargetDistance()
    {
        HuntingTarget? nearest = null;
        float nearestDistance = 0;
        foreach (var animal in Match.GetCurrentRoundTurn()?.GetHuntingTargets(false) ?? [])
        {
            float z = animal.Node.Position.Z;
            // Nearer animals have the greater Z. With one found at -40, another at -60 is skipped;
            // while nearest is null the comparison is false, and the animal goes on to the test.
            if (!animal.Node.IsShown || z <= nearest?.Node.Position.Z)
                continue;

            float distance = MathF.Abs(owner.Node.Position.Z - z);
            if (animal.IsOnTarget(PredictImpact(distance) with { Z = z }))
                (nearest, nearestDistance) = (animal, distance);
        }

        // With no animal hit, the match gets null and None, while the HUD keeps its last distance.
        Match.SetLastValidTarget(nearest, nearest == null ? ActorType.None : owner.Type);
        if (nearest != null)
            Match.HUD.SetTargetDistance(nearestDistance, false);
    }

    bool IsUnderCrosshair(DamageableTarget target, out Vector3 point)
    {
        point = PredictImpact(Vector3.Distance(GetIronsightNode().Position, target.Node.Position));
        // A negative zone means a miss.
        return target.GetDamageZone(point) >= 0;
    }

    static bool IsFree(Vector3 origin, Vector3 direction, float length, LayerMask mask) =>
        !Collisions.Raycast(origin, direction.Normalized(), out _, length, mask);
}
