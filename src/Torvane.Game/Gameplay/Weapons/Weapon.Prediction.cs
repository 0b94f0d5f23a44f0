namespace Torvane.Gameplay.Weapons;

// Targets stand at -z. A "distance" with compensation on is a depth along that axis, not a length along the line of fire.
public sealed partial class Weapon
{
    /// <summary>Degrees by which a shot is tilted up, so that it meets the crosshair at the scope's zero distance.</summary>
    public float angleForScopeDistanceOffset;

    float BulletSpeed => GetAttributeAbsoluteValue(WeaponPartAttributeType.Power);

    /// <summary>The wind as this weapon's bullets feel it.</summary>
    public Vector2 WindPull => (1 - GetWeaponWindCompensation()) * Ballistics.Wind;

    public float GetWeaponAngleForScopeDistanceOffset() => angleForScopeDistanceOffset;

    public Vector3 GetDirection(bool considerScopeDistanceOffset) =>
        SightTiltedBy(considerScopeDistanceOffset ? angleForScopeDistanceOffset : 0);

    /// <summary>Where a shot fired now would be at a depth.</summary>
    public Vector3 PredictImpact(float distance, bool withWind = true) =>
        CalculatePositionForSpeedAndDistance(BulletSpeed, distance, withWind, 0, true, true);

    /// <param name="spread">Degrees of extra tilt. A point with any is drawn on the reticle, and so does not drop.</param>
    public Vector3 CalculatePositionForSpeedAndDistance(
        float speed, float distance, bool compensateWind, float spread, bool considerScopeDistanceOffset, bool compensateDistance)
    {
        var direction = SightTiltedBy(considerScopeDistanceOffset ? angleForScopeDistanceOffset + spread : spread);
        float length = compensateDistance && MathF.Abs(direction.Z) > 1e-6f ? distance / -direction.Z : distance;
        var point = GetIronsightNode().Position + direction * length;
        if (compensateWind)
            point += GetWindPullForSpeedAndDistance(speed, length);
        if (spread <= 0)
            point.Y -= Ballistics.DropAfter(length / speed);
        return point;
    }

    public void CalculateWeaponAngleForScopeDistanceOffset()
    {
        var sight = GetIronsightNode();
        var zero = CalculatePositionForSpeedAndDistance(BulletSpeed, scopeDistanceOffset, false, 0, false, true);
        var toZero = zero - sight.Position;

        // An arc cosine would be too coarse for an angle this small.
        angleForScopeDistanceOffset = scopeDistanceOffset == 0
            ? 0
            : MathF.Atan2(Vector3.Cross(sight.Forward, toZero).Length(), Vector3.Dot(sight.Forward, toZero)) * Maths.RadToDeg;
    }

    /// <summary>The point to aim at for the bullet to reach <paramref name="endPosition"/>.</summary>
    public Vector3 CalculatePositionForDistance(
        Vector3 endPosition, float distance, bool compensateGravity, bool compensateWind, bool compensateDistance)
    {
        float length = compensateDistance ? Vector3.Distance(GetIronsightNode().Position, endPosition) : distance;
        if (compensateGravity)
            endPosition.Y += Ballistics.DropAfter(length / BulletSpeed);
        return compensateWind ? endPosition - GetWindPullForSpeedAndDistance(BulletSpeed, length) : endPosition;
    }

    public Vector3 GetWindPullForSpeedAndDistance(float speed, float distance) =>
        (WindPull * Ballistics.DriftAfter(distance / speed)).WithZ();

    public Vector3 CalculatePositionForOneUnitOfWindHoriz(float speed, float distance) =>
        DriftedByOneUnit(Vector3.UnitX, speed, distance);

    public Vector3 CalculatePositionForOneUnitOfWindVert(float speed, float distance) =>
        DriftedByOneUnit(Vector3.UnitY, speed, distance);

    Vector3 DriftedByOneUnit(Vector3 axis, float speed, float distance)
    {
        var sight = GetIronsightNode();
        float drift = Match.GetWindMultiplier() * Ballistics.DriftAfter(distance / speed);
        return sight.Position + sight.Forward * distance + axis * drift;
    }

    Vector3 SightTiltedBy(float up, float right = 0) => Quaternion.FromEuler(up, right, 0) * GetIronsightNode().Forward;
}
