using Torvane.Economy;
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using Torvane.MP;

namespace Torvane.Gameplay.Weapons;

/// <summary>
/// A rifle's bullet. Its place is worked out from the launch each frame, never integrated, so its path is the predicted one at
/// any frame rate. What it meets is searched for along chords of that path between points a fixed time apart from the launch,
/// never between the frames' places: so one shot flown on two copies of a duel, at whatever frame rates, lands on the same
/// spot on both.
/// </summary>
public sealed partial class Projectile : IProjectile
{
    const float BoltActionImpact = 0.3f;

    /// <summary>
    /// Seconds of flight between the points of the searched path. A chord of the path sags from it by a quarter of the gravity
    /// times the square of this, some 0.2 mm.
    /// </summary>
    const float SweepStep = 1f / 120;

    static readonly LayerMask s_flightMask =
        Ballistics.Solid & ~new LayerMask(DesignConfig.PHYSICS_USER_LAYER_SURVIVAL_OBJECTIVE);
    static int s_aliveCount;

    [Wired] public Template Decal;
    [Wired] public Template ParticlesFX;
    [Wired] public Template ParticlesFX_SA_Decor;

    /// <summary>Where the camera rides.</summary>
    [Wired] public Node CameraNode;

    /// <summary>A speed of 0 holds the flight.</summary>
    [Wired] public Animator AnimatorNode;
    public MeshView? MeshNode;
    public View? Trail;
    public bool Piercing;
    public float TimeToLive = 2;

    Weapon? m_parentWeapon;
    Node? m_decal;
    Vector3 m_start;
    Vector3 m_direction;
    Vector2 m_windPull;
    float m_speed;
    float m_timeToLiveTimer;
    float m_impactPower = 1;

    /// <summary>How many steps of the path from the launch have been searched for what the bullet meets.</summary>
    int m_sweptSteps;
    Turn m_turnWasFiredOn;
    RoundType m_roundWasFiredOn;
    int m_id;
    bool m_isFlying;

    Weapon Weapon => m_parentWeapon ?? throw new InvalidOperationException("The bullet was fired by no weapon.");

    bool IsSemiAuto => Weapon.weaponClass == Armory.WeaponClass.SemiAuto;

    static GameManager Match => GameManager.Current;

    static LineView? SharedTrail => WorldPhysicsManager.Get()?.TrailObject;

    /// <summary>In a semi-automatic duel each peer flies only its own bullets, and hears of the other's hits.</summary>
    bool MovesHere => (!Match.IsSemiAutomaticRound() && Match.currentRoundContainer != null)
        || (!ServerManager.HasInstance && (!ClientManager.HasInstance || IsOwnedByPlayer()));

    bool HasExpired =>
        m_timeToLiveTimer >= TimeToLive || Match.turn != m_turnWasFiredOn || Match.GetCurrentRoundType() != m_roundWasFiredOn;

    public static bool IsAnyAlive() => s_aliveCount > 0;

    public override ProjectileType GetProjectileType() => ProjectileType.Standard;

    public override float GetDecalRadius() => (m_decal?.Get<CircleShape>()?.Radius ?? 0) * m_impactPower;

    public override Vector3 GetDirection() => m_direction;

    public override bool IsOwnedByPlayer() => Weapon.IsOwnedByPlayer();

    public override float GetSAImpactPowerMultiplier() => 1;

    public override Material? GetMaterial() => MeshNode?.Material;

    public override int GetID() => m_id;

    public override Weapon? GetParentWeapon() => m_parentWeapon;

    public override float GetDamage()
    {
        float damage = Weapon.GetAttributeAbsoluteValue(WeaponPartAttributeType.Damage);
        return Game.Instance.IsMarketingCheat_10xSA_Damage() ? Math.Max(1, MathF.Round(damage / 10)) : damage;
    }

    public void SetID(int id) => m_id = id;

    public void SetPiercing(bool isPiercing) => Piercing = isPiercing;

    public void SetParentWeapon(Weapon weapon)
    {
        m_parentWeapon = weapon;
        AnimatorNode.SetInt("WeaponClass", (int)weapon.weaponClass);
    }

    public void SetTrailColor(Color color)
    {
        Trail?.Tint = color;
        SharedTrail?.Tint = color;
    }

    public void Launch(Vector3 launchDirection)
    {
        m_start = Node.Position;
        m_direction = launchDirection.Normalized();
        m_speed = Weapon.GetAttributeAbsoluteValue(WeaponPartAttributeType.Power);
        m_windPull = Weapon.WindPull;
        m_turnWasFiredOn = Match.turn;
        m_roundWasFiredOn = Match.GetCurrentRoundType();
        m_isFlying = true;
        PrepareDecal();
        SharedTrail?.Points.Clear();
        PlayLaunchSound();
    }

    public Vector3 CalculatePositionAtTime(Vector3 from, float time) =>
        Ballistics.PositionAfter(time, from, m_direction * m_speed, m_windPull);

    /// <summary>Once thawed, it flies on from as far out as the kill camera has carried it.</summary>
    public override void Freeze(bool freeze)
    {
        AnimatorNode.Speed = freeze ? 0 : 1 / Clock.TimeScale;
        if (!freeze)
            m_timeToLiveTimer += Vector3.Distance(m_start, Node.Position) / m_speed;
    }

    /// <summary>Flies one frame's way and meets whatever lies on it.</summary>
    public void Fly()
    {
        if (!m_isFlying || WorldPhysicsManager.Get() == null)
            return;

        CountDownToTravelSound();
        if (AnimatorNode.Speed == 0)
            return;

        FadeOutLaunchSound();
        if (!MovesHere)
            return;

        if (HasExpired)
        {
            OnBulletHit(null, Vector3.Zero, Vector3.Zero);
            return;
        }

        m_timeToLiveTimer += Clock.DeltaTime;
        if (SurvivesUntil(m_timeToLiveTimer))
            Node.Position = CalculatePositionAtTime(m_start, m_timeToLiveTimer);
    }

    /// <summary>
    /// Searches the path, a step at a time, as far as the first step's end at or past a time of flight, which keeps the search
    /// no more than a step ahead of the bullet.
    /// </summary>
    /// <returns>Whether the bullet flies on.</returns>
    bool SurvivesUntil(float seconds)
    {
        for (; m_sweptSteps * SweepStep < seconds; m_sweptSteps++)
        {
            var from = CalculatePositionAtTime(m_start, m_sweptSteps * SweepStep);
            var to = CalculatePositionAtTime(m_start, (m_sweptSteps + 1) * SweepStep);
            if (!SurvivesWayTo(from, to))
                return false;
        }

        return true;
    }

    /// <summary>Whether the first target that the bullet really strikes within a tenth of a second is this one.</summary>
    public bool WillHitTarget(Vector3 hitPoint, LevelObject levelObject)
    {
        var from = hitPoint;
        for (int step = 0; step <= 10; step++)
        {
            var to = CalculatePositionAtTime(m_start, m_timeToLiveTimer + step * 0.01f);
            foreach (var hit in HitsBetween(from, to, Ballistics.Solid))
            {
                if (!hit.Shape.IsTrigger && OwnerOf<Target>(hit.Shape) is { } target)
                    return target == levelObject;
            }

            from = to;
        }

        return false;
    }

    protected override void OnCreated() => s_aliveCount++;

    protected override void OnUpdate() => Fly();

    protected override void OnDestroyed()
    {
        s_aliveCount--;
        GameManager.Get()?.RemoveProjectileFromDictionary(m_id);
        if (m_decal is { Active: false })
            m_decal.IfAlive()?.Destroy();
    }

    /// <summary>The hole is made at the launch, hidden, because its radius already counts for the bullseye test.</summary>
    void PrepareDecal()
    {
        m_decal = Decal.Instantiate();
        if (Weapon.weaponClass == Armory.WeaponClass.Shotgun)
        {
            m_impactPower = Weapon.GetAttributeAbsoluteValue(WeaponPartAttributeType.Impact);
            m_decal.Get<Decal>()?.SetHuntingMode();
        }
        else if (!IsSemiAuto)
        {
            m_impactPower = BoltActionImpact;
            m_decal.Get<Decal>()?.SetBAMode();
        }

        m_decal.Active = false;
    }

    bool SurvivesWayTo(Vector3 from, Vector3 next)
    {
        if (!Piercing)
            return !Collisions.Linecast(from, next, out var first, s_flightMask) || ProcessHit(first, next);

        foreach (var hit in HitsBetween(from, next, s_flightMask))
        {
            if (!ProcessHit(hit, next))
                return false;
        }

        return true;
    }

    bool ProcessHit(RayHit hit, Vector3 next)
    {
        var state = OnBulletHit(hit.Shape, hit.Point, hit.Normal);
        while (state == BulletState.Hit)
        {
            if (hit.Node.Position.Z < next.Z)
            {
                ReleaseHitCameraOnMiss(hit.Point);
                break;
            }

            if (!Collisions.Linecast(hit.Point.MovedTowards(next, 1e-4f), next, out hit, Ballistics.Solid))
                break;
            state = OnBulletHit(hit.Shape, hit.Point, hit.Normal);
        }

        return state != BulletState.Dead;
    }

    /// <summary>A bullet can set off a target's camera trigger and still miss the target.</summary>
    void ReleaseHitCameraOnMiss(Vector3 from)
    {
        if (CameraManager.Current.GetCameraMode() != CameraMode.Hit || Match.IsHuntingRound())
            return;

        var end = CalculatePositionAtTime(m_start, TimeToLive);
        if (!Collisions.Linecast(from, end, out var ahead, Ballistics.Solid) || OwnerOf<Target>(ahead.Shape) == null)
            CameraManager.Current.SetCameraModeFree();
    }

    /// <summary>In the order of flight.</summary>
    static List<RayHit> HitsBetween(Vector3 from, Vector3 to, LayerMask mask)
    {
        var hits = Collisions.RaycastAll(from, (to - from).Normalized(), Vector3.Distance(from, to), mask);
        hits.Sort(static (a, b) => b.Point.Z.CompareTo(a.Point.Z));
        return hits;
    }

    static T? OwnerOf<T>(CollisionShape shape) where T : LevelObject => shape.Node.Get<T>() ?? shape.Node.Parent?.Get<T>();
}
