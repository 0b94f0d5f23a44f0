/*
 * Binds the labels of the panel's time section and rewrites their text, and shifts the profile's
 * time in fixed steps for testers. Times_Refresh needs the labels that Times_Init binds, and
 * OnUpdate calls it on each frame only once m_isInitialized is set. It pulls fresh values from the
 * profile and the feature managers each time, so no reading is cached here. The step handlers go
 * through IncTime, which saves the profile at once instead of waiting for the popup to close.
 */
using System.Globalization;
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.Debugging;

// The clocks of every time-bound feature, and the jumps that move the profile's own.
public sealed partial class CheatsPopupMainMenu
{
    /// <summary>
    /// Sizes the label array and bounds both chest loops. The layout must hold a Chest node for
    /// each slot, and the profile is asked for slots 0 to 3.
    /// </summary>
    const int CHEST_SLOTS = 4;

    Label[] m_times_chests = new Label[CHEST_SLOTS];
    Label m_times_lifeTime = null!, m_times_dailyLogin = null!, m_times_league = null!, m_times_freeChest = null!;
    Label m_times_time_zone = null!, m_times_current_local = null!, m_times_current_utc = null!, m_times_daily_tasks = null!;
    Label m_date_battlepass_start = null!, m_date_battlepass_crt = null!, m_date_survival_start = null!;
    Label m_date_survival_crt = null!, m_date_tournament_start = null!, m_date_tournament_crt = null!;
    Label m_date_score_attack_start = null!, m_date_score_attack_crt = null!, m_date_blackjack_start = null!;
    Label m_date_blackjack_crt = null!;

    /// <summary>
    /// The text follows the current culture, so day and month may swap places between devices.
    /// </summary>
    static string Date(long seconds) => CTime.GetUtcDateFromSeconds(seconds).ToString(CultureInfo.CurrentCulture);

    static string Duration(long seconds) => Formatting.GetDisplayTime(seconds);

    static long Now => OnlineTime.Instance.GetTotalSeconds();

    void Times_Init()
    {
        // Line throws when the layout lacks the node, so renaming a node there means renaming it
        // here too.
        Label Time(string name) => Line($"Time/{name}");
        m_times_lifeTime = Time("LifeTime");
        m_times_dailyLogin = Time("DailyLogin");
        m_times_league = Time("League");
        // Slots count from 0 but node names from 1: slot 0 binds Chest1, slot 3 binds Chest4.
        for (int slot = 0; slot < CHEST_SLOTS; slot++)
            m_times_chests[slot] = Time($"Chest{slot + 1}");
        m_times_freeChest = Time("FreeChest");
        m_times_time_zone = Time("TimeZone");
        m_times_current_local = Time("CurrentTimeLocal");
        m_times_current_utc = Time("CurrentTimeUTC");
        m_date_battlepass_start = Time("DateBattlepassStart");
        m_date_battlepass_crt = Time("DateBattlepassCrt");
        m_date_survival_start = Time("DateSurvivalStart");
        m_date_survival_crt = Time("DateSurvivalCrt");
        m_date_tournament_start = Time("DateTournamentStart");
        m_date_tournament_crt = Time("DateTournamentCrt");
        m_date_score_attack_start = Time("DateScoreAttackStart");
        m_date_score_attack_crt = Time("DateScoreAttackCrt");
        m_date_blackjack_start = Time("DateBlackjackStart");
        m_date_blackjack_crt = Time("DateBlackjackCrt");
        m_times_daily_tasks = Time("DailyTasks");
    }

    void Times_Refresh()
    {
        // Read once, so that the lifetime, the chests and both day starts in one refresh share the
        // same base.
        long appStart = Profile.GetAppStartTime();
        m_times_lifeTime.Text = "User life time: " + Duration(Now - appStart);
        // The remainder folds the running day into a seven-day cycle counted from 1: day 6 shows
        // 7, day 7 shows 1 again.
        m_times_dailyLogin.Text = $"Daily login ({Profile.GetCurrentDay() % 7 + 1}): {Duration(Profile.GetCurrentDayLength())}";
        var leagues = OnlineLeaguesManager.Instance;
        m_times_league.Text = "League: " + (leagues.IsLeagueEnded() ? "Ended" : Duration(leagues.GetRemainingTime()));
        for (int slot = 0; slot < CHEST_SLOTS; slot++)
            m_times_chests[slot].Text = $"Chest {slot + 1}: {ChestState(slot, appStart)}";
        long freeChest = Profile.GetFreeChestTime();
        // Only a negative value reads as ready here; 0 is still formatted as a duration, whereas
        // ChestState counts 0 as ready.
        m_times_freeChest.Text = "Free chest: " + (freeChest < 0 ? "Ready" : Duration(freeChest));
        m_times_time_zone.Text = "Time zone: " + Profile.GetTimeZone();
        m_times_current_local.Text = "Start day time (local): " + Date(Profile.GetLocalDayStartTime(appStart));
        m_times_current_utc.Text = "Start day time (UTC): " + Date(Profile.GetUtcDayStartTime(appStart));

        var pass = ChallengesManager.Instance;
        m_date_battlepass_start.Text = "Battlepass start: " + Date(pass.GetSeasonStartTime());
        m_date_battlepass_crt.Text = "Battlepass crt: " + Date(ChallengesManager.GetCurrentTime());
        EventDates(m_date_survival_start, m_date_survival_crt, "Survival", SurvivalTLEManager.Instance);
        var tournaments = Tournaments.Instance;
        // The pattern rejects both a missing tournament and a start time of 0, so either shows "-"
        // instead of a null failure or a meaningless date.
        m_date_tournament_start.Text = "Tournament start: "
            + (tournaments.GetTournament(tournaments.GetTournamentId()) is { startTime: not 0 } tournament
                ? Date(tournament.startTime)
                : "-");
        m_date_tournament_crt.Text = "Tournament crt: " + Date(Tournaments.GetCurrentTime());
        EventDates(m_date_score_attack_start, m_date_score_attack_crt, "ScoreAttack", ScoreAttackManager.Instance);
        EventDates(m_date_blackjack_start, m_date_blackjack_crt, "Blackjack", BlackjackTLEManager.Instance);
        m_times_daily_tasks.Text =
            "Daily Tasks refresh: " + Duration(DailyTasksManager.Instance.GetRemainingDailyTasksTimeInSeconds());
    }

    /// <summary>An event's start and its own clock.</summary>
    static void EventDates(Label start, Label current, string name, TLEManagerBase manager)
    {
        start.Text = $"{name} start: " + Date(manager.GetEventStartTime());
        current.Text = $"{name} crt: " + Date(manager.GetCurrentTime());
    }

    static string ChestState(int slot, long appStart)
    {
        var data = Profile.GetChestSlotData(slot);
        long left;
        switch (data.slot_type)
        {
            case PlayerProfile.ChestSlotType.Unlocked:
                long minutes = Gacha.Instance.GetChestTotalTime(data.chest_type, data.cycle_idx, data.arena_id);
                // A slot's start_time is an offset from appStart, and the chest's total time is in
                // minutes. With 180 minutes, a start_time of 1000 and Now at appStart + 5000,
                // 10800 + 1000 - 5000 leaves 6800 seconds.
                left = appStart + minutes * 60L + data.start_time - Now;
                break;
            case PlayerProfile.ChestSlotType.Queued:
                // Here start_time is itself the awaited moment, so no chest duration is added:
                // 7000 with Now at appStart + 5000 leaves 2000 seconds.
                left = data.start_time + appStart - Now;
                break;
            default:
                return "Undefined";
        }
        return left < 1 ? "Ready" : Duration(left);
    }

    /// <summary>
    /// Takes signed seconds. The shift comes before the manager's notice and the save, so both work
    /// from the moved time. The battle pass text needs its own refresh because OnUpdate does not
    /// call it, while the time labels catch up on the next frame.
    /// </summary>
    public void IncTime(int seconds)
    {
        Profile.CheatsIncAppTime(seconds);
        ChallengesManager.Instance.OnTimeCheat();
        SaveProfile();
        BattlePass_RefreshTextInfo();
    }

    public void Times_Minutes() => IncTime(60);
    public void Times_Minutesx10() => IncTime(600);
    public void Times_Hours() => IncTime(3600);
    public void Times_Days() => IncTime(86400);
    public void Times_DecDays() => IncTime(-86400);
    /// <summary>
    /// A month is a flat 30 days, 30 × 86400 seconds, not a calendar month, so Times_DecMonth steps
    /// back by exactly the same amount.
    /// </summary>
    public void Times_Month() => IncTime(2592000);
    public void Times_DecMonth() => IncTime(-2592000);
}
