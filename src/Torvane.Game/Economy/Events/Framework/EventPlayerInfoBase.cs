namespace Torvane.Economy;

/// <summary>The saved state of the occurrence of a time-limited event that the player has joined.</summary>
public class EventPlayerInfoBase
{
    public string eventName = "";
    public int eventIndex;

    /// <summary>Seconds on the event's clock; 0 when none is joined. The end is exclusive.</summary>
    public long startTime;

    public long endTime;

    /// <summary>-1 until an arena is chosen for the event's matches.</summary>
    public int arenaIndex;

    public bool isValid => startTime > 0;

    public virtual void Reset()
    {
        eventName = "";
        eventIndex = 0;
        startTime = endTime = 0;
        arenaIndex = -1;
    }

    /// <summary>Joins the same occurrence as another track's record, leaving the progress alone.</summary>
    public void CopyEvent(EventPlayerInfoBase other)
    {
        eventName = other.eventName;
        eventIndex = other.eventIndex;
        startTime = other.startTime;
        endTime = other.endTime;
        arenaIndex = other.arenaIndex;
    }
}
