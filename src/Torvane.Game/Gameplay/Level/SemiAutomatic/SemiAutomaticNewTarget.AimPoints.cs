namespace Torvane.Gameplay.Level;

// Where the bot aims for a damage factor. A factor that no zone gives aims beside the target.
public sealed partial class SemiAutomaticNewTarget
{
    /// <summary>For each damage zone, a sphere whose rim lies in it.</summary>
    public SphereShape[] OpponentScoreZones = [];

    // Asked every frame of the bot's aim: the offset kept is answered without a delegate.
    public override Vector3 GetRandomOffsetForScoreSemiAutomaticNew(float wantedDamageMultiplier, bool recalculate) =>
        KeepsOffset(recalculate)
            ? offsetForScore
            : AimAt(PointInRingZone(GetDamageZoneIndex(wantedDamageMultiplier)), wantedDamageMultiplier);

    public override Vector3 GetRandomOffsetForScoreSemiAutomaticSquared(float wantedDamageMultiplier, bool recalculate) =>
        KeepsOffset(recalculate)
            ? offsetForScore
            : AimAt(TurnedInPlane(PointInSquareZone(GetDamageZoneIndex(wantedDamageMultiplier)), 90 * Dice.Range(0, 3)),
                wantedDamageMultiplier);

    public override Vector3 GetRandomOffsetForScoresOnSphereSurface(float wantedDamageMultiplier, bool recalculate) =>
        KeepsOffset(recalculate)
            ? offsetForScore
            : AimAt(PointOnZoneSphere(GetDamageZoneIndex(wantedDamageMultiplier)), wantedDamageMultiplier);

    /// <summary>From a zone's middle to its side, in the target's space.</summary>
    static float Reach(CollisionShape zone) => zone is BoxShape box ? box.Size.X / 2 : ((SphereShape)zone).Radius;

    Vector3 PointInRingZone(int zone) => GetDirectionFromCenter() * zone switch
    {
        < 0 => Reach(ScoreZones[^1]) * Dice.Range(1.25f, 1.35f),
        0 => Dice.Range(0, 0.75f * Reach(DamageZones[0])),
        _ => Dice.Range(1.125f * Reach(DamageZones[zone - 1]), Reach(DamageZones[zone])),
    };

    Vector3 PointOnZoneSphere(int zone) =>
        GetDirectionFromCenter() * (zone < 0 ? OpponentScoreZones[^1] : OpponentScoreZones[zone]).Radius;

    Vector3 PointInSquareZone(int zone)
    {
        float outer = Reach(zone < 0 ? ScoreZones[^1] : DamageZones[zone]);
        if (zone <= 0)
            return outer * new Vector3(zone < 0 ? Dice.Range(-1.35f, -1.2f) : Dice.Range(-0.75f, 0.75f),
                Dice.Range(-0.75f, 0.75f), 0);
        return new Vector3(-float.Lerp(Reach(DamageZones[zone - 1]), outer, Dice.Range(0.4f, 0.6f)),
            outer * Dice.Range(-0.7f, 0.7f), 0);
    }
}
