/*
 * Turns a wanted landing point on a target into the view angles that put a shot there. Each public
 * solver picks a landing point in world space, has AimPointFor shift it for the bullet's flight,
 * and has AnglesTo turn the result into degrees. The solvers leave the view alone, so the caller
 * has to apply the answer. With a live target they need a shooter, since GetWeapon throws without
 * one.
 */
using Torvane.Gameplay.Level;

namespace Torvane.Gameplay.Weapons;

// Each solver answers the (yaw, pitch, 0) at which a shot lands where it is wanted, or zero without a target.
public sealed partial class PlayerControl
{
    /// <summary>As a wanted score: the target's own position.</summary>
    public const int AnyScore = -1;

    /// <summary>Where a shot would have landed when a solver last looked.</summary>
    public Vector3 currentPointOnTarget;

    /// <summary>The point that <see cref="GetAnglesToTargetOppositeCurrentPoint"/> last chose.</summary>
    public Vector3 currentAimPoint;

    public Vector3 GetAnglesToTarget(
        Target? target, Vector3 offset, bool compensateGravity, bool compensateWind, float wantedScore,
        bool addScopeDistanceOffset)
    {
        if (!target.IsAlive())
            return Vector3.Zero;

        // The stray is added along the world's axes, while the solvers below pass their offsets
        // through the target's ToWorld.
        var stray = wantedScore != AnyScore ? target.GetRandomOffsetForScore(wantedScore, true) : Vector3.Zero;
        var point = AimPointFor(target, target.Node.Position + offset + stray, compensateGravity, compensateWind);
        return AnglesTo(point, addScopeDistanceOffset);
    }

    public Vector3 GetAnglesToTargetSemiAutomaticNew(Target? target, float wantedDamageMultiplier, bool recalculate)
    {
        if (!target.IsAlive())
            return Vector3.Zero;

        // The order decides: a target with opponent zones takes the first arm even if its
        // ScoreZones begin with a box. Another kind of target gets no offset, so the aim is at its
        // node's origin.
        var offset = target switch
        {
            SemiAutomaticNewTarget { OpponentScoreZones: [_, ..] } =>
                target.GetRandomOffsetForScoresOnSphereSurface(wantedDamageMultiplier, recalculate),
            SemiAutomaticNewTarget { ScoreZones: [BoxShape, ..] } =>
                target.GetRandomOffsetForScoreSemiAutomaticSquared(wantedDamageMultiplier, recalculate),
            SemiAutomaticNewTarget => target.GetRandomOffsetForScoreSemiAutomaticNew(wantedDamageMultiplier, recalculate),
            _ => Vector3.Zero,
        };
        // Holds the compensated aim point here, whereas the two solvers below store a predicted
        // impact.
        currentPointOnTarget = AimPointFor(target, target.Node.ToWorld(offset), true, true);
        return AnglesTo(currentPointOnTarget, true);
    }

    public Vector3 GetAnglesToTargetOppositeCurrentPoint(
        Target? target, Vector3 offset, bool compensateGravity, bool compensateWind, int wantedScore, bool shootOnThisPoint,
        bool addScopeDistanceOffset, bool recalculate)
    {
        if (!target.IsAlive())
            return Vector3.Zero;

        // The prediction comes first because the opposite offset is worked out from it.
        currentPointOnTarget = GetWeapon().PredictImpact(Match.GetTargetDistance(target), compensateWind);
        var opposite = target.GetRandomOppositeOffsetForScore(currentPointOnTarget, wantedScore, shootOnThisPoint, recalculate);
        // Stored before compensation: it is where the shot should land, not where the rifle has to
        // point.
        currentAimPoint = target.Node.ToWorld(offset + opposite);
        return AnglesTo(AimPointFor(target, currentAimPoint, compensateGravity, compensateWind), addScopeDistanceOffset);
    }

    public Vector3 GetAnglesToTargetBlackjack(
        Target? target, Vector3 offset, int wantedScore, float extraOffset, bool fail, bool chooseDifferentScoreZoneIfFail,
        bool recalculate)
    {
        // A target that is gone and one that is no card target both end here.
        if (target.IfAlive() is not BlackjackTarget cards)
            return Vector3.Zero;

        currentPointOnTarget = GetWeapon().PredictImpact(Match.GetTargetDistance(cards));
        var card = cards.GetRandomOffset(wantedScore, extraOffset, true, fail, chooseDifferentScoreZoneIfFail, recalculate);
        return AnglesTo(AimPointFor(cards, cards.Node.ToWorld(offset + card), true, true), true);
    }

    Vector3 AimPointFor(Target target, Vector3 landing, bool compensateGravity, bool compensateWind) =>
        GetWeapon().CalculatePositionForDistance(
            landing, Match.GetTargetDistance(target), compensateGravity, compensateWind, compensateDistance: true);

    /// <param name="fromSight">Measures from the eye and allows for the scope's zero; otherwise from the shooter's feet.</param>
    Vector3 AnglesTo(Vector3 point, bool fromSight)
    {
        var way = point - (fromSight ? GetWeapon().GetIronsightNode().Position : GetPosition());
        // Yaw 0 looks along -Z and grows towards -X, so a way of (-10, 0, -10) gives 45 degrees.
        // Pitch is taken against the horizontal distance and is positive for a higher point.
        float yaw = MathF.Atan2(-way.X, -way.Z) * Maths.RadToDeg;
        float pitch = MathF.Atan2(way.Y, new Vector2(way.X, way.Z).Length()) * Maths.RadToDeg;
        return new Vector3(yaw, fromSight ? pitch - GetWeapon().angleForScopeDistanceOffset : pitch, 0);
    }
}
