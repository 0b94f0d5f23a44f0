using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.Utils;

namespace Torvane.UI.InGame;

public sealed partial class HUD
{
    const float k_PointerAngleMin = -27.5f;
    const float k_PointerAngleMax = 25.5f;
    const float k_FocusBlinkTime = 0.1f;
    const float Off = -1;

    /// <summary>The unit after a readout's number: smaller than the number, and no smaller than any text.</summary>
    const int UnitSize = 32;

    /// <summary>Seconds over which a timer goes from green to red.</summary>
    const float TimerFadeTime = 2;

    static readonly Color s_warningPulseColor = Palette.Bad;
    static readonly Color s_slowTimePulseColor = Palette.Info;

    [Wired] Widget m_zoomBox;
    [Wired] Image m_zoomIndicator;
    [Wired] Widget m_zoomPointer;
    [Wired] Label m_zoomTextValue;
    [Wired] Widget m_focusBox;
    [Wired] Image m_focusIndicator;
    [Wired] Widget m_focusPointer;
    [Wired] Label m_focusTextValue;
    [Wired] Widget m_windContainer;
    [Wired] Widget m_windIcon;
    [Wired] Label m_windTextValue;
    [Wired] Widget m_distanceContainer;
    [Wired] Label m_distanceTextValue;
    [Wired] Widget m_BATimerBox;
    [Wired] Image m_BATimer;
    [Wired] Widget m_SATimerBox;
    [Wired] Image m_SATimer;
    [Wired] Label m_timerSA;
    [Wired] Image m_warningPulse;
    [Wired] Widget m_ammoContainer;
    [Wired] Widget m_ammo;
    [Wired] Label m_lowAmmo;
    [Wired] Widget m_reloadBox;
    [Wired] Image m_reload;

    float m_currentWeaponZoom;
    float m_focusBlinkTime = Off;
    float m_pulseTimer = Off;
    int m_shownSeconds = -1;

    public void SetCurrentWeaponZoom(float zoom) => m_currentWeaponZoom = zoom;

    /// <summary>
    /// The sight rises from the naked eye's 1x to the weapon's zoom; the number waits for that zoom, and is written as the
    /// panels write it, with the decimal mark of the player's language.
    /// </summary>
    /// <param name="factor">How far the zoom has got, from 0 to 1.</param>
    public void SetZoom(float factor)
    {
        ShowOnDial(m_zoomIndicator, m_zoomPointer, factor);
        float zoom = MathF.Round(Maths.Lerp(1, m_currentWeaponZoom, factor) * 10) / 10;
        m_zoomTextValue.Text = m_currentWeaponZoom > 0 ? $"{Formatting.GetDecimalText(zoom, "0.#")}<size={UnitSize}>x" : "";
    }

    public void SetFocus(float value, float maxValue)
    {
        value = Math.Max(value, 0);
        ShowOnDial(m_focusIndicator, m_focusPointer, Maths.Clamp01(value / maxValue));
        m_focusPointer.Active = value > 0;
        m_focusTextValue.Text = $"{Maths.RoundToInt(value)}<size=35>s";
    }

    public void SetFocusBlink(bool blink)
    {
        m_focusBlinkTime = blink ? Math.Max(m_focusBlinkTime, 0) : Off;
        m_focusPointer.Opacity = blink ? 0 : 1;
        if (!blink)
            (m_focusIndicator.Alpha, m_focusTextValue.Alpha, m_focusPointer.Active) = (1, 1, true);
    }

    /// <param name="showDistance">Whether the match's menu shows it too.</param>
    public void SetTargetDistance(float distance, bool showDistance)
    {
        if (distance != targetDistance)
            m_distanceTextValue.Text = Formatting.GetDistanceText(distance, $"<size={UnitSize}>");
        targetDistance = distance;
        GameManager.Get()?.IGM.SetDistance(showDistance ? (int)distance : -1);
    }

    /// <summary>Shows the wind that is left after the weapon's compensation.</summary>
    public void SetWindDirection(Vector2 wind, float windCompensationFactor, float perkWindCompensationMultiplier = -1)
    {
        // World +x is the left of the screen, which is where the unturned arrow points.
        m_windIcon.LocalEuler = new Vector3(0, 0, -MathF.Atan2(wind.Y, wind.X) * Maths.RadToDeg);
        m_windTextValue.Text = Formatting.GetDecimalText((1 - windCompensationFactor) * wind.Length(), "0.#");
    }

    public void SetScopeTimer(float time, float maxTime)
    {
        m_BATimer.FillAmount = m_SATimer.FillAmount = Maths.Clamp01(time / maxTime);
        m_BATimer.Color = m_SATimer.Color = Color.Lerp(Palette.Bad, Palette.Good, (time - PulseTriggerTime) / TimerFadeTime);
        int seconds = Math.Max(0, Maths.CeilToInt(time));
        if (seconds != m_shownSeconds)
            m_timerSA.Text = $"{m_shownSeconds = seconds}";
    }

    public void ToggleWarningPulse(bool on) => TogglePulse(on, s_warningPulseColor);

    public void ToggleSlowTimePulse(bool on) => TogglePulse(on, s_slowTimePulseColor);

    public void ShowAmmo(int currentAmmo, int total)
    {
        m_ammoContainer.Width = CartridgeWidth * total;
        m_ammo.Width = CartridgeWidth * Math.Max(0, currentAmmo);
        ShowLowAmmo(currentAmmo < 2 || currentAmmo <= total * 0.25f);
    }

    public void ShowLowAmmo(bool show)
    {
        if (show)
            m_lowAmmo.Text = Strings.Get(Str.HUD_LOW_AMMO);
        m_lowAmmo.Widget.Active = show;
    }

    public void ShowReload(bool show, float reloadAmount)
    {
        if (show)
            (m_lowAmmo.Text, m_lowAmmo.Widget.Active) = (Strings.Get(Str.HUD_RELOADING), true);
        m_reloadBox.Active = show;
        m_reload.FillAmount = reloadAmount;
    }

    static void ShowOnDial(Image dial, Widget pointer, float amount)
    {
        dial.FillAmount = amount;
        pointer.LocalEuler = new Vector3(0, 0, Maths.Lerp(k_PointerAngleMin, k_PointerAngleMax, amount));
    }

    /// <summary>From 1 down to 0 and back.</summary>
    static float Triangle(float time, float halfPeriod) => 1 - Maths.PingPong(time, halfPeriod) / halfPeriod;

    void TogglePulse(bool on, Color color)
    {
        m_pulseTimer = on ? 0 : Off;
        m_warningPulse.Color = color.WithAlpha(0);
    }

    void UpdatePulses()
    {
        if (m_pulseTimer >= 0)
            m_warningPulse.Alpha = Triangle(m_pulseTimer += Clock.DeltaTime, 1 / PulseFrequencyHz);
        if (m_focusBlinkTime >= 0)
            m_focusIndicator.Alpha = m_focusTextValue.Alpha = Triangle(m_focusBlinkTime += Clock.DeltaTime, k_FocusBlinkTime);
    }
}
