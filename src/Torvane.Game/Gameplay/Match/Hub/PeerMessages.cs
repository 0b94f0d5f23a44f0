using Torvane.Economy;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

/// <summary>Checks a peer's message before the hub acts on it or passes it on.</summary>
public static class PeerMessages
{
    /// <summary>
    /// False for a number that is not finite or a booster that does not exist. Targets check their own indexes.
    /// </summary>
    public static bool IsPlausible(Message message) => message switch
    {
        Message.ClientReady ready => IsBooster(ready.equippedBooster),
        Message.ServerReady ready => IsBooster(ready.client1EquippedBooster) && IsBooster(ready.client2EquippedBooster),
        Message.OnWeaponAngle aim => AreFinite(aim.angleYaw, aim.anglePitch),
        Message.OnShoot shot => AreFinite(shot.angleYaw, shot.anglePitch, shot.targetRotation.Length())
            && AreFinite(shot.position, shot.direction, shot.targetPosition) && IsPlausible(shot.dynamicTargetSync),
        Message.OnShootSA shot => AreFinite(shot.position, shot.direction),
        Message.OnBulletHit hit => AreFinite(hit.localHitPoint, hit.localHitNormal),
        Message.OnEndRoundCheat end => AreFinite(end.playerScore, end.opponentScore),
        Message.AddScore score => AreFinite(score.score * score.multiplier),
        Message.DynamicTargetSync target => AreFinite(target.movingArc)
            && target.circles.Concat(target.targetInTarget).All(point => AreFinite(point.X, point.Y)),
        _ => true,
    };

    static bool IsBooster(byte value) => Enum.IsDefined((Boosters.BoosterType)value);

    static bool AreFinite(params float[] values) => Array.TrueForAll(values, float.IsFinite);

    static bool AreFinite(params Vector3[] vectors) =>
        Array.TrueForAll(vectors, vector => float.IsFinite(vector.LengthSquared()));
}
