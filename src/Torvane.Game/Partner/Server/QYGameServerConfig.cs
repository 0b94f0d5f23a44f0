using Newtonsoft.Json.Linq;

namespace Quillary;

/// <summary>What the server list and the configuration document said. Each feature parses its own text.</summary>
public sealed partial class QYGameServerConfig
{
    static QYGameServerConfig s_instance = new();

    static QYGameServerConfig() => ProcessState.OnReset(() => (s_instance, s_askedAtLogin) = (new(), null));

    public static QYGameServerConfig GetInstance() => s_instance;

    public string GameServerId { get; set; } = "";

    /// <summary>The name of the environment; "prod" in production.</summary>
    public string GameServeName { get; set; } = "";

    public string SurveyUrl { get; set; } = "";
    public string UpdateUrl { get; set; } = "";

    /// <summary>The shop's tiers, by ascending "maxTrophies".</summary>
    public JArray ShopData { get; set; } = [];

    public JToken? TimeLimitOffersIdInfo { get; set; }
    public string ShopActivityMoneyData { get; set; } = "";
    public string CorvaleGameConfigData { get; set; } = "";
    public string LeaguesConfigData { get; set; } = "";
    public string TournamentConfigData { get; set; } = "";
    public string MonthlyAndLifeTimeInfo { get; set; } = "";
    public string LotteryWheelRewardInfo { get; set; } = "";
    public string LotteryWheelHighRewardInfo { get; set; } = "";
    public string LotteryWheelMilestonesRewardInfo { get; set; } = "";
    public string NoviceTaskInfo { get; set; } = "";
    public string NoviceTaskInfoNew { get; set; } = "";
    public string ResetThreeTimesTokensRewards { get; set; } = "";
    public string TrophyPass { get; set; } = "";

    /// <summary>Setting this also sets <see cref="SHOW_DEBUG_INFO"/> and <see cref="ENABLE_GAME_ERROR"/>.</summary>
    public bool ShowDebug
    {
        get;
        set => field = SHOW_DEBUG_INFO = ENABLE_GAME_ERROR = value;
    }

    public bool SHOW_DEBUG_INFO { get; set; }

    /// <summary>The game's errors and exceptions reach the log.</summary>
    public bool ENABLE_GAME_ERROR { get; set; }

    // The shop catalogue fills these from the player's tier of ShopData.
    public string ShopMoneyData { get; set; } = "";
    public string ShopCoinsData { get; set; } = "";
    public string ShopChestsData { get; set; } = "";
    public string ShopBoostersData { get; set; } = "";
    public string ShopCollectibleData { get; set; } = "";
}
