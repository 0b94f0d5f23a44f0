using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Online;

namespace Torvane.Economy;

// The periods come from the server as wall-clock dates, and all seconds here are on the scale of CTime.
public sealed partial class OnlineLeaguesManager
{
    /// <summary>All are named after the period; the server tells them apart by the player's tier.</summary>
    public List<OnlineLeagueTier> m_leagueTiers = [];

    public DateTime leaguesStartTime;
    public DateTime leaguesEndTime;

    /// <summary>The default date while no next period is known.</summary>
    public DateTime leaguesNextStartTime;

    List<(DateTime Start, DateTime End)>? m_periods;

    /// <summary>The id of the current period's league: the second at which it starts.</summary>
    /// <summary>The period's start as text; the home screen compares it every frame, so it is written once a period.</summary>
    string PeriodId
    {
        get
        {
            long start = GetStartTime();
            if (start != m_periodIdStart || m_periodId is null)
                (m_periodIdStart, m_periodId) = (start, start.ToString(CultureInfo.InvariantCulture));
            return m_periodId;
        }
    }

    long m_periodIdStart;
    string? m_periodId;

    public List<OnlineLeagueTier> GetLeagues() => m_leagueTiers;
    public long GetStartTime() => CTime.GetUtcSeconds(leaguesStartTime);
    public long GetNextStartTime() => CTime.GetUtcSeconds(leaguesNextStartTime);

    /// <summary>Negative once the period is over.</summary>
    public long GetRemainingTime() => CTime.GetUtcSeconds(leaguesEndTime) - Now;

    /// <summary>Moves on to the current period and names the tiers after it.</summary>
    public void CreateOfflineConfig()
    {
        OverwriteOfflineConfig();
        m_leagueTiers = [.. m_offlineConfig.Leagues.Select(_ => new OnlineLeagueTier(PeriodId))];
    }

    static List<(DateTime, DateTime)> ParsePeriods(string document)
    {
        try
        {
            var texts = JToken.Parse(document) is JObject league && league["timePeriod"] is JArray array ? array : [];
            return [.. texts.Select(text => text.ToString().Split(',') is [var start, var end]
                ? (DateTime.Parse(start, CultureInfo.InvariantCulture), DateTime.Parse(end, CultureInfo.InvariantCulture))
                : throw new FormatException($"'{text}' is not a start and an end."))];
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            GameDebug.LogError($"The league periods cannot be read: {e.Message}");
            return [];
        }
    }

    /// <summary>Earning coins creates this manager, which can happen before the server's document is there.</summary>
    void ReadPeriodsOnceArrived()
    {
        if (m_periods != null || QYGameServerConfig.GetInstance().LeaguesConfigData is not { Length: > 0 } document)
            return;

        m_periods = ParsePeriods(document);
        CreateOfflineConfig();
    }

    /// <summary>A period stays current through the gap before the next one. When none is, the dates stay as they are.</summary>
    void OverwriteOfflineConfig()
    {
        var periods = m_periods ?? [];
        var now = CTime.GetUtcDateFromSeconds(Now);
        foreach (var (index, (start, end)) in periods.Index())
        {
            var nextStart = periods.ElementAtOrDefault(index + 1).Start;
            if (now < start || (now >= end && now >= nextStart))
                continue;

            (leaguesStartTime, leaguesEndTime) = (start, end);
            if (nextStart != default)
                leaguesNextStartTime = nextStart;
            return;
        }
    }
}
