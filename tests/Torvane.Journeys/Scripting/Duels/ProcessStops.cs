using System.Diagnostics;
using System.Globalization;
using Torvane.Managers.Gameplay;
using Torvane.MP;

namespace Torvane.Journeys;

/// <summary>
/// Where in a duel a game's process is stopped: in a chosen turn of each kind, as the first round ends, as a hunting turn
/// hands over, or on the match's end screen.
/// </summary>
public enum StopMoment
{
    BoltActionStart,
    BoltActionMiddle,
    BoltActionEnd,
    SemiAutomaticStart,
    SemiAutomaticMiddle,
    SemiAutomaticEnd,
    RoundChange,

    /// <summary>A bolt-action shot flies, on the copy that stops, whoever fired it.</summary>
    ShotInFlight,

    /// <summary>A hunting turn has ended on the copy that stops, and the other shooter's is still to begin.</summary>
    HuntingTurnChange,

    /// <summary>The copy that stops shows the match's end screen, in the frame that first shows it.</summary>
    EndScreen,
}

/// <summary>One client's process stopped for seconds at a moment of the duel, as a laptop's lid or a long pause does.</summary>
/// <param name="Client">The duel client's id, 1 or 2: either game may be either.</param>
public sealed record ProcessStop(StopMoment Moment, int Client, float Seconds)
{
    /// <summary>The stop lengths tried: short of the links' time-outs, about them, and well past them.</summary>
    public static readonly float[] Lengths = [1, 3.5f, 5, 8, 12];

    /// <summary>The bolt-action turn whose moments are stopped at: the round's second, the first of the other shooter.</summary>
    public const int BoltActionTurn = 1;

    /// <summary>Seconds of a turn that have run at its start's stop, and that are left at its end's.</summary>
    const float Edge = 2f;

    /// <summary>
    /// A draw of stops, one client and length for each moment: over ten draws in a row, every moment meets each client with
    /// each length.
    /// </summary>
    public static ProcessStop[] Draw(int draw, IEnumerable<StopMoment> moments) =>
    [
        .. moments.Select(moment =>
        {
            int combination = ((draw + 3 * (int)moment) % 10 + 10) % 10;
            return new ProcessStop(moment, 1 + combination % 2, Lengths[combination / 2]);
        }),
    ];

    public static string Write(IEnumerable<ProcessStop> stops) =>
        string.Join(',', stops.Select(stop => string.Create(CultureInfo.InvariantCulture,
            $"{stop.Moment}:{stop.Client}:{stop.Seconds}")));

    public static ProcessStop[] Read(string stops) =>
    [
        .. stops.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(stop => stop.Split(':')).Select(parts =>
            new ProcessStop(Enum.Parse<StopMoment>(parts[0]), int.Parse(parts[1], CultureInfo.InvariantCulture),
                float.Parse(parts[2], CultureInfo.InvariantCulture))),
    ];

    /// <summary>The moment that this copy of the match is at, if it is one at which a stop may come.</summary>
    public static StopMoment? At(GameManager match)
    {
        if (match.IsRound(RoundType.Hunting) && match.state is GameState.PostTurn or GameState.MP_ClientWaitTurnEnd
            or GameState.MP_ClientTurnEnded or GameState.SwitchPlayer)
            return StopMoment.HuntingTurnChange;
        if (match.IsRound(RoundType.BoltAction) && match.IsAnyProjectileAlive())
            return StopMoment.ShotInFlight;
        if (match.IsRound(RoundType.BoltAction) && match.state is GameState.EndRound or GameState.PostRound)
            return StopMoment.RoundChange;
        if (match.state != GameState.Turn || match.currentRoundContainer?.round is not { } round)
            return null;
        bool isBoltAction = match.IsRound(RoundType.BoltAction);
        if (isBoltAction ? match.GetCurrentRoundTurnIndex() != BoltActionTurn : !match.IsRound(RoundType.SemiAutomaticNew)
            || match.GetCurrentRoundTurnIndex() != 0)
            return null;
        float left = match.turnTimer;

        // A copy that an earlier stop left behind in a turn in which both shoot runs its own timer late, and the turn ends
        // there when the window on the shared clock closes, with seconds still on the copy's own: its moments are read from
        // whichever runs out first.
        if (!isBoltAction && match.SharedWindowCloses is { } closes)
            left = MathF.Min(left, (closes - Time.Get().GetServerFrameTime()) / 1000f);
        float run = round.turnDuration - left;
        var (start, middle, end) = isBoltAction
            ? (StopMoment.BoltActionStart, StopMoment.BoltActionMiddle, StopMoment.BoltActionEnd)
            : (StopMoment.SemiAutomaticStart, StopMoment.SemiAutomaticMiddle, StopMoment.SemiAutomaticEnd);
        return left <= Edge ? end : left <= round.turnDuration / 2 ? middle : run >= Edge ? start : null;
    }

    /// <summary>
    /// Seconds of the chosen bolt-action turn that must be left before its shooter fires: past every moment of it at which a
    /// stop comes, so that the turn is still on when the stop comes.
    /// </summary>
    public static float FireBelow(IEnumerable<ProcessStop> stops, float turnSeconds) => stops
        .Select(stop => stop.Moment switch
        {
            StopMoment.BoltActionStart => turnSeconds - Edge - 1,
            StopMoment.BoltActionMiddle => turnSeconds / 2 - 1,
            StopMoment.BoltActionEnd => Edge - 1,
            _ => turnSeconds,
        })
        .DefaultIfEmpty(turnSeconds).Min();

    /// <summary>
    /// Stops this very process with SIGSTOP, from a process of its own that sends SIGCONT after the stop's seconds: every
    /// thread stands, the sockets' too, as when a machine sleeps.
    /// </summary>
    public void StopThisProcess()
    {
        string seconds = Seconds.ToString(CultureInfo.InvariantCulture);
        Log.Info($"This process stops for {seconds} s at {Moment}, as client {Client}.");
        var start = new ProcessStartInfo("/bin/sh")
        {
            ArgumentList = { "-c", $"kill -STOP {Environment.ProcessId}; sleep {seconds}; kill -CONT {Environment.ProcessId}" },
            UseShellExecute = false,
        };
        using var stopper = Process.Start(start) ?? throw new IOException("No shell could be started to stop this process.");
        stopper.WaitForExit();
        Log.Info($"This process goes on after its stop at {Moment}.");
    }
}
