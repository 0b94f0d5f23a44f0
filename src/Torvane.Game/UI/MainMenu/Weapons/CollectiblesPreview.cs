using Torvane.Economy;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;

namespace Torvane.UI.MainMenu;

/// <summary>
/// The main menu's stage for a cosmetic, drawn into the collectibles texture: a spinning bullet, a target skin on the
/// practice board, or a bullseye effect playing on it. It ignores borrowers until its practice board has loaded.
/// </summary>
public sealed class CollectiblesPreview : Behaviour
{
    public enum State { CreateTarget, WaitForTarget, Ready, Destroyed }

    /// <summary>Degrees a second that a shown bullet turns about its own axis.</summary>
    public const float BULLET_ROTATION_SPEED = 300;

    /// <summary>The practice board that skins and effects are shown on.</summary>
    public const string PRACTICE_TARGET = "Level/TargetBA";

    static readonly Vector3 s_stagePosition = new(0, -4000, 60);

    Camera m_camera = null!;
    Node m_targetParent = null!;
    readonly Node[] m_collectibleNodes = new Node[3];
    float m_targetZOffsetMultiplier = 2, m_effectZOffsetMultiplier = 2;
    State m_state = State.CreateTarget;
    Task<Template?>? m_targetHandle;
    Node? m_target;
    Node? m_collectible;
    Vector3 m_center;
    float m_ZOffset = -1;
    Collectibles.Type m_currentCollectibleType = Collectibles.Type.Length;

    public static CollectiblesPreview? Instance { get => field.IfAlive(); private set; }

    public static bool HasInstance() => Instance is not null;

    public State GetState() => m_state;

    /// <summary>The stage of the scene that is loaded, made there when it is missing.</summary>
    public static CollectiblesPreview Ensure(Node? parent = null)
    {
        RenderTextures.TryInit();
        return Instance
            ?? new Node(nameof(CollectiblesPreview)).Placed(s_stagePosition).With(new CollectiblesPreview()).Spawn(parent)
                .Require<CollectiblesPreview>();
    }

    public void SetRenderTexture(RenderTarget? rt)
    {
        if (m_state != State.Ready)
            return;

        Node.Active = rt is not null;
        m_camera.Target = rt;
    }

    public async Task SetCollectible(Collectibles.Type collectibleType, string key)
    {
        if (m_state != State.Ready)
            return;

        m_currentCollectibleType = collectibleType;
        CleanUpCollectible();
        var catalogue = Collectibles.Instance;
        switch (collectibleType)
        {
            case Collectibles.Type.Bullet:
                m_targetParent.Active = false;
                if (await Load(catalogue.GetBullet(key)?.PrefabAddress, m_collectibleNodes[0]) is { } bullet)
                    bullet.Get<IProjectile>()?.Freeze(true);
                break;
            case Collectibles.Type.Target when m_target is not null:
                PlaceTarget(m_targetZOffsetMultiplier);
                if (await Load(catalogue.GetTarget(key)?.PrefabAddress, m_collectibleNodes[1]) is { } skin)
                    skin.LocalScale = Vector3.One;
                break;
            case Collectibles.Type.Effect when m_target is not null:
                PlaceTarget(m_effectZOffsetMultiplier);
                if (await Load(catalogue.GetEffect(key)?.PrefabAddress, m_collectibleNodes[2]) is { } node
                    && node.Get<TargetBullseyeEffect>() is { } effect)
                {
                    effect.ToggleAnimation(true, true);
                    m_target.Active = !effect.ReplaceTarget;
                    if (effect.UseTargetScale)
                        node.LocalScale = m_target.LocalScale;
                    node.LocalPosition = effect.MenuOffset;
                }
                break;
            default:
                // Emojis, texts and reticles have nothing to stand on the board: the stage shows nothing, not a bare board.
                m_targetParent.Active = false;
                break;
        }
    }

    /// <summary>Stands the board with its middle on the camera's axis, a little further away for a larger subject.</summary>
    void PlaceTarget(float zOffsetMultiplier)
    {
        m_target?.Active = true;
        m_targetParent.Active = true;
        m_targetParent.LocalPosition = -m_center + new Vector3(0, 0, m_ZOffset * zOffsetMultiplier);
    }

    async Task<Node?> Load(string? address, Node parent)
    {
        if (string.IsNullOrEmpty(address))
            return null;

        var template = Templates.Find(address) ?? await ContentCatalog.Load<Template>(address);
        if (template is null || !Node.IsAlive())
            return null;

        m_collectible = template.Instantiate(parent);
        m_collectible.SetLayerDeep(WeaponPreview.STAGE_LAYER + 1);
        return m_collectible;
    }

    void CleanUpCollectible()
    {
        m_collectible?.Destroy();
        m_collectible = null;
    }

    protected override void OnCreated()
    {
        Instance = this;
        m_camera =
            new Camera { Clear = CameraClear.Color, Layers = LayerMask.Of(WeaponPreview.STAGE_LAYER + 1), FieldOfView = 20 };
        new Node("Camera").Placed(0, 0, 6).Turned(0, 180, 0).With(m_camera).Spawn(Node);
        m_targetParent = new Node("TargetParent").Spawn(Node);
        for (int i = 0; i < m_collectibleNodes.Length; i++)
            m_collectibleNodes[i] = new Node($"Anchor{i}").Spawn(Node);
        m_camera.Node.Active = false;
    }

    protected override void OnUpdate()
    {
        switch (m_state)
        {
            // Nothing on the home screen shows the board, so it is built once the launch has settled, not in its first frames,
            // nor in those that answer a click.
            case State.CreateTarget when StartUp.HasSettled && ClickFirst.IsIdle:
                m_targetHandle = Templates.Find(PRACTICE_TARGET) is { } local
                    ? Task.FromResult<Template?>(local)
                    : ContentCatalog.Load<Template>(PRACTICE_TARGET);
                m_state = State.WaitForTarget;
                break;
            case State.WaitForTarget when m_targetHandle is { IsCompleted: true } handle:
                if (!handle.IsCompletedSuccessfully || handle.Result is not { } template)
                {
                    m_state = State.CreateTarget;
                    break;
                }

                m_target = template.Instantiate(m_targetParent);
                m_target.SetLayerDeep(WeaponPreview.STAGE_LAYER + 1);
                m_camera.Node.Active = true;
                m_collectibleNodes[1] = m_target.Get<MenuTarget>()?.TargetFrameSpawnPlace ?? m_target;
                Measure();
                m_state = State.Ready;
                SetRenderTexture(null);
                m_targetParent.Active = false;
                break;
            case State.Ready when m_currentCollectibleType == Collectibles.Type.Bullet && m_collectible is { } bullet:
                bullet.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ,
                    BULLET_ROTATION_SPEED * Maths.DegToRad * Clock.DeltaTime);
                break;
        }
    }

    void Measure()
    {
        Bounds? union = null;
        foreach (var view in m_targetParent.GetAllInChildren<MeshView>())
        {
            foreach (var vertex in view.Mesh?.Vertices ?? [])
            {
                var point = m_targetParent.ToLocal(view.Node.ToWorld(vertex.Position));
                union = union?.Including(point) ?? new Bounds(point, point);
            }
        }

        var box = union ?? new Bounds(Vector3.Zero, Vector3.Zero);
        m_center = box.Center;
        m_ZOffset = box.Size.Y / MathF.Tan(m_camera.FieldOfView * Maths.DegToRad / 2);
    }

    protected override void OnDestroyed()
    {
        if (m_state == State.Ready)
            CleanUpCollectible();
        m_state = State.Destroyed;
        Instance = null;
    }
}
