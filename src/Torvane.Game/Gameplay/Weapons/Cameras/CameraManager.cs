using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Weapons;

/// <summary>
/// The arena's cameras. The game camera is always in one mode, which settles at once, over a time, or by an animation.
/// </summary>
public sealed partial class CameraManager : Behaviour
{
    /// <summary>The shooters and their rifles, which are not drawn through a scope.</summary>
    public const int ShooterLayer = 9;

    const float NoTransition = -1;
    const float MaxZoom = 300;

    static CameraManager? s_instance;
    static ulong s_randomSeed;

    [Wired] public Camera GameCamera;

    /// <summary>Draws behind the screens at the end of a match.</summary>
    [Wired] public Camera UICamera;

    /// <summary>The magnification that the focus adds to the scope's.</summary>
    public float ExtraZoomInFocus = 3;

    /// <summary>
    /// How far the camera swings out beside the sight as the rifle comes up, in metres in the sight's axes, so that it
    /// passes the shooter's head rather than through it. The swing is widest two thirds of the way and gone at the eye.
    /// </summary>
    public Vector3 AimSwing;

    Node? m_playerCameraNode;
    Node? m_opponentCameraNode;
    CameraMode m_mode;
    CameraModeState m_state;
    TransitionFlags m_transitionFlags;
    Transition m_start;
    Transition m_end;
    float m_transitionTimer = NoTransition;
    float m_transitionTime = NoTransition;
    float m_originalFov;
    float m_originalNearClipPlane;
    float m_zoomFactor = 1;
    bool m_isInitialized;

    static CameraManager() => ProcessState.OnReset(() => s_randomSeed = 0);

    enum CameraModeState
    {
        None,
        Transition,
        Animated,
        Active,
    }

    [Flags]
    enum TransitionFlags
    {
        None = 0,
        Position = 1,
        Rotation = 2,
        FieldOfView = 4,

        /// <summary>Towards a node's pose, wherever that has got to.</summary>
        Transform = 8,
    }

    public static CameraManager Current => Get() ?? throw new InvalidOperationException("The scene has no cameras.");

    Node Eye => GameCamera.Node;

    public static CameraManager? Get() => s_instance.IfAlive();

    /// <summary>Duel peers set the same seed before the arena loads, and so watch the same kill cameras.</summary>
    public static void SetRandomSeed(ulong seed) => s_randomSeed = seed;

    public CameraMode GetCameraMode() => m_mode;

    /// <summary>The field of view over the unzoomed one. Aiming speeds and tolerances scale with it.</summary>
    public float GetFOVRatio() => GameCamera.FieldOfView / m_originalFov;

    public Node GetCameraTransform() => Eye;

    public Node? GetCameraParent() => Eye.Parent;

    public bool IsCameraInTransition() => m_state == CameraModeState.Transition;

    public bool IsCameraInFOVTransition() => IsCameraInTransition() && Moves(TransitionFlags.FieldOfView);

    public float GetFieldOfView(float zoom) =>
        2 * MathF.Atan(MathF.Tan(m_originalFov / 2 * Maths.DegToRad) / zoom) * Maths.RadToDeg;

    public void Initialize(Node? playerNode, Node? opponentNode)
    {
        (m_playerCameraNode, m_opponentCameraNode) = (playerNode, opponentNode);
        LoadAnimations();
        if (s_randomSeed == 0)
            s_randomSeed = CRandom.NewSeed();
        m_random = new CRandom(s_randomSeed);
        UICamera.Node.Active = false;
        m_isInitialized = true;
    }

    public void SetCameraModeFree()
    {
        m_transitionTime = NoTransition;
        Enter(CameraMode.Free, resetFov: false);
        Detach();
    }

    /// <summary>Looks over the shoulder of the player, or else of the opponent.</summary>
    public void SetCameraModePlayer(bool player)
    {
        Enter(CameraMode.Player, resetFov: true);
        if ((player ? m_playerCameraNode : m_opponentCameraNode) is { } shoulder)
            Eye.MountOn(shoulder);
    }

    /// <summary>Moves onto a sight that is itself on its way up.</summary>
    public void SetCameraModeAim(Node target, float time)
    {
        m_transitionTime = time;
        Enter(CameraMode.Aim, resetFov: false, TransitionFlags.Transform);
        m_start = PoseOf(Eye);
        m_end = new Transition { Followed = target };
    }

    public void SetCameraModeIronsight(Node target, float zoom, float time)
    {
        m_zoomFactor = zoom;
        Eye.MountOn(target);
        ZoomTo(CameraMode.Ironsight, zoom, time);
    }

    public void SetCameraModeFocus(float time) => ZoomTo(CameraMode.Focus, m_zoomFactor + ExtraZoomInFocus, time);

    public void SetCameraModeHit(Vector3 cameraTargetPosition, Quaternion cameraTargetRotation, float time)
    {
        if (!Game.Instance.GetMarketingCheat_DisableBulletTravel())
            MoveTo(CameraMode.Hit, new Transition { Position = cameraTargetPosition, Rotation = cameraTargetRotation }, time);
    }

    public void SetCameraModeSwitchPlayer(Turn fromTurn, float time)
    {
        var shoulder = fromTurn == Turn.Player ? m_opponentCameraNode : m_playerCameraNode;
        MoveTo(CameraMode.SwitchPlayer, PoseOf(shoulder ?? Eye), time);
    }

    public void SetCameraModeUIRender()
    {
        m_mode = CameraMode.UIRender;
        Eye.Active = false;
        UICamera.Node.Active = true;
    }

    /// <summary>Holds until the next change of mode.</summary>
    public void ShowShooters(bool show)
    {
        var shooters = LayerMask.Of(ShooterLayer);
        GameCamera.Layers = show && !Game.Instance.IsMarketingCheat_HidePlayerActive()
            ? GameCamera.Layers | shooters
            : GameCamera.Layers & ~shooters;
    }

    /// <summary>Takes the camera off something that is about to be destroyed, if it rides on it.</summary>
    public void ReleaseFrom(Node doomed)
    {
        if (Eye.IsWithin(doomed))
            Detach();
    }

    public void StartShake(ShakeType type, float power)
    {
        if (GameManager.Get()?.GetPlayer()?.IsAimed() == true)
            Eye.Get<CameraShake>()?.StartShake(type, power);
    }

    public void ResetShake() => Eye.Get<CameraShake>()?.ResetShake(Eye.Parent != null);

    protected override void OnCreated()
    {
        s_instance = this;
        m_originalFov = GameCamera.FieldOfView;
        m_originalNearClipPlane = GameCamera.Near;
    }

    protected override void OnDestroyed()
    {
        DestroyAnimations();
        if (s_instance == this)
            (s_instance, s_randomSeed) = (null, 0);
    }

    static Transition PoseOf(Node node) => new() { Position = node.Position, Rotation = node.Rotation };

    bool Moves(TransitionFlags what) => (m_transitionFlags & what) != 0;

    void Detach() => Eye.SetParent(null, keepWorldPose: true);

    void MoveTo(CameraMode mode, Transition end, float time)
    {
        m_transitionTime = time;
        Enter(mode, resetFov: true, TransitionFlags.Position | TransitionFlags.Rotation);
        Detach();
        (m_start, m_end) = (PoseOf(Eye), end);
    }

    void ZoomTo(CameraMode mode, float zoom, float time)
    {
        m_transitionTime = time;
        (m_start.Fov, m_end.Fov) = (GameCamera.FieldOfView, GetFieldOfView(zoom));
        Enter(mode, resetFov: false, time > 0 ? TransitionFlags.FieldOfView : TransitionFlags.None);
        if (time <= 0)
            ApplyZoom(1);
    }

    void Enter(CameraMode mode, bool resetFov, TransitionFlags moves = TransitionFlags.None)
    {
        PutAway(ref m_travelAnimation);
        m_mode = mode;
        m_transitionFlags = moves;
        m_transitionTimer = 0;
        m_state = mode == CameraMode.Bullet ? CameraModeState.Animated
            : moves != TransitionFlags.None ? CameraModeState.Transition
            : CameraModeState.Active;

        ShowShooters(mode is not (CameraMode.Focus or CameraMode.Ironsight));
        if (resetFov)
        {
            m_zoomFactor = 1;
            SetFieldOfView(m_originalFov);
        }

        AnimatedPostEffects.Get()?.OnCameraMode(mode, m_transitionTime == NoTransition ? 1 : 0);
    }

    /// <summary>One end of a transition.</summary>
    record struct Transition(Vector3 Position, Quaternion Rotation, float Fov, Node? Followed, Camera? Camera);
}
