using Torvane.Online;

namespace Torvane.Economy;

/// <summary>The grades of the glass minigame and its daily limit.</summary>
public sealed class UAMinigameConfigManager : ProcessSingleton<UAMinigameConfigManager>
{
    const int PLAYS_PER_DAY = 3;

    /// <summary>A grade. The coins are a percentage of an entry fee; the best grade's range has no maximum.</summary>
    public sealed record StarConfig(IntegerRangeValue Score, int Coins);

    public readonly List<StarConfig> m_starConfigs = [];

    public UAMinigameConfigManager() => Table.Load("Armory/UAMinigame").Read(row =>
    {
        var grade = new StarConfig(Coins: row.Int(), Score: new(row.Int()));
        m_starConfigs.LastOrDefault()?.Score.Max = grade.Score.Min - 1;
        m_starConfigs.Add(grade);
    });

    static long DayStart => CTime.GetLocalDayStartTime(GetCurrentTime());

    public static long GetCurrentTime() =>
        OnlineTime.Instance.GetTotalSeconds() + PlayerProfile.Instance.GetUAMinigameCheatTime();

    public void Touch() { }

    /// <summary>Lowest grade first.</summary>
    public IReadOnlyList<StarConfig> GetStarConfigs() => m_starConfigs;

    public StarConfig? GetStarConfigForScore(int score) => m_starConfigs.FindLast(grade => grade.Score.Min <= score);

    /// <summary>A play begins: it counts against the day's limit. It is kept with the match that it loads.</summary>
    public static void CountPlay()
    {
        PlayerProfile profile = PlayerProfile.Instance;
        profile.SetUAMinigameLastTimePlayed(GetCurrentTime());
        profile.SetUAMinigamePlayTimes();
    }

    /// <summary>The player leaves the minigame's screen: the day's count is kept.</summary>
    public static void OnScreenLeft() => PlayerProfile.Instance.SaveJson();

    /// <summary>Whether a play is left today. The first question of a new day restarts the count.</summary>
    public bool CanPlay()
    {
        PlayerProfile profile = PlayerProfile.Instance;
        if (profile.GetUAMinigameLastTimePlayed() < DayStart && profile.GetUAMinigamePlayTimes() > 0)
            profile.RefreshUAMinigamePlayTimes();
        return profile.GetUAMinigamePlayTimes() < PLAYS_PER_DAY;
    }

    /// <summary>The seconds until the next day's plays, or -1 while one is left.</summary>
    public long GetRemainingTime() => CanPlay() ? -1 : DayStart + WeekSchedule.SECONDS_PER_DAY - GetCurrentTime();
}
