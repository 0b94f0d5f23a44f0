/*
 * Scores a hit by its distance from the innermost zone's centre and stretches a bar from the
 * board's centre to the hole. OnCreated picks centimetres or inches once for a static multiplier
 * that all these boards share; scoring, aiming and conversion then go through it, so a score means
 * nothing without it.
 */
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>
/// The board of a tie-breaker. A hit scores its distance from the centre, in the player's units, and less is better.
/// </summary>
public sealed class TieBreakerTarget : BoltActionTarget
{
    const float CentimetresPerMetre = 100, InchesPerMetre = 39.37008f;

    static float s_distanceMultiplier = 1;

    /// <summary>A bar, one metre long at its template scale, that is stretched from the centre to the hole.</summary>
    [Wired] public Node DistanceIndicator;

    Vector3 m_indicatorScale;

    static TieBreakerTarget() => ProcessState.OnReset(() => s_distanceMultiplier = 1);

    public static float DistanceMultiplier => s_distanceMultiplier;

    /// <summary>
    /// Dividing first takes the score back to metres: 3.937008 inches become 0.1, which gives 10
    /// centimetres.
    /// </summary>
    public static float ConvertScoreToMetricSystem(float score) => score / s_distanceMultiplier * CentimetresPerMetre;

    public float GetScoreUnitsMultiplier() => s_distanceMultiplier;

    /// <summary>
    /// Only X and Y count, so the depth at which the bullet struck does not change the score.
    /// </summary>
    public override float GetScore(Vector3 point, Turn turn) =>
        ScoreZones.Length == 0 ? InvalidScore : Vector2.Distance(ScoreZones[0].Node.Position.XY, point.XY) * s_distanceMultiplier;

    public override float GetBoosterModifiedScore(float score, Turn turn, bool invalidScoreWhenZeroValue) => score;

    /// <param name="wantedScore">Millimetres from the centre.</param>
    public override Vector3 GetRandomOffsetForScore(float wantedScore, bool recalculate) =>
        KeepsOffset(recalculate) ? offsetForScore : AimAlong(GetDirectionFromCenter(), wantedScore);

    public override Vector3 GetRandomOppositeOffsetForScore(
        Vector3 point, int wantedScore, bool shootOnThisPoint, bool recalculate) =>
        KeepsOffset(recalculate) ? offsetForScore : AimAlong(DirectionAcrossCenter(point), wantedScore);

    public override void OnHitPostAction(Vector3 point, IProjectile bullet)
    {
        Cheer();
        bool isBullseye = ScoreZones.Length > 0 && BullseyeConfetti is not null && ScoreZones[0].Contains(point);
        if (isBullseye)
            PlayBullseyeEffect(bullet, point);
        Side.Shooting.RecordShot(isBullseye);
        MeasureTo(point);
        PlayHitSound(isBullseye);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        s_distanceMultiplier = Formatting.IsUsingMetricSystem() ? CentimetresPerMetre : InchesPerMetre;
        // Takes the board's enlargement out of the template scale, so the bar's length still comes
        // out in metres.
        m_indicatorScale = DistanceIndicator.LocalScale / new Vector3(localScaleFactor, localScaleFactor, 1);
    }

    /// <summary>
    /// The offset is divided by the world scale to suit the board's own space, while the score
    /// keeps real size: 50 millimetres are 0.05 metres, or 5 in centimetres.
    /// </summary>
    Vector3 AimAlong(Vector3 direction, float millimetres)
    {
        float metres = millimetres * 0.001f;
        return AimAt(direction * metres / Node.WorldScale, metres * s_distanceMultiplier);
    }

    void MeasureTo(Vector3 hole)
    {
        // The bar grows both ways from its middle, so it is placed halfway. A hole 0.3 right and
        // 0.4 up gives a reach of 0.5: half the template's length, turned about 53 degrees.
        var reach = (hole - Node.Position) with { Z = 0 };
        DistanceIndicator.Position = Node.Position + reach / 2;
        DistanceIndicator.LocalScale = m_indicatorScale with { X = m_indicatorScale.X * reach.Length() };
        DistanceIndicator.LocalEuler = new Vector3(0, 0, MathF.Atan2(reach.Y, reach.X) * Maths.RadToDeg);
        DistanceIndicator.Active = true;
    }
}
