namespace Torvane.Managers.Gameplay;

/// <summary>The aiming aids of the debug tools.</summary>
public enum Cheat
{
    None,
    WindCompensation,
    PerfectAim,
}
