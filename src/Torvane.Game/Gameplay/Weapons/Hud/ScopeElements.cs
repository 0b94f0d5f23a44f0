/*
 * Gives each piece of the scope's overlay a bit of its own, so that one value can carry a whole
 * set of them to the match's HUD. The names that start with Normal_ are ready-made sets. Two of
 * them extend another: a piece added to Normal_Hunting also appears in Normal_BA, and one added to
 * Normal_SA_Survival also appears in Normal_SA_New.
 */
namespace Torvane.Gameplay.Weapons;

/// <summary>The pieces of the scope's overlay.</summary>
[Flags]
public enum ScopeElements
{
    None = 0,
    Crosshair = 1,

    /// <summary>The marks that show the drop at longer distances.</summary>
    SightAdjustments = 1 << 1,
    WindHorizontalCompensation = 1 << 2,
    PerfectAim = 1 << 3,
    Spread = 1 << 4,
    SemiAutomaticSpread = 1 << 5,
    Zoom_BA = 1 << 6,
    Focus = 1 << 7,
    Scope = 1 << 8,
    WarningPulse = 1 << 9,
    Zoom_SG = 1 << 10,
    Messages = 1 << 11,
    WindIndicator = 1 << 12,
    WindVerticalCompensation = 1 << 13,
    Ammo = 1 << 14,
    Reload = 1 << 15,
    RedDot = 1 << 16,
    CrosshairSA = 1 << 17,
    TimerSA = 1 << 18,
    ScopeTimerSA = 1 << 19,

    Normal_Hunting = Crosshair | SightAdjustments | Scope | WarningPulse | Messages,
    Normal_BA = Normal_Hunting | Zoom_BA,
    Normal_SA_Survival = Spread | SemiAutomaticSpread | Scope | WarningPulse | Messages | Ammo | RedDot | CrosshairSA,
    Normal_SA_New = Normal_SA_Survival | ScopeTimerSA,
    Normal_UA_Minigame = Scope | RedDot | ScopeTimerSA,
}
