using Torvane.Economy;

namespace Torvane.UI;

/// <summary>
/// An event page's content, and what stands in its place until the player reaches the arena at which the event unlocks. The
/// page refreshes when <see cref="HasChanged"/> says that the event has opened or closed, and its refresh calls
/// <see cref="Apply"/>, which shows the one of the two that holds. An event that has not opened for the player has no time
/// left to tell and no track to choose, so what only an open event uses (its timer, its track tabs) is hidden with the
/// content.
/// </summary>
public sealed class EventLock
{
    readonly TLEManagerBase m_event;
    readonly Widget m_locked;
    readonly Widget m_content;
    readonly Widget[] m_openOnly;

    /// <param name="text">Where the locked side tells the arena.</param>
    /// <param name="openOnly">Shown only while the event is open, outside the content.</param>
    public EventLock(TLEManagerBase tle, Widget locked, Label text, Widget content, params Widget[] openOnly)
    {
        (m_event, m_locked, m_content, m_openOnly) = (tle, locked, content, openOnly);
        text.Text = Strings.Format(Str.UNLOCKS_AT_ARENA, tle.GetUnlockedArena());
    }

    /// <summary>The plain locked side: a panel with a lock and the text, hidden until the page applies the lock.</summary>
    public static Widget Panel(out Label text) =>
        Kit.Panel(Kit.Icon("kit/lock", 140), Kit.Label(out text, TextStyle.Heading)).Named("Locked").Hidden();

    public bool HasChanged => m_content.Active != m_event.AreEventsEnabled();

    /// <returns>Whether the event is open.</returns>
    public bool Apply()
    {
        bool open = m_event.AreEventsEnabled();
        m_locked.Active = !open;
        m_content.Active = open;
        foreach (var widget in m_openOnly)
            widget.Active = open;
        return open;
    }
}
