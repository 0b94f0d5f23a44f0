namespace Quillary;

/// <summary>A record of the developer's own tracking service.</summary>
public abstract class TrackingEvent
{
    public abstract int Id { get; }
}
