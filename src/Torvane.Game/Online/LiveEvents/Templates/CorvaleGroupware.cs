namespace Torvane.Online;

/// <summary>The events that the player takes part in or is told of.</summary>
public sealed class CorvaleGroupware
{
    public CorvaleEvents Events { get; set; } = new();
}

/// <summary>The two event lists of a <see cref="CorvaleGroupware"/> document.</summary>
public sealed class CorvaleEvents
{
    public List<CorvaleEvent> Participation { get; set; } = [];
    public List<CorvaleEvent> Advertisement { get; set; } = [];
}

/// <summary>An event and when it last changed.</summary>
public sealed class CorvaleEvent
{
    public DateTime Changed { get; set; }
    public string? Id { get; set; }
}
