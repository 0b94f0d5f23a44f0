/*
 * Answers which tournament matters now and how its times relate to the clock. GetTournamentInfo
 * makes the choice, and most questions then go by id through GetTournament, which searches the
 * list that the configuration version selects. Times are absolute seconds compared with Now, which
 * includes the debug panel's offset. Stage times are sums of the duration array added to the
 * start. Looking up the current tournament can add a rebuilt one to the configuration, so it is
 * not a pure read.
 */
using Torvane.Online;

namespace Torvane.Economy;

// Finding tournaments and telling their times. An id that names none counts as a tournament that has ended.
public sealed partial class Tournaments
{
    const int TOURNAMENT_START_SOON_SECONDS = SecondsPerDay;

    List<TournamentInfo> Known => m_configVersion == TOURNAMENT_CONFIG_VERSION_OLD ? m_tournaments : m_config.m_mainConfig;

    public TournamentInfo? GetTournament(string tournamentId)
    {
        foreach (var tournament in Known)
        {
            // An empty id means none in the player's record, so it must not match an entry whose
            // id was left empty.
            if (tournament.id == tournamentId && tournamentId != "")
                return tournament;
        }
        return null;
    }

    /// <summary>The player's tournament, else one that can be joined, else the next to start.</summary>
    public TournamentInfo? GetTournamentInfo()
    {
        if (!AreTournamentsEnabled())
            return null;
        if (GetTournament(Player.tournamentId) is { } joined)
            return joined;
        // A record with an id and a start time belongs to a tournament that is no longer listed.
        // It is rebuilt before a new one is offered, so that its reward can still be claimed.
        return Player.tournamentId != "" && Player.startTime != -1 ? RebuildFromPlayerRecord() : NextToJoin();
    }

    public string GetTournamentId() => GetTournamentInfo()?.id ?? "";

    public bool IsTournamentStarted(string id) => GetTournament(id) is { } tournament && Now >= tournament.startTime;
    /// <summary>
    /// The end second is already outside: from 100 to 200, a tournament is active at 199 and ended
    /// at 200.
    /// </summary>
    public bool IsTournamentEnded(string id) => GetTournament(id) is not { } tournament || Now >= tournament.endTime;
    public bool IsTournamentActive(string id) => IsTournamentStarted(id) && !IsTournamentEnded(id);
    /// <summary>
    /// Unlike the overload with an id, this stays true for a joined tournament after its end, for
    /// as long as it is the current one.
    /// </summary>
    public bool IsTournamentActive() => IsTournamentJoined(GetTournamentId()) || CanJoinTournament(GetTournamentId());

    /// <summary>
    /// Joining is open during the first stage only, which may be shorter than the tournament.
    /// </summary>
    public bool CanJoinTournament(TournamentInfo t, long startTime) => startTime <= Now && Now < startTime + t.duration[0];
    public bool CanJoinTournament(string id) => GetTournament(id) is { } t && CanJoinTournament(t, t.startTime);
    public bool CanJoinTournaments() => GetTournamentInfo() is { } t && IsTournamentActive(t.id) && CanJoinTournament(t.id);

    public bool IsTournamentJoined(string id) => id != "" && id == Player.tournamentId;
    public bool IsPlayerJoined(string id) => IsTournamentJoined(id) && Player.stage != TournamentStage.Length;

    /// <summary>
    /// Negative once the tournament has started, and -1 for an unknown id.
    /// </summary>
    public long GetTournamentTimeUntilStart(string id) => GetTournament(id)?.startTime - Now ?? -1;

    /// <summary>The seconds until the start when it is at most a day away, else -1.</summary>
    public long WillTournamentStartSoon(string id) =>
        GetTournamentTimeUntilStart(id) is > 0 and <= TOURNAMENT_START_SOON_SECONDS and var seconds ? seconds : -1;

    public long GetTournamentStageDuration(string id, TournamentStage stage) =>
        GetTournament(id)?.duration.ElementAtOrDefault((int)stage) ?? 0;

    /// <summary>From the start to the end of that stage.</summary>
    public long GetTournamentTotalStageDuration(string id, TournamentStage stage) =>
        GetTournament(id)?.duration.Take((int)stage + 1).Sum() ?? 0;

    /// <summary>
    /// For stage 0 this asks for the end of stage -1, which sums no durations and so gives the
    /// tournament's start.
    /// </summary>
    public long GetStageStartTime(string id, TournamentStage stage) => GetStageEndTime(id, stage - 1);

    /// <summary>
    /// With a start of 1,000 and durations of 50 and 70, stage 0 ends at 1,050 and stage 1 at
    /// 1,120. An unknown id gives -1, which IsStageFinished takes as finished.
    /// </summary>
    public long GetStageEndTime(string id, TournamentStage stage) =>
        GetTournament(id)?.startTime + GetTournamentTotalStageDuration(id, stage) ?? -1;

    public bool IsStageFinished(string id, TournamentStage stage) => GetStageEndTime(id, stage) < Now;

    public StageResult GetCurrentStageResult() =>
        IsStageFinished(Player.tournamentId, Player.stage) ? StageResult.Finished : StageResult.Unfinished;

    /// <summary>0 while the stage runs or its reward waits, else -1.</summary>
    public int GetTournamentStageIndex(string id) => CanJoinTournament(id) || CanClaimRewards(id) ? 0 : -1;

    /// <summary>Seconds until a stage ends. Any index but 0 is replaced by the current stage's.</summary>
    public long GetRemainingTime(string id, ref int stageIndex)
    {
        if (GetTournament(id) == null)
            return 0;
        // An index of 0 is kept without a check. The result goes below zero once the stage is
        // over, for example -100 when it ended 100 seconds ago.
        if (stageIndex != 0)
            stageIndex = GetTournamentStageIndex(id);
        return stageIndex < 0 ? 0 : GetStageEndTime(id, (TournamentStage)stageIndex) - Now;
    }

    /// <summary>Null unless the current tournament has started and not ended.</summary>
    public long? GetRunningStageRemainingTime()
    {
        string id = GetTournamentId();
        // Any value but 0 makes GetRemainingTime look up the stage itself.
        int stageIndex = -1;
        return IsTournamentActive(id) ? GetRemainingTime(id, ref stageIndex) : null;
    }

    public long GetRoundEndedNotificationTime()
    {
        string id = GetTournamentId();
        return IsPlayerJoined(id) && GetTournamentStageIndex(id) == (int)Player.stage
            ? GetStageEndTime(id, Player.stage) - Now
            : -1;
    }

    /// <summary>
    /// Also -1 when there is no tournament, because the empty id counts as not started and has no
    /// start time.
    /// </summary>
    public long GetTournamentStartedNotificationTime() =>
        IsTournamentStarted(GetTournamentId()) ? -1 : GetTournamentTimeUntilStart(GetTournamentId());

    TournamentInfo? NextToJoin()
    {
        TournamentInfo? earliest = null;
        foreach (var tournament in Known)
        {
            if (Now >= tournament.endTime)
                continue;
            // The first joinable one in list order wins at once, even if an earlier entry was
            // already noted as the next to start.
            if (CanJoinTournament(tournament, tournament.startTime))
                return tournament;
            if (earliest == null || tournament.startTime < earliest.startTime)
                earliest = tournament;
        }
        return earliest;
    }

    TournamentInfo RebuildFromPlayerRecord()
    {
        var player = Player;
        // Searches the configuration rather than Known: rebuilt tournaments are added there, so
        // under the old version Known would miss them and each call would add another.
        if (m_config.m_mainConfig.Find(known => known.id == player.tournamentId) is { } rebuiltEarlier)
            return rebuiltEarlier;

        var live = OnlineManager.HasInstance ? OnlineManager.Instance.SocialManager.GetActiveTournamentEvent() : null;
        // Once another event has started, the duration is cut to end now, which closes joining.
        // With a start of 1,000 and Now at 1,400 it is 400. The end time stays as recorded.
        bool isSuperseded = live != null && CTime.GetUtcSeconds(live.vekEventData.StartDate) < Now;
        var tournament = new TournamentInfo
        {
            id = player.tournamentId,
            banner = player.banner,
            rewardsIndex = player.rewardsIndex,
            startTime = player.startTime,
            endTime = player.endTime,
            duration = [(isSuperseded ? Now : player.endTime) - player.startTime],
        };
        m_config.m_mainConfig.Add(tournament);
        return tournament;
    }
}
