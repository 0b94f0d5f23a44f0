using Torvane.Online;
using LiveEventDetails = Brannock.Aldermesh.SocialService.Model.EventDetails;

namespace Torvane.Economy;

/// <summary>
/// When a live event of the play tab is open to the player: only once a second arena is unlocked, only with the online
/// services, and only inside the event's window on the online clock, which each feature's debug offset moves.
/// </summary>
public static class LiveEventWindow
{
    /// <summary>The player has unlocked more than one arena and the online services exist.</summary>
    public static bool IsOpenToPlayer => OnlineManager.HasInstance && PlayerProfile.Instance.GetUnlockedArenas() > 1;

    /// <summary>The events that the online services hold, none without them.</summary>
    public static SocialManager? Events => OnlineManager.HasInstance ? OnlineManager.Instance.SocialManager : null;

    /// <summary>Seconds until the event ends, when it runs now; none before its start and from its end on.</summary>
    public static long? TimeLeft(LiveEventDetails details, long cheatSeconds)
    {
        long start = CTime.GetUtcSeconds(details.StartDate);
        long end = CTime.GetUtcSeconds(details.EndDate);
        long now = OnlineTime.Instance.GetTotalSeconds() + cheatSeconds;
        return start <= now && now < end ? end - now : null;
    }
}
