namespace Torvane.Gameplay.Level;

// Where the bot aims to get a score. Offsets are in the target's space, and one is kept until a new one is asked for.
public partial class Target
{
    /// <summary>Shows where the bot means to hit, on targets created from now on.</summary>
    public static bool ShowDebugScorePoint { get; set; }

    /// <summary>The largest sideways part of a random aim direction.</summary>
    public float MaximumHorizontalDelta = 0.3f;

    public Node? DebugScorePoint, DebugScorePoint_offsetMovement;

    /// <summary>Replaces every wanted score, unless it is -1.</summary>
    public int DebugScore = -1;

    protected Vector3 offsetForScore;
    protected float debugWantedScore;

    Vector3 m_debugScorePointRest;

    static Target() => ProcessState.OnReset(() => ShowDebugScorePoint = false);

    public float GetDebugWantedScore() => debugWantedScore;
    public Vector3 GetDebugScorePointPosition() => Node.ToWorld(m_debugScorePointRest);

    /// <summary>A random unit vector in the target's plane that points mostly up or down.</summary>
    public Vector3 GetDirectionFromCenter()
    {
        float x = Dice.Range(-MaximumHorizontalDelta, MaximumHorizontalDelta);
        return new Vector3(x, RandomSign() * MathF.Sqrt(1 - x * x), 0);
    }

    /// <summary>Expects rings that score from their number at the centre down to 1.</summary>
    public virtual Vector3 GetRandomOffsetForScore(float wantedScore, bool recalculate)
    {
        if (KeepsOffset(recalculate))
            return offsetForScore;

        float wanted = DebugScore != -1 ? DebugScore : wantedScore;
        int zone = Math.Clamp(ScoreZones.Length - (int)wanted, 0, ScoreZones.Length - 1);
        float distance = zone > 0 ? MiddleOfRing(zone) : Dice.Range(0, ZoneRadius(0));
        return AimAt(GetDirectionFromCenter() * distance / localScaleFactor, wanted);
    }

    /// <summary>
    /// Like <see cref="GetRandomOffsetForScore"/>, but across the centre from a point; 0 aims beside the target.
    /// </summary>
    public virtual Vector3 GetRandomOppositeOffsetForScore(
        Vector3 point, int wantedScore, bool shootOnThisPoint, bool recalculate)
    {
        if (KeepsOffset(recalculate))
            return offsetForScore;

        int wanted = WantedScore(wantedScore);
        int zone = ScoreZones.Length - wanted;
        float distance = zone <= 0 ? WellInsideBullseye()
            : wanted > 0 ? MiddleOfRing(zone)
            : ZoneRadius(ScoreZones.Length - 1) * Dice.Range(1.1f, 1.2f);
        return AimAt(DirectionAcrossCenter(point) * distance / localScaleFactor, wanted);
    }

    public virtual Vector3 GetRandomOffsetForScoreSemiAutomaticNew(float wantedDamageMultiplier, bool recalculate) => default;
    public virtual Vector3 GetRandomOffsetForScoreSemiAutomaticSquared(float wantedDamageMultiplier, bool recalculate) => default;
    public virtual Vector3 GetRandomOffsetForScoresOnSphereSurface(float wantedDamageMultiplier, bool recalculate) => default;
    public virtual int GetAdjustedWantedScore(int wantedScore) => wantedScore;
    public virtual void ComputeTargetStateInTime(float time) { }
    public virtual void UpdateDebugScorePoint(Vector3 pos) => MoveMarker(DebugScorePoint, pos);
    public virtual void UpdateDebugScorePointAiming(Vector3 pos) => MoveMarker(DebugScorePoint_offsetMovement, pos);
    public override void SetDebugScorePointZ(float z) => DebugScorePoint?.Position = DebugScorePoint.Position with { Z = z };

    protected static float RandomSign() => Maths.Sign(Dice.Range(-1f, 1f));
    protected static Vector3 TurnedInPlane(Vector3 vector, float degrees) => Quaternion.About(Vector3.Forward, degrees) * vector;

    protected bool KeepsOffset(bool recalculate) => !recalculate && offsetForScore != Vector3.Zero;
    protected int WantedScore(int asked) => DebugScore != -1 ? DebugScore : asked;
    protected float ZoneRadius(int zone) => ((SphereShape)ScoreZones[zone]).Radius;
    protected float WellInsideBullseye() => Dice.Range(0, 0.7f * ZoneRadius(0));
    protected float MiddleOfRing(int zone) => float.Lerp(ZoneRadius(zone - 1), ZoneRadius(zone), Dice.Range(0.45f, 0.55f));

    /// <summary>From a point towards the centre, then turned well aside, so that the aim does not simply sweep across.</summary>
    protected Vector3 DirectionAcrossCenter(Vector3 point)
    {
        var inward = ((Node.Position - point) with { Z = 0 }).Normalized();
        return TurnedInPlane(inward, RandomSign() * Dice.Range(45f, 75f));
    }

    protected Vector3 AimAt(Vector3 offset, float wantedScore)
    {
        offsetForScore = offset with { Z = 0 };
        debugWantedScore = wantedScore;
        UpdateDebugScorePoint(Node.ToWorld(offsetForScore));
        return offsetForScore;
    }

    static void MoveMarker(Node? marker, Vector3 position) => marker?.Position = position with { Z = marker.Position.Z };

    void InitDebugMarkers()
    {
        DebugScorePoint?.Active = ShowDebugScorePoint;
        DebugScorePoint_offsetMovement?.Active = false;
        m_debugScorePointRest = DebugScorePoint?.LocalPosition ?? Vector3.Zero;
    }
}
