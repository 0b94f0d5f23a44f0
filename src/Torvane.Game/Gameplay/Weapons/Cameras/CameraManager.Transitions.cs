/*
 * Moves the game camera each frame towards what the last change of mode asked for. OnLateUpdate
 * turns the timer into a progress from 0 to 1 and passes it to FollowAnimation or
 * AdvanceTransition, according to the state that Enter chose. Zoom goes through SetFieldOfView, so
 * that the near plane and the fog keep up with it.
 */
using Quillary;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Weapons;

public sealed partial class CameraManager
{
    /// <summary>How far the cheat that films hits from the side moves the camera.</summary>
    static readonly Vector3 s_cheatOffset = new(-3.069614f, 0, -1.143f);

    public void OnFieldOfViewChanged()
    {
        UpdateNearPlane();
        SceneThemeSettings.Get()?.UpdateFogSettings(GetFieldOfView(MaxZoom), m_originalFov, GameCamera.FieldOfView);
    }

    protected override void OnLateUpdate()
    {
        if (!m_isInitialized || m_mode == CameraMode.UIRender)
            return;
        if (m_mode == CameraMode.Travel)
            RideBullet();

        // Read before the timer moves: a transition shows its start for one frame and its end for one.
        float progress = m_transitionTime == NoTransition ? 0
            : m_transitionTime > 0 ? Maths.Clamp01(m_transitionTimer / m_transitionTime)
            : 1;
        // An animated mode does not end here but waits for a change of mode. A finished transition
        // becomes active one frame after its end was shown. A settled camera still refreshes the
        // near plane, which depends on its pitch and height.
        if (m_state == CameraModeState.Animated)
            FollowAnimation(progress);
        else if (m_state != CameraModeState.Transition)
            UpdateNearPlane();
        else if (m_transitionTime == NoTransition)
            (m_state, m_transitionFlags) = (CameraModeState.Active, TransitionFlags.None);
        else
            AdvanceTransition(progress);
    }

    void FollowAnimation(float progress)
    {
        SetFieldOfView(m_end.Camera?.FieldOfView ?? m_end.Fov);
        AnimatedPostEffects.Get()?.OnCameraMode(m_mode, progress);
        m_transitionTimer += Clock.DeltaTime;
    }

    void AdvanceTransition(float progress)
    {
        // Focus runs on unscaled time, so slow motion does not stretch it.
        m_transitionTimer += m_mode == CameraMode.Focus ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        // If the followed node is gone the camera stays put, but the timer still runs out.
        if (Moves(TransitionFlags.Transform) && m_end.Followed.IsAlive())
            BlendTowards(m_end.Followed, progress);
        if (Moves(TransitionFlags.Position | TransitionFlags.Rotation))
            Blend(QYConstanst.CameraMove ? FromTheSide(m_end) : m_end, progress);
        if (Moves(TransitionFlags.FieldOfView))
            ApplyZoom(progress);

        bool isOver = Maths.Approximately(progress, 1);
        // The pattern covers both modes, so neither goes free before the transition is over.
        if (isOver && m_mode is CameraMode.Hit or CameraMode.SwitchPlayer)
            SetCameraModeFree();
        else
            AnimatedPostEffects.Get()?.OnCameraMode(m_mode, progress);
        if (isOver)
            m_transitionTimer = m_transitionTime = NoTransition;
    }

    static Transition FromTheSide(Transition end) =>
        new() { Position = end.Position + s_cheatOffset, Rotation = Quaternion.FromEuler(0, 130, 0) };

    void BlendTowards(Node sight, float progress)
    {
        Blend(PoseOf(sight), progress);
        // Added after the blend and zero at progress 1, so the camera still lands on the sight.
        // Halfway it is 0.84 of AimSwing.
        if (m_mode == CameraMode.Aim)
            Eye.Position += sight.DirectionToWorld(AimSwing) * SwingAt(progress);
    }

    /// <summary>0 at either end and 1 at two thirds: the camera goes round late, when it is nearest the head.</summary>
    static float SwingAt(float progress) => 27f / 4 * progress * progress * (1 - progress);

    void Blend(Transition end, float progress) =>
        Eye.SetPose(Vector3.Lerp(m_start.Position, end.Position, progress),
            Quaternion.Lerp(m_start.Rotation, end.Rotation, progress));

    void ApplyZoom(float progress)
    {
        SetFieldOfView(Maths.Lerp(m_start.Fov, m_end.Fov, progress));
        if (m_mode == CameraMode.Ironsight)
            GameManager.Get()?.HUD.SetZoom(progress);
    }

    void SetFieldOfView(float degrees)
    {
        GameCamera.FieldOfView = degrees;
        OnFieldOfViewChanged();
    }

    /// <summary>Through a scope the near plane moves out, which gives the depth buffer its precision at the target.</summary>
    void UpdateNearPlane()
    {
        // Restored first, so that each early return leaves the normal near plane.
        GameCamera.Near = m_originalNearClipPlane;
        if (GameCamera.FieldOfView >= m_originalFov || GameManager.Get() is not { } match || !HasFarBoards(match))
            return;

        // Riding a bullet narrows the view too, and then the bullet is a hand's breadth away.
        float pitch = Eye.Euler.X;
        // The pitch limit tightens with the zoom: at a field of view ratio of 0.1, anything from
        // just over 4.5 up to 180 degrees keeps the normal plane.
        if (m_mode is not (CameraMode.Ironsight or CameraMode.Focus) || (pitch < 180 && pitch / GetFOVRatio() > 45))
            return;

        // Half the distance at which the lower edge of a level view meets the ground at height 0.
        // An eye at 1.6 with a 4 degree view gives about 23. The plane also stays 10 short of the
        // nearest objects and at most 100 out, unless the original plane is farther.
        float halfwayToGround = 0.5f * Eye.Position.Y / MathF.Tan(GameCamera.FieldOfView / 2 * Maths.DegToRad);
        float limit = Math.Min(match.GetBoltActionMinObjectsDistance() - 10, 100);
        GameCamera.Near = Math.Max(m_originalNearClipPlane, Math.Min(halfwayToGround, limit));
    }

    static bool HasFarBoards(GameManager match) => match.GetCurrentRoundType()
        is RoundType.BoltAction or RoundType.TieBreaker or RoundType.Blackjack or RoundType.BoltActionScoreAttack;
}
