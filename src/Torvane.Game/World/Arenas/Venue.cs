namespace Torvane.World;

/// <summary>A place where the game is played off the trophy road, with scenery of its own.</summary>
public enum Venue
{
    /// <summary>Where the first lessons are given.</summary>
    TrainingRange,

    /// <summary>Where the survival event holds off its drones.</summary>
    Outpost,

    /// <summary>Where the glass minigame is played.</summary>
    SaltFlats,
}
