using Torvane.Economy;
using Torvane.World;

namespace Torvane.UI.MainMenu;

/// <summary>
/// The main menu's weapon stage: one weapon on a turntable, drawn into a texture that a screen or popup borrows. A
/// borrower keeps the description it found, shows its own, and gives the kept one back when it closes.
/// </summary>
public sealed partial class WeaponPreview : Behaviour
{
    /// <summary>What a borrower asks the stage to show.</summary>
    /// <param name="distanceFromTarget">How far the camera stands back, as a share more than the weapon's own framing.</param>
    /// <param name="shownAspect">
    /// The width over the height of the picture that shows the texture, which covers it and crops the rest: the weapon is
    /// framed to the width that shows. None frames it to the texture's own width.
    /// </param>
    public sealed record RenderDescription(
        RenderTarget? renderTexture = null,
        Armory.CaliberType caliberType = Armory.CaliberType.Length,
        string? weaponKey = null,
        bool hasRotationAnim = false,
        float cameraFOV = 15,
        float distanceFromTarget = 0,
        float shownAspect = 0);

    /// <summary>The layer that only the stage's camera draws.</summary>
    public const int STAGE_LAYER = 21;

    /// <summary>Where the stage stands, out of sight of any other camera.</summary>
    static readonly Vector3 s_stagePosition = new(0, -4000, 0);

    /// <summary>The weapon lies across the picture, its muzzle to the right, and leans a little towards the camera.</summary>
    static readonly Vector3 s_eulerInitialAngles = new(8, -90, -6);

    const float ROTATE_SPEED = 24;
    const float INTRO_SECONDS = 0.9f;

    /// <summary>How much wider than the weapon the view is at its own framing.</summary>
    const float FRAMING_MARGIN = 1.12f;

    /// <summary>How quickly the camera glides to a new framing, as a rate per second.</summary>
    const float GLIDE_RATE = 12;

    static readonly Atmosphere s_studio = new()
    {
        ToSun = new Vector3(0.35f, 0.8f, 0.6f),
        SunColor = new(0.7f, 0.66f, 0.58f),
        SkyLight = new(0.7f, 0.75f, 0.88f),
        GroundLight = new(0.46f, 0.44f, 0.5f),
        ShadowStrength = 0,
    };

    readonly Node[] m_weaponNodes = new Node[(int)Armory.WeaponClass.Length];
    readonly Node[] m_rotateDummies = new Node[(int)Armory.WeaponClass.Length];
    Camera m_camera = null!;
    RenderDescription? m_renderDescription;
    Armory.WeaponClass m_currentWeapon = Armory.WeaponClass.Length;
    Node? m_rifle;
    float m_framingDistance = 3;
    float m_cameraDistance = 3;
    float m_halfWidth;
    Tween? m_intro;
    bool rotate = true;

    public static WeaponPreview? Instance { get => field.IfAlive(); private set; }

    /// <summary>The stage of the scene that is loaded, made there when it is missing.</summary>
    public static WeaponPreview Ensure(Node? parent = null)
    {
        RenderTextures.TryInit();
        return Instance ?? new Node(nameof(WeaponPreview)).Placed(s_stagePosition).With(new WeaponPreview()).Spawn(parent)
            .Require<WeaponPreview>();
    }

    /// <param name="rd">None, or one without a texture, hides the stage.</param>
    public void SetWeapon(RenderDescription? rd)
    {
        m_renderDescription = rd;
        if (rd?.renderTexture is null || rd.caliberType == Armory.CaliberType.Length || rd.weaponKey is null
            || !Armory.Instance.WeaponExists(rd.caliberType, rd.weaponKey))
        {
            Node.Active = false;
            return;
        }

        Node.Active = true;
        m_camera.Target = rd.renderTexture;
        m_camera.FieldOfView = rd.cameraFOV;
        var weaponClass = Armory.GetWeaponClass(rd.caliberType);
        if (weaponClass != m_currentWeapon)
        {
            foreach (var node in m_weaponNodes)
                node.Active = false;
            m_weaponNodes[(int)weaponClass].Active = true;
        }

        RefreshWeapon(weaponClass, rd);
    }

    public RenderDescription? GetCurrentRenderDescription() => m_renderDescription;

    public void SetWeaponRotate(bool shouldRotate)
    {
        if (m_renderDescription is not null)
            m_renderDescription = m_renderDescription with { hasRotationAnim = shouldRotate };
    }

    public void StopRotation() => rotate = false;

    public void StartRotation() => rotate = true;

    public void RotateX(float amount) => Turn(Quaternion.CreateFromAxisAngle(Vector3.UnitY, amount * Maths.DegToRad));

    public void RotateY(float amount) => Turn(Quaternion.CreateFromAxisAngle(Vector3.UnitX, amount * Maths.DegToRad));

    /// <summary>Turns by −x degrees about the world's up axis and y degrees about its right axis.</summary>
    public void Rotate(float amount_x, float amount_y)
    {
        RotateX(-amount_x);
        RotateY(amount_y);
    }

    public void Rotate(Vector2 amount) => Rotate(amount.X, amount.Y);

    public void SetRotation(Quaternion rotation)
    {
        if (CurrentDummy is { } dummy)
            dummy.LocalRotation = rotation;
    }

    public Quaternion GetRotation() => CurrentDummy?.LocalRotation ?? Quaternion.Identity;

    public void ResetRotation()
    {
        if (m_renderDescription is not null)
            SetRotation(Quaternion.Identity);
    }

    public void SetCameraFOV(float fov) => m_camera.FieldOfView = fov;

    public void SetDistanceFromTarget(float distance)
    {
        m_cameraDistance = m_framingDistance * (1 + Math.Abs(distance) / 10);
        m_camera.Node.LocalPosition = m_camera.Node.LocalPosition with { Z = m_cameraDistance };
    }

    /// <summary>
    /// Frames the weapon again for a picture of another shape or another distance, and glides the camera there. Returns the
    /// description shown now, or none when the stage shows another than the one given.
    /// </summary>
    public RenderDescription? Reframe(RenderDescription shown, float shownAspect, float distanceFromTarget)
    {
        if (!ReferenceEquals(shown, m_renderDescription))
            return null;
        if (Math.Abs(shownAspect - shown.shownAspect) < 0.01f && distanceFromTarget == shown.distanceFromTarget)
            return shown;

        m_renderDescription = shown with { shownAspect = shownAspect, distanceFromTarget = distanceFromTarget };
        Frame(m_renderDescription);
        return m_renderDescription;
    }

    /// <summary>The highlight of a bolt action or a semi-automatic: a quick swing and settle. Shotguns have none.</summary>
    public void PlayWeaponChangedAnimation(Armory.CaliberType caliberType)
    {
        var weaponClass = Armory.GetWeaponClass(caliberType);
        if (weaponClass == Armory.WeaponClass.Shotgun || m_rifle is null)
            return;

        m_intro?.Complete();
        var body = m_rifle;
        float swing = weaponClass == Armory.WeaponClass.BoltAction ? 14 : -14;
        m_intro = Tweens.Sequence()
            .Append(body.ScaleTo(1.12f, 0.18f).Eased(Ease.OutBack))
            .Join(Tweens.Between(0, swing, 0.18f, angle => body.LocalRotation = Quaternion.FromEuler(0, 0, angle)))
            .Append(body.ScaleTo(1, 0.3f).Eased(Ease.OutBack))
            .Join(Tweens.Between(swing, 0, 0.3f, angle => body.LocalRotation = Quaternion.FromEuler(0, 0, angle)))
            .Unscaled().For(body);
    }

    Node? CurrentDummy => m_currentWeapon == Armory.WeaponClass.Length ? null : m_rotateDummies[(int)m_currentWeapon];

    bool IsIntroPlaying => m_intro is { IsComplete: false, IsKilled: false };

    void Turn(Quaternion turn)
    {
        if (CurrentDummy is { } dummy)
            dummy.LocalRotation = Quaternion.Normalize(turn * dummy.LocalRotation);
    }

    /// <summary>Builds the weapon again on the node of its class, with its middle on the turning axis, and frames it.</summary>
    void RefreshWeapon(Armory.WeaponClass weaponClass, RenderDescription rd)
    {
        m_currentWeapon = weaponClass;
        var dummy = m_rotateDummies[(int)weaponClass];
        dummy.LocalRotation = Quaternion.Identity;
        m_rifle?.Destroy();
        var body = Rifles.Assemble(rd.weaponKey!);
        body.LocalRotation = Quaternion.FromEuler(s_eulerInitialAngles);
        var rifle = new Node("Rifle", body).Spawn(dummy);
        rifle.SetLayerDeep(STAGE_LAYER);
        m_rifle = rifle;

        var bounds = MeasureBounds(rifle);
        body.LocalPosition -= rifle.ToLocal(bounds.Center);
        m_halfWidth = Math.Max(bounds.Size.X, bounds.Size.Z) / 2;
        Frame(rd);
        SetDistanceFromTarget(rd.distanceFromTarget);
        m_intro = Tweens.Between(0, 1, INTRO_SECONDS, step => rifle.LocalScale = new Vector3(0.8f + 0.2f * step))
            .Eased(Ease.OutBack).Unscaled().For(rifle);
    }

    /// <summary>
    /// Where the camera stands for the weapon to span the width that shows, with a margin: a picture narrower than the texture
    /// shows only the texture's middle.
    /// </summary>
    void Frame(RenderDescription rd)
    {
        float aspect = rd.shownAspect > 0 ? Math.Min(m_camera.Aspect, rd.shownAspect) : m_camera.Aspect;
        m_framingDistance = FRAMING_MARGIN * m_halfWidth / MathF.Tan(rd.cameraFOV * Maths.DegToRad / 2) / aspect;
        m_cameraDistance = m_framingDistance * (1 + Math.Abs(rd.distanceFromTarget) / 10);
    }

    static Bounds MeasureBounds(Node subject)
    {
        Bounds? union = null;
        foreach (var view in subject.GetAllInChildren<MeshView>())
        {
            foreach (var vertex in view.Mesh?.Vertices ?? [])
            {
                var point = view.Node.ToWorld(vertex.Position);
                union = union?.Including(point) ?? new Bounds(point, point);
            }
        }

        return union ?? new Bounds(subject.Position, subject.Position);
    }

    protected override void OnCreated()
    {
        Instance = this;
        Node.SetLayerDeep(STAGE_LAYER);
        m_camera = new Camera
        {
            Clear = CameraClear.Color,
            Layers = LayerMask.Of(STAGE_LAYER),
            Atmosphere = s_studio,
            Near = 0.02f,
            Far = 50,
        };
        new Node("Camera").Placed(0, 0, m_framingDistance).Turned(0, 180, 0).With(m_camera).Spawn(Node);
        for (int index = 0; index < m_weaponNodes.Length; index++)
        {
            m_weaponNodes[index] = new Node($"{(Armory.WeaponClass)index}").Spawn(Node);
            m_rotateDummies[index] = new Node($"RotationDummy{index}").Spawn(m_weaponNodes[index]);
            m_weaponNodes[index].Active = false;
        }

        SetWeapon(null);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnUpdate()
    {
        float z = m_camera.Node.LocalPosition.Z;
        if (z != m_cameraDistance)
        {
            float step = 1 - MathF.Exp(-GLIDE_RATE * Clock.UnscaledDeltaTime);
            z = Math.Abs(m_cameraDistance - z) < 1e-4f * m_cameraDistance
                ? m_cameraDistance : Maths.Lerp(z, m_cameraDistance, step);
            m_camera.Node.LocalPosition = m_camera.Node.LocalPosition with { Z = z };
        }

        if (m_renderDescription is { hasRotationAnim: true } && !IsIntroPlaying && rotate)
            RotateX(ROTATE_SPEED * Clock.UnscaledDeltaTime);
    }
}
