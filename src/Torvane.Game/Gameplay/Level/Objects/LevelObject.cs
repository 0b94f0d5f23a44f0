using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>
/// Anything in an arena that a bullet can strike. On its own it is an obstacle, which shows the impact and ends the turn.
/// </summary>
public class LevelObject : Behaviour
{
    static IDGenerator? s_idGenerator;

    /// <summary>How far short of the impact the hit camera stops.</summary>
    public float CameraOffset = 3;

    public Node? DecalParent;
    public bool CanBePierced;
    public float DecalOffset;
    public RoundTurn? parentTurn;
    public TargetStand? parentStand;
    public string[] hitSounds = ["Sfx/sfx_sniper_obstacle_impact_metal_01", "Sfx/sfx_sniper_obstacle_impact_metal_02"];

    /// <summary>The same on both devices of a duel, since they create their objects in the same order.</summary>
    public int id;

    bool m_hasId;

    static LevelObject() => ProcessState.OnReset(() => s_idGenerator = null);

    protected static GameManager Match => GameManager.Current;

    public static void ResetIDGenerator(int seed) => s_idGenerator = new IDGenerator(seed);

    /// <summary>The level object that a shape belongs to: the one on its node or on that node's parent.</summary>
    public static LevelObject? Of(CollisionShape shape) => shape.Node.Get<LevelObject>() ?? shape.Node.Parent?.Get<LevelObject>();

    public int GetID() => id;
    public float GetDecalOffset() => DecalOffset;
    public TargetStand? GetParentStand() => parentStand;
    public void SetParentTurn(RoundTurn turn) => parentTurn = turn;

    public void SetParentStand(TargetStand? targetStand, bool restoreOriginalScale) =>
        SetParentStand(targetStand, targetStand?.TargetNode, restoreOriginalScale);

    /// <param name="restoreOriginalScale">Keeps the object's size in the world under a scaled stand.</param>
    public void SetParentStand(TargetStand? targetStand, Node? targetNode, bool restoreOriginalScale)
    {
        parentStand = targetStand;
        if (targetStand is not null && targetNode is not null && restoreOriginalScale)
            Node.LocalScale /= targetNode.WorldScale;
    }

    /// <summary>A piercing bullet passed through; the turn goes on.</summary>
    public void OnHitStrikethrough()
    {
        StopStand();
        PlayHitSound(false);
    }

    /// <summary>Runs again when a target respawns, which keeps its id.</summary>
    public virtual void Initialize()
    {
        if (!m_hasId)
            id = (s_idGenerator ??= new IDGenerator(0)).GetNextID();
        m_hasId = true;
    }

    /// <returns>Whether the hit counted. When it did not, the bullet flies on.</returns>
    public virtual bool OnHit(Vector3 point, bool isTrigger, IProjectile bullet)
    {
        var cameras = Match.cameraManager;
        cameras.SetCameraModeHit(point - CameraOffset * bullet.GetDirection(),
            cameras.GetCameraTransform().Rotation, Clock.DeltaTime);
        EndTurnOutsideTutorial();
        StopStand();
        PlayHitSound(false);
        return true;
    }

    public virtual void PlayHitSound(bool wasAwesomeShot)
    {
        PlayOneOf(hitSounds);
        PlayHaptic(false);
    }

    public virtual void PlayHaptic(bool wasAwesomeShot) => HapticsManager.Instance.PlayObstacleHit();
    public virtual LevelObjectType GetObjectType() => LevelObjectType.Obstacle;
    public virtual void Toggle(bool toggle) => Node.Active = toggle;
    public virtual int GetParentStandDummyIndex() => -1;
    public virtual void ProcessTriggerHit(Vector3 point) { }
    public virtual bool CanProcessOnHit(Vector3 point, bool isTrigger) => true;
    public virtual bool IsDyingOrDead() => false;
    public virtual bool IsDead() => false;
    public virtual void SetupDisplayedInfo(int distance, int multiplier, ActorType actorType) { }
    public virtual void HideDisplayedInfo() { }
    public virtual void SetTargetFrame(TargetFrame? frame) { }
    public virtual Node? GetTargetFrameParent() => Node;
    public virtual void OnHideBullseyeEffect(TargetBullseyeEffect effect) { }
    public virtual Node? GetDecalParent(Vector3 hitPoint) => DecalParent;
    public virtual CollisionShape? GetHitCollider() => null;
    public virtual Vector3 GetHitColliderPosition() => Vector3.Zero;
    public virtual Template? GetHitEffect() => null;
    public virtual Template? GetDeathEffect() => null;
    public virtual void SetDebugScorePointZ(float z) { }

    protected override void OnCreated() => Initialize();

    protected static void PlayOneOf(string[] sounds) => AudioManager.Instance.SFX_Play(Dice.Pick(sounds)).Forget();

    protected static void EndTurnOutsideTutorial()
    {
        if (Match.state != GameState.Tutorial)
            Match.EndCurrentTurn();
    }

    protected void StopStand() => parentStand?.Toggle(false, TargetToggleType.ActivateDeactivate);

    /// <summary>Plays an effect where this object is, at its size.</summary>
    protected void SpawnEffect(Template? effect) =>
        effect?.Instantiate(Node.Position, Quaternion.Identity).LocalScale = Node.WorldScale;
}
