namespace Torvane.Journeys;

/// <summary>
/// A script over several runs of the game. Each run is a process of its own, so only the data folder and
/// <see cref="Player.Remember"/> carry anything from one to the next.
/// </summary>
public sealed class Story(Func<Player, Task> firstRun)
{
    /// <param name="KeepsNothing">
    /// The run begins with nothing in the data folder of what the game keeps to start faster: the pictures that it painted
    /// and photographed, and what it compiled and read at its last launch.
    /// </param>
    /// <param name="RefusesFiles">
    /// The game's data folder is one whose disk the run may have refuse files (<see cref="Player.Disk"/>). The launch then
    /// finds no folder of its own to keep what it compiled and painted, and starts slower.
    /// </param>
    /// <param name="IsUnprivileged">
    /// The run's process belongs to a user to whom the files' permissions apply, as a player's does: a file that the run
    /// closes to its owner is refused for real. Where the suite runs as the administrator, the run is started as nobody.
    /// </param>
    public readonly record struct Run(TimeSpan Pause, Func<Player, Task> Play, bool KeepsNothing = false,
        bool RefusesFiles = false, bool IsUnprivileged = false);

    /// <summary>In the data folder, what the game keeps only to start faster.</summary>
    static readonly string[] s_keptToStartFaster =
        ["pictures", "launch.jitprofile", "config-read-at-launch.txt", "launch.drawings"];

    readonly List<Run> m_runs = [new(TimeSpan.Zero, firstRun)];

    public IReadOnlyList<Run> Runs => m_runs;

    /// <summary>Quits the game as a player would, and goes on in a new process when the time has passed.</summary>
    public Story Restart(Func<Player, Task> play, TimeSpan after = default)
    {
        m_runs.Add(new(after, play));
        return this;
    }

    /// <summary>Quits the game, and goes on in a new process on a disk that may refuse it files.</summary>
    public Story RestartOnARefusingDisk(Func<Player, Task> play)
    {
        m_runs.Add(new(TimeSpan.Zero, play, RefusesFiles: true));
        return this;
    }

    /// <summary>Quits the game, and goes on in a new process of a user whom the files' permissions bind.</summary>
    public Story RestartUnprivileged(Func<Player, Task> play)
    {
        m_runs.Add(new(TimeSpan.Zero, play, IsUnprivileged: true));
        return this;
    }

    /// <summary>
    /// Quits the game, and goes on as the same player on a new install: the account, its settings and the stored profile
    /// stay, and nothing that the game keeps to start faster does.
    /// </summary>
    public Story RestartOnANewInstall(Func<Player, Task> play)
    {
        m_runs.Add(new(TimeSpan.Zero, play, KeepsNothing: true));
        return this;
    }

    /// <summary>
    /// Removes from the data folder what the game keeps to start faster; called before the run's game starts, by the runner
    /// before the run's process starts where it can be, since a launch is measured from the process's start and no player's
    /// program removes a folder of pictures first.
    /// </summary>
    public static void ForgetWhatIsKept(string dataFolder)
    {
        foreach (string name in s_keptToStartFaster.Select(name => Path.Combine(dataFolder, name)))
        {
            if (Directory.Exists(name))
                Directory.Delete(name, recursive: true);
            else
                File.Delete(name);
        }
    }
}
