namespace Torvane.Managers.Gameplay;

/// <summary>
/// When both shoot at once, the turn's shooting time on the duel's shared clock, the same on every copy of the match. It opens
/// with the first client's stamp of the turn's start and lasts the countdown and the turn's time. A shot counts on every copy
/// when its stamp falls within it, so a copy that has fallen behind, stalled or slow, scores its player's shots as the others
/// do, and stops its own turn where the window closes. Stamps are milliseconds of the shared clock.
/// </summary>
public static class SharedTurnWindow
{
    /// <summary>
    /// Milliseconds for the few steps between a turn's start and its shooting, a frame's rounding of each, and what the copies'
    /// shared clocks may differ by.
    /// </summary>
    public const int STEP_ALLOWANCE = 500;

    /// <summary>
    /// Milliseconds that an honest stamp may trail its arrival at the server: a slow link, or a server's frame that a busy
    /// machine holds up, as long as the delay of a turn's scheduled actions. A stamp is read as the message is sent, so one that
    /// trails by more was written back, and a peer gains no more than this by writing its stamps back.
    /// </summary>
    public const int LATE_ARRIVAL = GameManager.MP_SCHEDULED_MESSAGE_DELAY;

    /// <summary>The stamp at which the turn's shooting begins, after the countdown: its field's time counts from here.</summary>
    public static int Opens(int started, float countdownSeconds) =>
        started + (int)MathF.Round(MathF.Max(countdownSeconds, 0) * 1000);

    /// <summary>The stamp after which no shot of the turn counts.</summary>
    public static int Closes(int started, float countdownSeconds, float turnSeconds) =>
        started + (int)MathF.Round((MathF.Max(countdownSeconds, 0) + MathF.Max(turnSeconds, 0)) * 1000) + STEP_ALLOWANCE;

    /// <summary>Whether a shot so stamped is one of the turn's.</summary>
    public static bool Holds(int closes, int stamp) => stamp <= closes;

    /// <summary>
    /// A turn start's stamp as the server takes it and passes it on: no later than it arrived, but for the clocks' difference,
    /// which would lengthen the speaker's time, and no earlier than a slow link explains, which would cut the other's short.
    /// </summary>
    public static int Admitted(int stamp, int arrived) => Math.Clamp(stamp, arrived - LATE_ARRIVAL, arrived + STEP_ALLOWANCE);

    /// <summary>Whether a shot that reaches the server now may bear this stamp.</summary>
    public static bool IsTimely(int stamp, int arrived) => stamp >= arrived - LATE_ARRIVAL;
}
