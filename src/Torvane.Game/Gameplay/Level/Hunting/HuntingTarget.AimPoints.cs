/*
 * Turns a score that the bot wants into a point to aim at, in the animal's local space. The score
 * is first traced back to a zone index, then a point is drawn from that zone's spheres. For the
 * last zone a point downwind of a better zone is tried first, if the caller allows it.
 * OpponentScoreZones, Scores and m_zones share one index, with better zones first, so their orders
 * must match.
 */
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

public sealed partial class HuntingTarget
{
    /// <summary>The spheres inside one zone at which the bot aims.</summary>
    /// <param name="onlyEdge">Aim at a sphere's rim, because a better zone lies in its middle.</param>
    public sealed record OpponentScoreZone(SphereShape[] colliders, bool onlyEdge = false);

    /// <summary>One for each score zone, each with at least one sphere.</summary>
    public OpponentScoreZone[] OpponentScoreZones = [];

    /// <summary>
    /// With an impact of 2 this gives 2 * 0.031 + 0.001 = 0.063.
    /// </summary>
    static float OpponentHoleRadius => Side.Opponent.Attribute(WeaponPartAttributeType.Impact) * DecalRadius + DecalRadiusOffset;

    /// <summary>Any one of the zones that give a score, the side's gain included.</summary>
    public override int GetZoneIndex(float score, ActorType actorType)
    {
        var turn = Side.Of(actorType).Turn;
        // Works backwards by adding the gain to each table score: with scores 10, 8, 5 and an
        // opponent's gain of 1, a wanted 9 finds zone 1. Zones of equal worth all match, and one
        // is drawn.
        int[] zones = [.. Enumerable.Range(0, Scores.Length)
            .Where(zone => GetBoosterModifiedScore(Scores[zone], turn, false) == (int)score)];
        return zones.Length > 0 ? Dice.Pick(zones) : -1;
    }

    public override Vector3 GetRandomOffsetForScore(float wantedScore, bool recalculate) =>
        GetRandomOppositeOffsetForScore(Vector3.Zero, (int)wantedScore, false, recalculate);

    public override Vector3 GetRandomOppositeOffsetForScore(
        Vector3 point, int wantedScore, bool shootOnThisPoint, bool recalculate)
    {
        if (KeepsOffset(recalculate))
            return AimAt(offsetForScore, debugWantedScore);

        int wanted = WantedScore(wantedScore), lowest = OpponentScoreZones.Length - 1;
        // A score that no zone gives falls back to the last zone.
        int zone = GetZoneIndex(wanted, ActorType.Opponent) is >= 0 and var found ? found : lowest;
        var windBlown = zone == lowest && shootOnThisPoint ? PointDownwindOfBetterZone(zone) : null;
        if (zone == lowest && shootOnThisPoint && windBlown is null)
            Log.Info(
                $"{Node.Name} Couldn't find wantedPoint (zone index: {zone}, score: {wanted}), defaults to OpponentScoreZones");
        return AimAt(windBlown ?? PointInSpheres(OpponentScoreZones[zone]), wanted);
    }

    public override void UpdateDebugScorePoint(Vector3 pos) => MoveToNearSide(DebugScorePoint, pos);
    public override void UpdateDebugScorePointAiming(Vector3 pos) => MoveToNearSide(DebugScorePoint_offsetMovement, pos);

    void MoveToNearSide(Node? marker, Vector3 position)
    {
        float side = parentStand is TargetStandHunting stand && stand.IsFlipped() ? -1 : 1;
        // The marker keeps its own depth; only the sign follows the stand, so 0.2 becomes -0.2
        // when flipped.
        marker?.LocalPosition = Node.ToLocal(position) with { Z = side * MathF.Abs(marker.LocalPosition.Z) };
    }

    Vector3 PointInSpheres(OpponentScoreZone zone)
    {
        var sphere = Dice.Pick(zone.colliders);
        // Keeps the whole hole inside the sphere: radius 0.1 and hole 0.063 allow up to 0.037 from
        // the center, and a smaller sphere gives the center itself.
        float distance = zone.onlyEdge ? sphere.Radius : Dice.Range(0, MathF.Max(sphere.Radius - OpponentHoleRadius, 0));
        return sphere.Node.LocalPosition + GetDirectionFromCenter() * distance;
    }

    /// <summary>A point of a poor zone that looks like a shot at a better one, carried off by the wind.</summary>
    Vector3? PointDownwindOfBetterZone(int zone)
    {
        // Only the wind left after the weapon's compensation counts: 0.25 leaves three quarters,
        // and 1 leaves none, so there is no point to find.
        var upwind = -(1 - (Side.Opponent.Actor?.GetWeaponWindCompensation() ?? 0)) * Match.GetWindDirection().WithZ();
        if (upwind == Vector3.Zero)
            return null;

        Vector3[] candidates =
            [.. OpponentScoreZones[zone].colliders.Select(sphere => DriftInto(sphere, zone, upwind)).OfType<Vector3>()];
        return candidates.Length > 0 ? Node.ToLocal(Dice.Pick(candidates)) : null;
    }

    Vector3? DriftInto(SphereShape sphere, int zone, Vector3 upwind)
    {
        var center = sphere.Node.Position;
        var downwind = -upwind.Normalized();
        float drift = upwind.Length(), hole = OpponentHoleRadius;
        // Reversed, so the zone just above this one is tried before the best.
        foreach (var better in m_zones.Take(zone).Reverse().SelectMany(other => other.GetColliders()))
        {
            // One ray runs upwind from the sphere to the better zone, a second back downwind to
            // where it enters the sphere; both must hit.
            if (!better.Raycast(center, upwind, out var aimed, drift + sphere.Radius)
                || !sphere.Raycast(aimed.Point, downwind, out var entry))
                continue;

            // What remains of the drift after crossing the gap: 0.5 * 0.7 - 0.2 = 0.15, then held
            // to 0.137 for radius 0.1 and hole 0.063.
            float depth = Maths.Clamp(drift * Dice.Range(0.6f, 0.8f) - entry.Distance, hole, 2 * sphere.Radius - hole);
            return depth > 0 ? entry.Point + downwind * Dice.Range(hole, depth) : center;
        }

        return null;
    }
}
