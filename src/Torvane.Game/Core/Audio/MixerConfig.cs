namespace Torvane.Audio;

/// <summary>The phases of the game that have a mix of their own.</summary>
public enum Snapshot
{
    MainMenu,
    MainMenuRewards,
    ActionPhase,
    SniperShot,
    SlowmotionShot,
    EndRound,
    SniperScope,
    Pause,
}

/// <summary>The mix of each phase and how long the blends between them take, in seconds.</summary>
public sealed class MixerConfig
{
    /// <summary>How much a group is lowered, and the frequency in hertz above which it is muffled.</summary>
    public sealed class Level
    {
        public float Decibels;
        public float Cutoff = MixerGroup.Open;
    }

    /// <summary>The levels of the three groups.</summary>
    public sealed class Mix
    {
        public Level Music = new();
        public Level Ambience = new();
        public Level Sfx = new();
    }

    /// <summary>With no <see cref="From"/> it stands for the very first change.</summary>
    public sealed class SnapshotTransition
    {
        public Snapshot? From;
        public Snapshot To;
        public float Duration = 1;
    }

    public float DefaultTransitionDuration = 0.5f;
    public Dictionary<Snapshot, Mix> Snapshots = [];
    public SnapshotTransition[] Transitions = [];

    public float GetTransitionDuration(Snapshot? from, Snapshot to)
    {
        foreach (var entry in Transitions)
        {
            if (entry.From == from && entry.To == to)
                return entry.Duration;
        }
        return DefaultTransitionDuration;
    }
}
