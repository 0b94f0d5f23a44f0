using Torvane.Economy;
using Torvane.Online;
using Torvane.Utils;
using LiveEventDetails = Brannock.Aldermesh.SocialService.Model.EventDetails;

namespace Torvane.Tests;

/// <summary>A player past the first arena, and live events built from templates through the online services' builders.</summary>
public abstract class LiveEventTest : PopupTest
{
    protected LiveEventTest()
    {
        Strings.Init();
        PlayerProfile.Instance.SetUnlockedArenas(3);
    }

    protected static SocialManager Events => OnlineManager.Instance.SocialManager;

    /// <summary>An event that began an hour ago and runs for two more days.</summary>
    protected static LiveEventDetails Running(string id)
    {
        long now = OnlineTime.Instance.GetTotalSeconds();
        return new()
        {
            Id = id,
            StartDate = CTime.GetUtcDateFromSeconds(now - 3600),
            EndDate = CTime.GetUtcDateFromSeconds(now + 2 * WeekSchedule.SECONDS_PER_DAY),
        };
    }

    protected static GenericVekTemplate Template(string tuning) =>
        RemoteJson.Read<GenericVekTemplate>($"{{event_tuning: {{{tuning}}}}}");

    protected static string Items(params (string id, int value)[] items) =>
        $"{{value: [{string.Join(", ", items.Select(item => $"{{id: '{item.id}', value: {item.value}}}"))}]}}";
}
