using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>A level object that scores: the first of its zones that contains a hit decides what the hit is worth.</summary>
public partial class Target : LevelObject
{
    /// <summary>The score of a point outside every zone.</summary>
    public const int InvalidScore = -1000;

    /// <summary>Drives the motion that both devices of a duel must agree on; nothing else may draw from it.</summary>
    public static CRandom random { get; private set; } = new(0);

    public RoundType TargetType;

    /// <summary>In test order. Zone 0 is the bullseye.</summary>
    public CollisionShape[] ScoreZones = [];

    public int[] Scores = [];
    public Node? TargetFrameParent;

    /// <summary>The last hit's score with, and without, the shooter's perks.</summary>
    protected float score, scoreNoBoosterModifiers;

    protected CollisionShape? targetCollider;

    /// <summary>How much a tournament modifier has enlarged the target.</summary>
    protected float localScaleFactor = 1;

    protected TargetFrame? targetFrame;

    public static void SetRandomSeed(ulong seed) => random = new CRandom(seed);

    public CollisionShape? GetTargetCollider() => targetCollider;
    public float GetLocalScaleFactor() => localScaleFactor;
    public float GetParentStandSlowDownOnShoot() => parentStand?.SlowDownOnShoot ?? 1;
    public void ForceDie() => Die();

    public bool IsBullseye(Vector3 point, IProjectile? bullet) =>
        ScoreZones.Length > 0 && ScoreZones[0].Contains(GetNearestPointToCenter(point, bullet?.GetDecalRadius() ?? 0));

    /// <summary>Every score that a side can get here, perks included.</summary>
    public SortedSet<int> GetAllScores(Turn turn) =>
        [.. Scores.Select(value => (int)GetBoosterModifiedScore(value, turn, false))];

    public bool IsHighestScore(int scoreIndex) =>
        scoreIndex >= 0 && scoreIndex < Scores.Length && Scores[scoreIndex] == Scores.Max();

    public override void Initialize()
    {
        targetCollider = Node.Get<MeshShape>() ?? (CollisionShape?)Node.Get<BoxShape>();
        InitHighlights();
        InitDebugMarkers();
        base.Initialize();
    }

    public override bool OnHit(Vector3 point, bool isTrigger, IProjectile bullet)
    {
        if (!CanProcessOnHit(point, isTrigger))
            return false;

        var turn = Side.Of(bullet).Turn;
        var scoringPoint = GetNearestPointToCenter(point, bullet.GetDecalRadius());
        UpdateHitScore(scoringPoint, turn);
        HighlightHitZone(GetZoneIndex(scoringPoint));
        ReportScore(turn);
        OnHitPostAction(point, bullet);
        return true;
    }

    public override void PlayHaptic(bool wasAwesomeShot)
    {
        if (wasAwesomeShot)
            HapticsManager.Instance.PlayBullseyeHit();
        else
            HapticsManager.Instance.PlayRegularHit();
    }

    public override void SetTargetFrame(TargetFrame? frame)
    {
        targetFrame = frame;
        if (frame is null)
            return;

        frame.Node.SetParent(GetTargetFrameParent());
        frame.UpdateScale(localScaleFactor);
        frame.Node.Active = true;
    }

    public override LevelObjectType GetObjectType() => LevelObjectType.Target;
    public override void Toggle(bool toggle) { }
    public override void PlayHitSound(bool wasAwesomeShot) { }
    public override Node? GetTargetFrameParent() => TargetFrameParent;

    public virtual int GetZoneIndex(float score, ActorType actorType) => Array.IndexOf(Scores, (int)score);

    public virtual int GetZoneIndex(Vector3 point)
    {
        for (int zone = 0; zone < ScoreZones.Length; zone++)
        {
            if (ScoreZones[zone].Contains(point))
                return zone;
        }

        return -1;
    }

    public virtual float GetScore(Vector3 point, Turn turn) =>
        GetZoneIndex(point) is >= 0 and var zone ? Scores[zone] : InvalidScore;

    public virtual void UpdateHitScore(Vector3 point, Turn turn)
    {
        scoreNoBoosterModifiers = GetScore(point, turn);
        score = GetBoosterModifiedScore(scoreNoBoosterModifiers, turn, true);
    }

    public virtual float GetBoosterModifiedScore(float score, Turn turn, bool invalidScoreWhenZeroValue) => score;
    public virtual int GetDamageZoneIndex(float damageMultiplier) => -1;
    public virtual void OnHitPostAction(Vector3 point, IProjectile bullet) { }
    public virtual void OnStartAim() { }
    public virtual void OnEndAim() { }
    public virtual void StartAnimation() { }
    public virtual void StopAnimation() { }
    public virtual void AnimateDisplayedInfo() { }
    public virtual void ShowDamageMessage(float damage, ActorType hitOwner, bool isBullseye, bool isSurvivalBullet) { }
    public virtual void Die() { }
    public virtual void Respawn() { }
    public virtual void ShowHint(bool show) { }
    public virtual void PrepareRevealZone() { }
    public virtual void RevealZone(int index) { }
    public virtual void PlayScoreAttackDestroyEffect() { }
    public virtual Node? GetLeftWindEffectDummy() => null;
    public virtual Node? GetRightWindEffectDummy() => null;

    /// <summary>
    /// Lays a hit on the plane of the zones and moves it inward by the radius of its hole, so that a hole which touches a better
    /// zone counts for that zone.
    /// </summary>
    public Vector3 GetNearestPointToCenter(Vector3 point, float radius)
    {
        if (ScoreZones.Length == 0)
            return point;

        var center = ScoreZones[0].Node.Position;
        var onPlane = point with { Z = center.Z };
        if (TargetType is RoundType.TieBreaker or RoundType.Blackjack)
            return onPlane;

        var moved = onPlane + (center - onPlane).Normalized() * (Node.LocalScale.X * radius);
        return Vector3.Distance(center, onPlane) < Vector3.Distance(center, moved) ? onPlane : moved;
    }

    protected override void OnUpdate() => UpdateHighlights();

    // The frame may be on loan to a bullseye effect, which outlives the target.
    protected override void OnDestroyed() => targetFrame.IfAlive()?.Node.Destroy();

    /// <summary>Hands the last hit's score to the match.</summary>
    protected void ReportScore(Turn turn)
    {
        bool miss = score == InvalidScore;
        if (miss)
            score = TargetType == RoundType.Blackjack ? Match.GetBlackjackRoundSettings()?.MissScore ?? 0 : 0;
        Match.AddScore(score, turn, miss, TargetType != RoundType.SemiAutomaticNew, true);
    }
}
