namespace Torvane.Managers.Gameplay;

/// <summary>Timers that run on scaled time while they are above 0, and rest at 0.</summary>
static class Countdown
{
    /// <returns>True in the one frame in which the timer runs out.</returns>
    public static bool Ends(ref float timer) => timer > 0f && (timer = MathF.Max(timer - Clock.DeltaTime, 0f)) == 0f;
}
