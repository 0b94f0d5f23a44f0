namespace Torvane.Gameplay.Level;

/// <summary>
/// The celebration of a bullseye. It is loaded once for a match, and may stand in for the board while it plays.
/// </summary>
public sealed class TargetBullseyeEffect : Behaviour
{
    public CaliberGameObject[] CaliberGameObjects = [];

    /// <summary>The effect shows its own copy of the board.</summary>
    public bool ReplaceTarget;

    /// <summary>The first emitter's particles take their colours from the board's picture.</summary>
    public bool ReplaceSprite;

    /// <summary>How far the camera backs away for the effect.</summary>
    public float CameraZOffset = 1.5f;

    public Vector3 MenuOffset;
    public bool UseTargetScale = true;
    public bool UseTargetScaleFactor;

    /// <summary>Seconds after which it counts as over.</summary>
    public float Duration = 5;

    public bool HideTargetFrame;
    public bool LoopInMainMenu;
    public bool PauseAfterFinishedPlaying;

    /// <summary>The effect that everybody starts with; boards throw their confetti in its place.</summary>
    public bool IsDefault;

    CaliberGameObject? m_look;
    List<ParticleEmitter> m_emitters = [];
    TargetFrame? m_targetFrame;
    float m_timer;
    bool m_isPlaying, m_isLooping, m_loopsInMenu;
    (Node? Parent, Vector3 Position, Quaternion Rotation) m_targetHome;
    Material[]? m_replacedMaterials;

    public TargetFrame? GetTargetFrame() => m_targetFrame.IfAlive();
    public Node? GetTarget() => ReplaceTarget ? m_look?.target : null;
    public float GetAnimationClipLength() => m_look?.animator?.Clips.FirstOrDefault()?.Length ?? 0;

    /// <summary>Shows the look made for a board, or the short-range one.</summary>
    public void UpdateCaliberGameObjects(BullseyeTargetType type)
    {
        m_look = Array.Find(CaliberGameObjects, look => look.type == type)
            ?? Array.FindLast(CaliberGameObjects, look => look.type == BullseyeTargetType.ShortRange);
        if (m_look is null)
            GameDebug.LogErrorFormat("Could not find a valid activeCaliberGameObject for {0}", Node.Name);

        foreach (var look in CaliberGameObjects)
            look.gameObject.Active = ReferenceEquals(look, m_look);
        m_emitters = m_look?.gameObject.GetAllInChildren<ParticleEmitter>() ?? [];
    }

    public void ToggleAnimation(bool toggle, bool isInMenu)
    {
        m_timer = Duration;
        m_isPlaying = toggle;
        m_loopsInMenu = isInMenu && LoopInMainMenu;
        m_look?.animator?.Speed = toggle ? 1 : 0;
        if (!toggle)
        {
            m_emitters.ForEach(emitter => emitter.Stop());
            return;
        }

        if (m_look?.animator is { } animator && animator.Layer(0).Current is { } state)
            animator.Play(state.Name, 0);
        foreach (var emitter in m_emitters)
        {
            emitter.Loop = !isInMenu && m_isLooping;
            emitter.Play();
        }

        Node.GetInChildren<Shockwave>()?.Reset();
    }

    public bool IsPlaying()
    {
        if (m_look?.animator is { } animator && (animator.Speed == 0 || animator.Layer(0).NormalizedTime >= 1))
            return false;
        return m_isPlaying && m_timer >= 0 && m_emitters is not [{ IsPlaying: false }, ..];
    }

    public void SetBulletMaterial(Material? material)
    {
        if (material is not null)
            m_look?.bulletMesh?.Material = material;
    }

    /// <summary>Carries the board's frame on the copy.</summary>
    public void SetTargetFrame(TargetFrame? frame)
    {
        if (!ReplaceTarget)
            return;

        m_targetFrame = frame;
        if (m_look?.target is { } copy)
            frame?.Node.SetParent(copy);
    }

    /// <summary>Whether the copy was made for another look of board, and so needs a picture of this one.</summary>
    public bool HasTextureToReplace(BullseyeTargetType type) =>
        ReplaceTarget && m_look is { targetRenderers.Length: > 0 } && m_look.type != type;

    public void ReplaceTargetTexture(RenderTarget? picture)
    {
        if (m_look is null)
            return;

        m_replacedMaterials ??= [.. m_look.targetRenderers.Select(view => view.Material)];
        foreach (var view in m_look.targetRenderers)
            view.Material = view.Material.With(picture);
    }

    public void RestoreTargetTexture()
    {
        foreach (var (view, material) in (m_look?.targetRenderers ?? []).Zip(m_replacedMaterials ?? []))
            view.Material = material;
        m_replacedMaterials = null;
    }

    public void ReplaceEffectSprite(RenderTarget? picture)
    {
        if (ReplaceSprite && picture is not null && m_emitters.Count > 0)
            StartRoutine(ReadOnceDrawn(picture, m_emitters[0]));
    }

    public void RestoreEffectSprite() => m_emitters.FirstOrDefault()?.SourcePicture = null;

    public void UpdateScaleFactor(float factor)
    {
        if (UseTargetScaleFactor)
            Node.LocalScale = new Vector3(factor, factor, 1);
    }

    /// <summary>Remembers where a board belongs, before it is taken to the studio.</summary>
    public void BorrowTarget(Node board) => m_targetHome = (board.Parent, board.LocalPosition, board.LocalRotation);

    public void ReturnBorrowedTarget(Node board)
    {
        board.SetParent(m_targetHome.Parent);
        board.LocalPosition = m_targetHome.Position;
        board.LocalRotation = m_targetHome.Rotation;
    }

    protected override void OnCreated()
    {
        UpdateCaliberGameObjects(BullseyeTargetType.ShortRange);
        m_isLooping = m_emitters.FirstOrDefault()?.Loop ?? false;
    }

    protected override void OnUpdate()
    {
        m_timer -= Clock.DeltaTime;

        // Restarting the whole keeps its parts in step, which looping each of them would not.
        if (m_loopsInMenu && m_isPlaying && m_timer < 0)
            ToggleAnimation(true, isInMenu: true);
    }

    static IEnumerable<Wait> ReadOnceDrawn(RenderTarget picture, ParticleEmitter emitter)
    {
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        emitter.SourcePicture = picture.ReadBack();
    }
}
