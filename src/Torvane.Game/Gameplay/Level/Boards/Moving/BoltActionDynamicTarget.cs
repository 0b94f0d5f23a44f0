using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using Torvane.MP;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>
/// A board that changes while the shooter aims and freezes with the shot. In a duel only the shooter's device moves it; the other
/// shows the states that it is sent.
/// </summary>
public sealed partial class BoltActionDynamicTarget : BoltActionTarget
{
    public enum DynamicTargetType
    {
        /// <summary>Some zones are risk areas with a score of their own.</summary>
        RiskReward,

        /// <summary>Only looks different.</summary>
        Zebra,

        /// <summary>One ring at a time is red and scores nothing.</summary>
        MovingZone,

        /// <summary>A turning arc blocks part of the board.</summary>
        MovingArc,

        /// <summary>Each circle wanders inside the next larger one.</summary>
        Circles,

        /// <summary>Small boards wander over this one.</summary>
        TargetInTarget,

        /// <summary>One of those small boards.</summary>
        Small,
        Length,
    }

    public DynamicTargetType m_type;
    public int m_riskAreaScore;

    /// <summary>Each is also one of the score zones.</summary>
    public CollisionShape[] m_riskAreas = [];

    bool m_isTargetActive;
    BoltActionDynamicTarget? m_smallTargetParent;
    Weapon? m_watchedWeapon;

    protected override bool CanChangeLocalScale => m_type != DynamicTargetType.Small;

    public void SetSmallTargetParent(BoltActionDynamicTarget parent) => m_smallTargetParent = parent;
    public void PlayHitAnimation() => animator?.SetBool("Hit", true);

    public override void StartAnimation()
    {
        StopAnimation();
        m_isTargetActive = true;
        m_watchedWeapon = Side.Shooting.Weapon;
        m_watchedWeapon?.OnShootEvent += OnWeaponShoot;
        BeginMotion();
    }

    public override void StopAnimation()
    {
        m_isTargetActive = false;
        m_watchedWeapon?.OnShootEvent -= OnWeaponShoot;
        m_watchedWeapon = null;
    }

    public void OnWeaponShoot() => StopAnimation();

    public override void Toggle(bool toggle)
    {
        base.Toggle(toggle);
        if (!toggle)
            StopAnimation();
    }

    public override bool CanProcessOnHit(Vector3 point, bool isTrigger) =>
        m_smallTargetParent?.CanProcessOnHit(point, isTrigger) ?? base.CanProcessOnHit(point, isTrigger);

    public override float GetScore(Vector3 point, Turn turn)
    {
        int zone = GetZoneIndex(point);
        if (zone < 0)
            return InvalidScore;

        return m_type switch
        {
            DynamicTargetType.MovingArc when IsBlockedByArc(point) => 0,
            DynamicTargetType.MovingZone when zone == m_redZone.Index => 0,
            DynamicTargetType.RiskReward when IsRiskArea(zone) => m_riskAreaScore,
            _ => Scores[zone],
        };
    }

    public override bool OnHit(Vector3 point, bool isTrigger, IProjectile bullet)
    {
        if (!CanProcessOnHit(point, isTrigger))
            return false;

        var scoringPoint = GetNearestPointToCenter(point, bullet.GetDecalRadius());
        UpdateHitScore(scoringPoint, Match.turn);
        if (score > 0)
            Flash(GetZoneIndex(scoringPoint));
        ReportScore(Match.turn);
        m_smallTargetParent?.PlayHitAnimation();
        OnHitPostAction(point, bullet);
        return true;
    }

    public override void PlayBullseyeEffect(IProjectile bullet, Vector3 point)
    {
        if (m_smallTargetParent is not null)
            m_smallTargetParent.PlayBullseyeEffect(bullet, point);
        else
            base.PlayBullseyeEffect(bullet, point);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_isTargetActive || (ClientManager.HasInstance && !Match.IsPlayerTurn()))
            return;

        Move(Clock.DeltaTime);
        if (ClientManager.HasInstance)
            SendState();
    }

    protected override void OnDestroyed()
    {
        StopAnimation();
        base.OnDestroyed();
    }

    bool IsRiskArea(int zone) => zone >= 0 && m_riskAreas.Contains(ScoreZones[zone]);

    bool IsBlockedByArc(Vector3 point) =>
        m_arcCollider?.Contains(point) == true && !Side.Shooting.HasPerk(Perks.Type.Strikethrough);

    void Flash(int zone)
    {
        HighlightHitZone(zone);
        if (!IsRiskArea(zone))
            return;

        foreach (var area in m_riskAreas)
            StartZoneHighlight(Array.IndexOf(ScoreZones, area));
    }
}
