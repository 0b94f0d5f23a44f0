using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>
/// An animal cut-out of the hunting rounds. Its zones take their scores from the round's table, and a hit counts for the best
/// zone that its hole touches.
/// </summary>
public sealed partial class HuntingTarget : BoltActionTarget
{
    /// <summary>The radius of a hole for each point of the weapon's impact, and a little to spare.</summary>
    public const float DecalRadius = 0.031f, DecalRadiusOffset = 0.001f;

    /// <summary>How far from the impact the piercing perk clears obstacles out of the camera's way.</summary>
    const float ObstacleClearance = 8;

    /// <summary>The share of the view's width that a framed animal may take, which leaves a margin at each side.</summary>
    const float FramedShare = 0.92f;

    /// <summary>How many times its own distance the hit camera may draw back to show a whole animal in a narrow view.</summary>
    const float MostDrawBack = 2;

    [Wired] public Node MainMeshParent;

    /// <summary>
    /// Carries the trigger box. It keeps facing the shooters when the animal turns, as does the camera's wrapper.
    /// </summary>
    [Wired] public Node CameraTrigger;

    [Wired] public Node CameraNodeWrapper;

    bool m_isDead;
    bool m_didProcessTriggerHit;
    float m_respawnTimer;
    Side m_shooter = Side.Player;
    Vector3 m_hitScorePoint;
    CollisionShape? m_hitScoreCollider;

    /// <summary>The last hit's score, split into the zone's part and the weapon's gain.</summary>
    float m_noBonusScore, m_bonusScore;

    protected override bool CanChangeLocalScale => false;

    IEnumerable<Node> BodyParts => Node.Children.Where(child => child.Get<MeshShape>() is not null);

    public void SetRespawnTimer(float timer) => m_respawnTimer = timer;

    public override bool IsDyingOrDead() => m_isDead;
    public override bool IsDead() => m_isDead;
    public override CollisionShape? GetHitCollider() => m_hitScoreCollider;
    public override Vector3 GetHitColliderPosition() => m_hitScorePoint;

    public override void Initialize()
    {
        base.Initialize();
        cameraViewTrigger = targetCollider = CameraTrigger.Require<CollisionShape>();
        m_zones = [.. ScoreZones.Select(zone => zone.Node.Require<HuntingScoreZone>())];
    }

    public override void SetupDisplayedInfo(int distance, int multiplier, ActorType actorType)
    {
        ShowInfo(distance, "");
        if (Match.GetHuntingRoundSettings() is { NoBulletGravity: true })
            targetInfo?.Node.Active = false;
    }

    public override void ProcessTriggerHit(Vector3 point)
    {
        HideObstaclesAroundCamera(point, m_shooter.IsPlayer);
        LookAtHit(point);
        Match.EndCurrentTurn();
        m_didProcessTriggerHit = true;
    }

    public override bool OnHit(Vector3 point, bool isTrigger, IProjectile bullet)
    {
        m_shooter = Side.Of(bullet);
        if (!CanProcessOnHit(point, isTrigger))
            return false;

        if (!m_didProcessTriggerHit)
            ProcessTriggerHit(point);
        LookAtHit(point);

        (score, int zone) = BestScoreInHole(point, bullet.GetDecalRadius());
        HighlightHitZone(zone);
        bool miss = zone < 0;
        m_bonusScore = miss || Scores[zone] == 0 ? 0 : Gain(m_shooter);
        m_noBonusScore = miss ? 0 : score - m_bonusScore;
        Match.AddScoreHunting(m_noBonusScore, m_bonusScore, m_shooter.Turn, miss, true);
        OnHitPostAction(point, bullet);
        return true;
    }

    public override void OnHitPostAction(Vector3 point, IProjectile bullet)
    {
        animator?.SetBool("IsFlipped", parentStand is TargetStandHunting stand && stand.IsFlipped());
        Jolt();
        if (m_shooter.IsPlayer)
            Feats.Post(DailyTasksManager.AchievementType.HitHuntingTargets);
        else
            ExplainBotShot();
        if (Match.GetCurrentRoundType() == RoundType.HuntingTLE)
            Match.IncHuntingTargetsHit();

        bool isBullseye = m_noBonusScore >= m_highestScore;
        m_shooter.Actor?.SetBullseyesInARow(isBullseye);
        PlayHitSound(isBullseye);
        if (isBullseye)
            Celebrate(point, bullet);
        if (highlightHitZoneIndex >= 0)
            Match.SetLastHitTarget(this);
    }

    public override void PlayBullseyeEffect(IProjectile bullet, Vector3 point)
    {
        if (Match.GetHuntingBullseyeEffect() is { } effect)
            StartEffect(effect, BullseyeEffectDelay, null, point, CameraPositionFor(point));
    }

    public void HideObstaclesAroundCamera(Vector3 point, bool isPlayerHit)
    {
        if (!new Side(isPlayerHit).HasPerk(Perks.Type.Strikethrough))
            return;

        foreach (var shape in Collisions.OverlapSphere(point, ObstacleClearance, LayerMask.Of(LevelLayers.Obstacles)))
        {
            if (Of(shape) is not { Node.Active: true } obstacle || obstacle.GetObjectType() != LevelObjectType.Obstacle)
                continue;

            obstacle.Node.Active = false;
            Match.AddHiddenHuntingObject(obstacle);
        }
    }

    public override void Die()
    {
        DecalParent?.DestroyChildren();
        SetStanding(false);
    }

    public override void Respawn()
    {
        ForceDie();
        m_didProcessTriggerHit = false;
        SetStanding(true);
    }

    public void UpdateDead()
    {
        if (!m_isDead || m_respawnTimer <= 0 || Match.state != GameState.Turn)
            return;

        m_respawnTimer -= Clock.DeltaTime;
        if (m_respawnTimer > 0)
            return;

        Respawn();
        AudioManager.Instance.SFX_Play("Sfx/sfx_target_respawn").Forget();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        UpdateDead();
        CameraTrigger.Rotation = CameraNodeWrapper.Rotation = Quaternion.Identity;
        TurnLabelsToShooters();
    }

    /// <summary>
    /// The hit is seen from the camera's depth, slid sideways from the hole until the whole animal shows, and drawn back where
    /// the view is too narrow for it. An animal that is too wide even so keeps the hole in view and shows as much of itself
    /// as it can.
    /// </summary>
    protected override Vector3 HitCameraPosition(Vector3 point)
    {
        var square = base.HitCameraPosition(point);
        if (MainMeshParent.Get<MeshView>()?.Mesh is not { } mesh)
            return square;

        var body = mesh.Bounds.Transformed(MainMeshParent.WorldMatrix);
        var cameras = Match.cameraManager;
        float spread = MathF.Tan(cameras.GetFieldOfView(1) / 2 * Maths.DegToRad) * cameras.GameCamera.Aspect;
        float depth = square.Z - body.Center.Z, halfWidth = body.Extents.X;
        float distance = Math.Clamp(halfWidth / FramedShare / spread, Math.Abs(depth), MostDrawBack * Math.Abs(depth));
        float reach = FramedShare * distance * spread, slack = reach - halfWidth;
        float x = slack >= 0
            ? Math.Clamp(square.X, body.Center.X - slack, body.Center.X + slack)
            : Math.Clamp(body.Center.X, point.X - reach, point.X + reach);
        return square with { X = x, Z = body.Center.Z + MathF.CopySign(distance, depth) };
    }

    void SetStanding(bool isStanding)
    {
        m_isDead = !isStanding;
        targetCollider?.Enabled = isStanding;
        CameraTrigger.Active = MainMeshParent.Active = isStanding;
        foreach (var part in BodyParts)
            part.Active = isStanding;
        parentStand?.Toggle(isStanding, TargetToggleType.EnableDisable);
    }

    void Celebrate(Vector3 point, IProjectile bullet)
    {
        m_shooter.Other.Actor?.SetPreviousOpponentShotBullseye(true);
        PlayBullseyeEffect(bullet, point);
        Cheer();
        if (m_shooter.IsPlayer)
            Feats.Post(DailyTasksManager.AchievementType.HitHuntingYellow);
    }

    void ExplainBotShot()
    {
        if (Match.GetOpponentAI() is not { } bot || !MissedWantedScore(score))
            return;

        int gain = Gain(Side.Opponent), wanted = (int)debugWantedScore;
        int wantedZone = wanted > gain ? wanted - gain : wanted;
        string elsewhere = bot.GetHuntingTarget() == this ? "" : "other target";
        ShowBotMiss($"{wantedZone} {Extra(gain)}. Hit: {m_noBonusScore} {Extra((int)m_bonusScore)} {elsewhere} ",
            bot.GetWinRoundDebugInfo());

        static string Extra(int points) => points > 0 ? $"({points})" : "";
    }
}
