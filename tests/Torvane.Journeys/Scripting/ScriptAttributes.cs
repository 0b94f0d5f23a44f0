namespace Torvane.Journeys;

/// <summary>
/// Names a static method that takes a <see cref="Player"/> and returns a task, or that returns a <see cref="Story"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public abstract class ScriptAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>How long a run may take before it is stopped as hung.</summary>
    public int Minutes { get; init; } = 6;
}

/// <summary>A test of the whole game, played through real input.</summary>
public sealed class JourneyAttribute(string name) : ScriptAttribute(name)
{
    /// <summary>Plays only when asked for by its name, since it takes far longer than the others.</summary>
    public bool OnlyByName { get; init; }
}

/// <summary>Sets up screens or models with sample data and takes shots of them. The content check plays it too.</summary>
public sealed class GalleryAttribute(string name) : ScriptAttribute(name);

/// <summary>A part of the content check. It logs an error for each thing that it finds wrong.</summary>
public sealed class ContentCheckAttribute(string name) : ScriptAttribute(name);

/// <summary>Measures something, and reports it with <see cref="Figures"/>.</summary>
public sealed class BenchmarkAttribute(string name) : ScriptAttribute(name)
{
    public bool NeedsWindow { get; init; }

    /// <summary>Weighs the launches of its runs against the launch's limit, which is measured before each of them.</summary>
    public bool WeighsLaunches { get; init; }

    /// <summary>Runs only when asked for by its whole name, since it takes far longer than the others.</summary>
    public bool OnlyByName { get; init; }
}

/// <summary>Plays the other side of a journey that needs more than one game, in a process that the journey starts.</summary>
public sealed class PeerAttribute(string name) : ScriptAttribute(name);
