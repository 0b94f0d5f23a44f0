namespace Torvane.Managers.Gameplay;

/// <summary>Timers that run on scaled time while they are above 0, and rest at 0.</summary>
static class Countdown
{
    /// <returns>True in the one frame in which the timer runs out.</returns>
    public static bool Ends(ref float timer) => Ends(ref timer, Clock.DeltaTime);

    /// <summary>
    /// For what spawns on a duel's field: every copy of the duel brings it on by the same clock, so a copy whose frame a stall
    /// held up counts the whole of that frame, and brings on at once what the other copies brought on meanwhile, instead of
    /// catching up slowly as a match alone does after a stall. Their players' shots strike it by its id.
    /// </summary>
    public static bool FieldEnds(ref float timer) => Ends(ref timer, FieldSecondsOfFrame);

    /// <summary>The seconds by which this frame moves the field's timers on.</summary>
    public static float FieldSecondsOfFrame => GameManager.IsDuel ? Clock.UnscaledDeltaTime * Clock.TimeScale : Clock.DeltaTime;

    static bool Ends(ref float timer, float seconds) => timer > 0f && (timer = MathF.Max(timer - seconds, 0f)) == 0f;
}
