using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Weapons;

/// <summary>
/// What the match, its weapons and its targets show over the arena: the scope with its marks and dials, the turn's timers and
/// pulses, scores where they are hit, ammunition, and the markers of damageable targets. The interface draws it
/// (<see cref="MatchScreens"/>); the match names no screen.
/// </summary>
public interface IMatchHud
{
    /// <summary>Shows or hides it all, as a turn starts and the match ends.</summary>
    void Show(bool show);

    /// <summary>Removes what the last round left on it.</summary>
    void Cleanup();

    /// <summary>The distance of the turn's target; −1 without one.</summary>
    float targetDistance { get; }

    float GetTargetDistance();
    void SetTargetDistance(float distance, bool showDistance);

    /// <summary>The seconds left at which a turn's timer is fully red.</summary>
    float PulseTriggerTime { get; }

    // The scope.
    void ShowScopeInterface(ScopeElements elements, List<Vector3> markPoints, Vector3 impact, Vector3 calmImpact,
        Vector3 unitWindHoriz, Vector3 unitWindVert);

    void ToggleScopeInterfaceElements(ScopeElements elements);
    void SetZoom(float factor);
    void SetCurrentWeaponZoom(float zoom);
    void SetFocusBlink(bool blink);
    void SetCrosshairElementsColor(Color color);
    void SetSightAdjustmentColor(bool highlight);
    void UpdateCrosshairSprite(Sprite? sprite);
    void UpdateScopeOverlaySprite(Sprite? sprite);
    void UpdateDistanceMarkers(IReadOnlyList<float> distances);
    void UpdateReticleSA(Vector3 reticlePosition, Vector3 maximumSpreadPosition, bool isPointingToTarget);
    void HighlightDistanceIndicatorHint(bool show);
    void SetWindDirection(Vector2 wind, float windCompensationFactor, float perkWindCompensationMultiplier = -1);

    /// <summary>Hides the scope's marks for a clean picture, or brings them back.</summary>
    void ToggleHUD();

    // The turn.
    void SetScopeTimer(float time, float maxTime);
    void ToggleWarningPulse(bool on);
    void ToggleSlowTimePulse(bool on);

    // Shots and what they scored.
    void ShowHitScore(float score, int multiplier, string? prefix, string? suffix, bool miss, bool active);
    void ShowHitScoreBonus(float score);
    void ShowMissText();
    void ShowCongratsMessage(string? text, bool didHit);
    void ShowUAMinigameScore(float score, bool miss, bool active);
    void ShowSemiAutoDamageText(string text, Vector3 position, float scale, bool rightDir);

    /// <summary>A semi-automatic score that flies from where its side's hits show up to its side's total.</summary>
    void ShowFlyingScore(string text, Color color, ActorType side, bool isBonus, float totalHeight);

    /// <summary>A life won from a balloon, floating where it burst.</summary>
    void ShowLifeWon(string text, Color color, Vector3 position, float radiusScale);

    /// <summary>Tokens found in a balloon, rising where it burst.</summary>
    void ShowTokensFound(string text, Vector3 position);

    // Ammunition.
    void ShowAmmo(int currentAmmo, int total);
    void ShowLowAmmo(bool show);
    void ShowReload(bool show, float reloadAmount);

    // Damageable targets and the glass.
    HealthBar CreateTargetHealthBar(ActorType owner);
    HealthBar CreateSurvivalTargetHealthBar();
    Widget CreateTargetOffscreenArrow();

    /// <summary>The heights in screen units between which an off-screen arrow stays.</summary>
    (float Bottom, float Top) OffscreenArrowHeights { get; }

    /// <summary>Where the game camera shows a point, in screen units.</summary>
    Vector3 WorldToCanvasPosition(
        Vector3 position, bool centerX, bool centerY, bool xRelativeToScreenCenter, bool yRelativeToScreenCenter);

    float GetUAMinigameArrowAngle();
    void StopUAMinigameArrow();
}
