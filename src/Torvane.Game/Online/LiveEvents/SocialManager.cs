/*
 * Reads live events through a small state machine that Update advances. ParseCorvaleEvents
 * requests a read; once there is connectivity and the profile is parsed, Update reads the
 * tournament config and files each entry as a tournament or a hunt. A later Update raises the
 * refresh callback and marks the flow done. When the config has no entries the state becomes
 * waitLedrithCorvale, which Update does not leave by itself. The same Update also lets the four
 * offer events rebuild, whatever the state.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using static Torvane.Online.TemplateTle;
using LiveEventDetails = Brannock.Aldermesh.SocialService.Model.EventDetails;

namespace Torvane.Online;

/// <summary>
/// Keeps the live events. The server's list carries the tournaments and the hunting events; the other slots stay empty in this
/// edition.
/// </summary>
public sealed partial class SocialManager
{
    public delegate void VekEventsRefreshedCallback();

    /// <summary>By id, in the server's order.</summary>
    public readonly OrderedDictionary<string, TournamentTle> TournamentTleList = [];

    public readonly Dictionary<string, HuntingTLE> HuntingTleEventsList = [];

    EventsState m_eventsState;

    /// <summary>Raised in the frame after the tournament list was read.</summary>
    public event VekEventsRefreshedCallback? vekEventsRefreshedCallback;

    public CorvaleGroupware m_corvaleEvents { get; private set; } = new();

    /// <summary>
    /// Error counts as ready, so a waiting caller is not held up by it, but waitLedrithCorvale does
    /// not.
    /// </summary>
    public bool IsEventsFlowReady() => m_eventsState is EventsState.Done or EventsState.Error;

    /// <summary>Has the events read anew from the server's current list.</summary>
    public void ParseCorvaleEvents(string? groupware)
    {
        // Empty text keeps the groupware read before, yet the tournaments are still read again.
        if (!string.IsNullOrEmpty(groupware))
            m_corvaleEvents = RemoteJson.Read<CorvaleGroupware>(groupware);
        m_eventsState = EventsState.checkAndGetEvents;
    }

    public void ParseCorvaleEvents(Dictionary<string, object> corvale) =>
        ParseCorvaleEvents(corvale.GetValueOrDefault("groupware")?.ToString());

    public void Update(long currentTime)
    {
        var online = OnlineManager.Instance;
        if (!online.HasConnectivity)
            return;

        if (m_eventsState == EventsState.checkAndGetEvents && online.ProfileManager.IsProfileParsed())
        {
            m_eventsState = ReadTournaments() ? EventsState.eventsReceived : EventsState.waitLedrithCorvale;
        }
        else if (m_eventsState == EventsState.eventsReceived)
        {
            Log.Guard(() => vekEventsRefreshedCallback?.Invoke());
            m_eventsState = EventsState.Done;
        }

        ChainIapEvent?.Update();
        MovieMarathonEvent?.Update();
        LuckyDrawEvent?.Update();
        CurrencySpentEvent?.Update();
    }

    /// <summary>The last listed tournament that is running, else the next to start.</summary>
    public TournamentTle? GetActiveTournamentEvent()
    {
        var now = OnlineTime.Instance.GetTotalSeconds();
        var tournaments = TournamentTleList.Values;
        // A tournament starting exactly now fails the strict first test but passes the second:
        // with now at 100, a start of 100 is the smallest that MinBy can find. The result is null
        // when all have ended.
        return tournaments.LastOrDefault(t => Start(t) < now && now < CTime.GetUtcSeconds(t.vekEventData.EndDate))
            ?? tournaments.Where(t => Start(t) >= now).MinBy(Start);

        static long Start(TournamentTle tournament) => CTime.GetUtcSeconds(tournament.vekEventData.StartDate);
    }

    /// <summary>The hunting event under way, the last listed if several are.</summary>
    public HuntingTLE? GetActiveHuntingTleEvent()
    {
        var now = OnlineTime.Instance.GetTotalSeconds();
        // The start is inclusive and the end exclusive, so of two hunts that meet at 200, only the
        // later one matches at 200.
        return HuntingTleEventsList.Values.LastOrDefault(hunt => CTime.GetUtcSeconds(hunt.vekEventData.StartDate) <= now
            && now < CTime.GetUtcSeconds(hunt.vekEventData.EndDate));
    }

    public HuntingTLE? GetHuntingTleEvent(string id) => HuntingTleEventsList.GetValueOrDefault(id);

    static JArray ReadTournamentList()
    {
        // Missing or malformed config becomes an empty array, which ReadTournaments treats like a
        // list with no entries.
        try
        {
            var text = QYGameServerConfig.GetInstance().TournamentConfigData;
            return string.IsNullOrEmpty(text) ? [] : RemoteJson.Read<JArray>(text);
        }
        catch (JsonException e)
        {
            GameDebug.LogError($"ProcessTournamentTle exception {e.Message}");
            return [];
        }
    }

    /// <summary>
    /// Times arrive as whole seconds and are kept as local dates; the getters above convert them
    /// back with CTime.GetUtcSeconds before comparing.
    /// </summary>
    static LiveEventDetails DetailsOf(JToken entry) => new()
    {
        Id = entry.RequireText("id"),
        StartDate = CTime.GetLocalDateFromSeconds((long)entry.Require("startTime", JTokenType.Integer)),
        EndDate = CTime.GetLocalDateFromSeconds((long)entry.Require("endTime", JTokenType.Integer)),
    };

    bool ReadTournaments()
    {
        var entries = ReadTournamentList();
        // Returning before the lists are cleared keeps the events already held when the config
        // yields nothing.
        if (entries.Count == 0)
            return false;

        TournamentTleList.Clear();
        HuntingTleEventsList.Clear();
        foreach (var entry in entries)
        {
            // The try sits inside the loop so that one bad entry is logged and skipped while the
            // rest still load.
            try
            {
                var template = RemoteJson.Read<GenericVekTemplate>(entry.Require("tournamentInfo", JTokenType.Object).ToString());
                if (template.Tuning?.huntingTLEStages is not null)
                    ProcessHuntingTle(DetailsOf(entry), template);
                else
                    ProcessTournamentEvent(DetailsOf(entry), template);
            }
            catch (Exception e)
            {
                GameDebug.LogError($"ProcessTournamentTle exception {e.Message}");
            }
        }
        // True means that the list had entries, even if each of them failed to build.
        return true;
    }

    void ProcessTournamentEvent(LiveEventDetails details, GenericVekTemplate template)
    {
        var tuning = Required(template.Tuning);
        var (month, week) = details.StartDate.GetWeekOfMonth();
        // A missing or non-numeric rewards id, or a tier without either position, throws and drops
        // the entry; missing ranking settings only give an empty tier list. A start in month 3,
        // week 2 gives the banner TournamentLogo_03_2.
        var tournament = new TournamentTle(details)
        {
            rewardsIndex = int.Parse(Required(tuning.tournamentRewards?.Id), CultureInfo.InvariantCulture),
            banner = $"TournamentLogo_{month:00}_{week}",
            tournamentTierConfigs = tuning.tournamentRankingSettings?.elements.ConvertAll(tier =>
                new TournamentTierConfig(Required(tier.info?.Promotion).value, Required(tier.info?.Demotion).value)) ?? [],
        };
        Tournaments.Instance.m_config.WriteOnlineTiersConfig(tournament.tournamentTierConfigs);
        // Add throws on an id already listed, so the first tournament with that id stays; hunts
        // replace theirs instead.
        TournamentTleList.Add(details.Id, tournament);
    }
}
