namespace Torvane.Journeys;

/// <summary>
/// A script over several runs of the game. Each run is a process of its own, so only the data folder and
/// <see cref="Player.Remember"/> carry anything from one to the next.
/// </summary>
public sealed class Story(Func<Player, Task> firstRun)
{
    readonly List<(TimeSpan Pause, Func<Player, Task> Play)> m_runs = [(TimeSpan.Zero, firstRun)];

    public IReadOnlyList<(TimeSpan Pause, Func<Player, Task> Play)> Runs => m_runs;

    /// <summary>Quits the game as a player would, and goes on in a new process when the time has passed.</summary>
    public Story Restart(Func<Player, Task> play, TimeSpan after = default)
    {
        m_runs.Add((after, play));
        return this;
    }
}
