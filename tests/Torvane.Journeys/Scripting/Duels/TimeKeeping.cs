namespace Torvane.Journeys;

/// <summary>
/// Whether the two sides of a duel kept to their shared clock: each turn began, and the match ended, at nearly the same
/// moment for both. A busy machine may stall either game for a while, and a stalled game falls behind by as long as it
/// stood still; such a moment is excused what either side spent stalled since the moment before. A side that runs ahead
/// or lags of its own accord, through its clock or its messages, is not excused.
/// </summary>
public static class TimeKeeping
{
    /// <summary>In milliseconds: a network's delay, and a frame or two of either game.</summary>
    public const int MostSkew = 600;

    /// <summary>In seconds: a frame that takes longer is the machine's stall, not the game's pace.</summary>
    public const float StalledFrame = 0.1f;

    /// <returns>Why the sides did not keep time; none when they did.</returns>
    public static string? Fault(DuelRecord mine, DuelRecord theirs)
    {
        if (mine.Moments.Count != theirs.Moments.Count || mine.Stalls.Count != mine.Moments.Count
            || theirs.Stalls.Count != theirs.Moments.Count)
            return $"the sides saw {mine.Moments.Count} and {theirs.Moments.Count} moments";

        var (skews, excused) = (Skews(mine, theirs), Stalls(mine, theirs));
        return skews.Zip(excused).All(moment => moment.First < MostSkew + moment.Second)
            ? null
            : $"they were {Summary(mine, theirs)}";
    }

    /// <summary>How far apart each moment was, and what the sides had stalled before it.</summary>
    public static string Summary(DuelRecord mine, DuelRecord theirs) =>
        $"{string.Join(", ", Skews(mine, theirs))} ms apart, with {string.Join(", ", Stalls(mine, theirs))} ms stalled";

    static List<int> Skews(DuelRecord mine, DuelRecord theirs) =>
        [.. mine.Moments.Zip(theirs.Moments, (own, other) => Math.Abs(own - other))];

    static List<int> Stalls(DuelRecord mine, DuelRecord theirs) =>
        [.. mine.Stalls.Zip(theirs.Stalls, (own, other) => own + other)];

    /// <summary>Adds up the stalled frames of one game between its moments.</summary>
    public sealed class StallWatch
    {
        double m_stalled;

        /// <param name="seconds">The real length of a frame that has just run.</param>
        public void Frame(float seconds)
        {
            if (seconds > StalledFrame)
                m_stalled += seconds;
        }

        /// <summary>Forgets the stalls before a duel has begun, which no moment waits on.</summary>
        public void Forget() => m_stalled = 0;

        /// <returns>In milliseconds, what has stalled since the last moment.</returns>
        public int TakeForMoment()
        {
            int stalled = (int)Math.Ceiling(m_stalled * 1000);
            m_stalled = 0;
            return stalled;
        }
    }
}
