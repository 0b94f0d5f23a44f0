namespace Torvane.Economy;

/// <summary>
/// The records that the game can do without, and that the data folder lost: the home tells the player of each once a run, in
/// a notice. A damaged record is written anew whole, so the next start tells of it no more; one that the disk goes
/// on refusing is told of at each start, since each start loses it again.
/// </summary>
public static class LostRecords
{
    public enum Record
    {
        /// <summary>The small choices that this computer keeps, consent among them: the game may ask for them again.</summary>
        Preferences,

        /// <summary>The simulated league and tournament rivals, whose standings start anew.</summary>
        Rivals,

        /// <summary>
        /// The device's settings, volumes and language among them, when the disk refuses both the file and its copy, or
        /// neither holds settings that can be read: the game plays on first-run values and leaves both files as they are until
        /// the player changes a setting. It is told in the
        /// system's language: no other record, here or on the services, keeps the language that the player chose.
        /// </summary>
        Settings,

        /// <summary>
        /// The ranking scores and promotion reports kept until the services store them: those left unsent by the last run are
        /// not sent, and a board shows the player's older score until the next is posted.
        /// </summary>
        RankPosts,
    }

    static readonly HashSet<Record> s_lost = [];
    static readonly HashSet<Record> s_told = [];

    static LostRecords() => ProcessState.OnReset(() =>
    {
        lock (s_lost)
        {
            s_lost.Clear();
            s_told.Clear();
        }
    });

    /// <summary>From any thread.</summary>
    public static void Lose(Record record)
    {
        lock (s_lost)
            s_lost.Add(record);
    }

    /// <summary>The records lost that the player has not been told of yet.</summary>
    internal static Record[] Untold
    {
        get
        {
            lock (s_lost)
                return [.. s_lost.Except(s_told)];
        }
    }

    /// <summary>The records lost and not told of yet, which from now on count as told. The home takes them every frame.</summary>
    public static Record[] TakeUntold()
    {
        if (Prefs.IsLost)
            Lose(Record.Preferences);
        lock (s_lost)
        {
            if (s_lost.Count == s_told.Count)
                return [];
            var untold = Untold;
            s_told.UnionWith(untold);
            return untold;
        }
    }
}
