namespace Torvane.UI.Tabs;

/// <summary>The events hub: the cards of the tournaments and time-limited events, in their order.</summary>
[NotBuilt]
public sealed class EventsHubSelection
{
    /// <summary>Orders the cards again.</summary>
    public void Refresh() { }
}
