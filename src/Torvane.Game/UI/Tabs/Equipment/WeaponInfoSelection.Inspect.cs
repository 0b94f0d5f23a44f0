using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>
/// Inspect mode: the preview fills the screen, stops turning on its own, turns under a drag, zooms with the wheel, coasts
/// after a release and eases back to rest when the player leaves.
/// </summary>
public sealed partial class WeaponInfoSelection
{
    /// <summary>Degrees of turn for each unit of drag.</summary>
    float m_weaponManualRotationSpeed = 0.3f;

    /// <summary>Degrees of field of view for each unit of change in the distance between two fingers.</summary>
    float m_weaponZoomSpeed = 0.3f;

    float m_weaponCamDefaultFOV = 15, m_weaponCamMinFOV = 9.5f, m_weaponCamMaxFOV = 24;
    bool m_isInspectMode;
    float m_weaponCamCurrentFOV = 15;
    Vector2 m_rotateLastPointerPosition;
    Vector2 m_savedRotation;
    float m_returnFromInspectDuration = 0.5f;
    float m_inspectCamDistanceFromTarget = -6.9f;

    /// <summary>In inspect mode the camera comes in until the weapon spans the view, less the stage's margin.</summary>
    float m_inspectModeDistanceFromTarget = 0;

    WeaponPreview.RenderDescription? m_previewShown;
    float m_minInertiaStartDistance;
    float m_mouseWheelZoomSpeed;

    /// <summary>Seconds that a released drag coasts.</summary>
    const float COAST_SECONDS = 0.3f;

    public bool IsInspectMode => m_isInspectMode;

    public void InspectButton()
    {
        if (m_isInspectMode)
        {
            ReturnFromInspect();
            return;
        }

        m_isInspectMode = true;
        UiSound.Play(UiSound.Button);
        TabBar?.SetBackButton(ReturnFromInspect, Str.BUTTON_BACK);
        EnterInspectLayout();
        WeaponPreview.Instance?.StopRotation();
        m_onWeaponInspectButton.Interactable = false;
    }

    public void ReturnFromInspect()
    {
        m_isInspectMode = false;
        UiSound.Play(UiSound.Back);
        TabBar?.SetBackButton(OnBackAction, Str.BUTTON_BACK);
        LeaveInspectLayout();
        StartRoutine(ResetWeapon());
    }

    /// <summary>One step of the preview's input, every frame of inspect mode.</summary>
    public void GetWeaponPreviewInput()
    {
        if (WeaponPreview.Instance is not { } preview)
            return;

        preview.StopRotation();
        if (Input.WasPressed())
            m_rotateLastPointerPosition = Input.Pointer;

        float fov;
        if (Input.IsHeld() && m_inspectArea.ScreenRect.Contains(m_rotateLastPointerPosition))
        {
            var amount = (Input.Pointer - m_rotateLastPointerPosition) * m_weaponManualRotationSpeed;
            preview.Rotate(amount);
            m_rotateLastPointerPosition = Input.Pointer;
            m_savedRotation = amount;
            return;
        }
        else if (Input.Wheel.Y == 0)
        {
            if (m_savedRotation.Length() / m_weaponManualRotationSpeed > m_minInertiaStartDistance)
                StartRoutine(StopRotationSmoothly());
            return;
        }
        else
            fov = m_weaponCamCurrentFOV - Input.Wheel.Y * m_mouseWheelZoomSpeed;

        m_weaponCamCurrentFOV = Math.Clamp(fov, m_weaponCamMinFOV, m_weaponCamMaxFOV);
        preview.SetCameraFOV(m_weaponCamCurrentFOV);
    }

    /// <summary>Lets the last drag step run out over a short time.</summary>
    IEnumerable<Wait> StopRotationSmoothly()
    {
        var velocity = m_savedRotation;
        m_savedRotation = Vector2.Zero;
        for (float elapsed = 0; elapsed < COAST_SECONDS; elapsed += Clock.UnscaledDeltaTime)
        {
            float t = Math.Clamp(elapsed / COAST_SECONDS, 0, 1);
            WeaponPreview.Instance?.Rotate(velocity * (1 - t));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Eases the weapon back to its rest rotation and the default view, then lets it turn on its own again.</summary>
    IEnumerable<Wait> ResetWeapon()
    {
        var start = WeaponPreview.Instance?.GetRotation() ?? Quaternion.Identity;
        float fov = m_weaponCamCurrentFOV;
        for (float elapsed = 0; elapsed < m_returnFromInspectDuration; elapsed += Clock.UnscaledDeltaTime)
        {
            float t = Math.Clamp(elapsed / m_returnFromInspectDuration, 0, 1);
            WeaponPreview.Instance?.SetRotation(Quaternion.Normalize(Quaternion.Lerp(start, Quaternion.Identity, t)));
            m_weaponCamCurrentFOV = fov + t * (m_weaponCamDefaultFOV - fov);
            WeaponPreview.Instance?.SetCameraFOV(m_weaponCamCurrentFOV);
            yield return Wait.NextFrame;
        }

        WeaponPreview.Instance?.SetRotation(Quaternion.Identity);
        WeaponPreview.Instance?.SetCameraFOV(m_weaponCamDefaultFOV);
        WeaponPreview.Instance?.StartRotation();
        m_onWeaponInspectButton.Interactable = true;
    }

    /// <summary>
    /// Keeps the weapon framed to the picture as it changes shape, between the screen's top and the whole screen in inspect
    /// mode, while the stage shows this screen's weapon.
    /// </summary>
    void FramePreview()
    {
        var size = m_weaponRenderImage.Widget.Rect.Size;
        if (m_previewShown is null || WeaponPreview.Instance is not { } preview || size.X <= 0 || size.Y <= 0)
            return;

        float distance = m_isInspectMode ? m_inspectModeDistanceFromTarget : m_inspectCamDistanceFromTarget;
        m_previewShown = preview.Reframe(m_previewShown, size.X / size.Y, distance) ?? m_previewShown;
    }

    void CreateInspect()
    {
        m_minInertiaStartDistance = Screen.Height / 200;
        m_mouseWheelZoomSpeed = m_weaponZoomSpeed * 5;
    }

    /// <summary>A new weapon leaves inspect mode at once, without easing back.</summary>
    void ResetInspect()
    {
        if (m_isInspectMode)
            LeaveInspectLayout();
        m_isInspectMode = false;
        m_weaponCamCurrentFOV = m_weaponCamDefaultFOV;
        m_savedRotation = Vector2.Zero;
        m_onWeaponInspectButton.Interactable = true;
    }
}
