namespace Torvane.Engine;

/// <summary>Where downloadable content comes from. A test fills it in to make content missing, slow or failing.</summary>
public sealed class ContentServer
{
    /// <summary>The keys that are not on the device yet, with their sizes in bytes.</summary>
    public Dictionary<string, long> Missing { get; } = [];

    /// <summary>The keys that the catalogue does not list.</summary>
    public HashSet<string> Unknown { get; } = [];

    /// <summary>How many of the next downloads fail.</summary>
    public int FailuresToCome { get; set; }

    /// <summary>The web status of those failures; 0 stands for no answer at all.</summary>
    public int FailureStatus { get; set; }

    public long BytesPerSecond { get; set; } = 8 << 20;

    /// <summary>How long a question to the catalogue takes.</summary>
    public TimeSpan Latency { get; set; }

    public bool HasNewerCatalog { get; set; }

    internal Task Respond() => Latency > TimeSpan.Zero ? Clock.Delay(Latency) : Task.CompletedTask;

    internal long SizeOf(IEnumerable<string> keys) => keys.Distinct().Sum(Missing.GetValueOrDefault);
}
