using Torvane;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Torvane.Online;

namespace Quillary;

public sealed partial class QYGameServerConfig
{
    /// <summary>The request for the document that an accepted login sent, until the start-up takes its answer.</summary>
    static Task<Answer>? s_askedAtLogin;

    /// <summary>The answer to a request for the document, and its envelope as read, or what kept it from being read.</summary>
    readonly record struct Answer(QYHttpUtil.Result Result, QYReply? Reply, Exception? Fault);

    /// <summary>
    /// Asks for the document as soon as a login is accepted: its answer comes while the start-up's scenes load, where asked by
    /// the start-up it would come only once they have, and the start-up would wait for it.
    /// </summary>
    public static void AskAtLogin() => s_askedAtLogin = Ask();

    /// <summary>
    /// The answer, read on a worker thread as it comes: the document's tree is some megabytes of tokens, which the frame that
    /// stores it would otherwise build, and the profile's request, which leaves in that frame, would wait for.
    /// </summary>
    static async Task<Answer> Ask()
    {
        var result = await QYHttpUtil.GetInstance()
            .GetAsync(QYConstanst.GAMEBASEURL + QYConstanst.GameCustomInfoURL, QYHttpUtil.LoopArgs.StartUp);
        if (result.IsTransportFailure)
            return new(result, null, null);
        var reading = Task.Run(() => Read(result));
        Web.Track(reading);
        return await reading;
    }

    static Answer Read(QYHttpUtil.Result result)
    {
        try
        {
            return new(result, QYReply.Parse(result.GetText()), null);
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return new(result, null, e);
        }
    }

    static bool IsUnreadable(Exception e) => e is JsonException or ArgumentException or FormatException or OverflowException;

    /// <summary>
    /// Fetches and stores the configuration document, taking the answer to the request of the login if it sent one. On any
    /// failure the player is sent back to the login.
    /// </summary>
    /// <returns>Whether the start-up may go on.</returns>
    public static async Task<bool> GetGameCustomInfo()
    {
        var asking = s_askedAtLogin ?? Ask();
        s_askedAtLogin = null;
        var answer = await asking;
        if (!answer.Result.IsTransportFailure && TryStore(answer))
            return true;

        // With a message the login waits for the player; without one it would come straight back here.
        QYSdkMgr.getInstance().ReLoginGame(Strings.Get(Str.CONFIG_FETCH_FAILED));
        return false;
    }

    /// <summary>
    /// Reads the remote configuration and the offline store's items of a configuration document as the start-up will, into
    /// values that nothing keeps, on a worker thread while the window opens: the first reading of each builds its reader's code,
    /// which the frame that reads it for the game would wait for. A document that cannot be read is left for that frame.
    /// </summary>
    public static void ReadAhead(string text)
    {
        try
        {
            if (QYReply.Parse(text) is not { IsSuccess: true } reply || reply.Data.Member("gameConfig") is not JObject config)
                return;
            if (config.Member("corvaleGameConfig") is JObject corvale)
                RemoteJson.Read<CorvaleGameConfig>(corvale.ToString(Newtonsoft.Json.Formatting.None));
            // The store itself keeps its items where the whole game finds them: only they are read here.
            if (config.Member("activityMoney") is { Type: JTokenType.String } money
                && RemoteJson.Parse(money.ToString()).Member("items") is JArray items)
                RemoteJson.Read<List<StoreItem>>(items.ToString(Newtonsoft.Json.Formatting.None));
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            // The start-up's own reading says what is wrong with it.
        }
    }

    /// <summary>Stores the parts of the document's "gameConfig".</summary>
    /// <exception cref="JsonException">A key is missing or of the wrong type. The parts before it stay stored.</exception>
    public void Store(JObject config)
    {
        StoreShopTiers(config.Require("shopData", JTokenType.Array));
        ShopActivityMoneyData = config.RequireText("activityMoney");
        // A copy of its own: the part itself would keep the whole document's tree, most of it kept as texts already.
        TimeLimitOffersIdInfo = Present(config, "timeLimitOffers").DeepClone();
        if (Present(config, "corvaleGameConfig").Type != JTokenType.Null)
            CorvaleGameConfigData = ObjectText(config, "corvaleGameConfig");
        LeaguesConfigData = ObjectText(config, "leaguesConfig");
        TournamentConfigData = config.RequireText("tournamentConfig");
        ShowDebug = (bool)config.Require("showDebug", JTokenType.Boolean);
        MonthlyAndLifeTimeInfo = config.RequireText("monthlyAndLifeTimeInfo");
        LotteryWheelRewardInfo = config.RequireText("lotteryWheelNormalReward");
        LotteryWheelMilestonesRewardInfo = config.RequireText("lotteryWheelMilestonesReward");
        LotteryWheelHighRewardInfo = config.RequireText("lotteryWheelHighReward");
        NoviceTaskInfo = config.RequireText("NoviceTaskInfo");
        ResetThreeTimesTokensRewards = config.RequireText("resetThreeTimesTokensRewards");
        TrophyPass = config.RequireText("TrophyPass");
        if (config.Member("NoviceTaskInfoNew") != null)
            NoviceTaskInfoNew = config.RequireText("NoviceTaskInfoNew");
    }

    static bool TryStore(Answer answer)
    {
        try
        {
            if (answer.Fault is { } fault)
                throw fault;
            var reply = answer.Reply!;
            if (reply.IsSuccess)
                GetInstance().Store((JObject)reply.Data.Require("gameConfig", JTokenType.Object));
            else
                Log.Error($"配置信息获取失败！！！code:{reply.Code}");
            return reply.IsSuccess;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            Log.Error($"配置信息获取失败！！！{e.Message}");
            return false;
        }
    }

    static JToken Present(JObject config, string key) => config[key] ?? throw new JsonException($"\"{key}\" is missing.");

    static string ObjectText(JObject config, string key) =>
        config.Require(key, JTokenType.Object).ToString(Newtonsoft.Json.Formatting.None);

    static bool HasDiscount(JToken tier)
    {
        var money = tier.Member("shop").Member("money");
        return AnyReduced(money.Member("offer")) || AnyReduced(money.Member("token"));

        static bool AnyReduced(JToken? products) =>
            products is JArray && products.Any(item => (int?)item.Member("new_price") < ((int?)item.Member("old_price") ?? 0));
    }

    void StoreShopTiers(JToken tiers)
    {
        JArray ordered = [.. tiers.OrderBy(tier => (int)tier.Require("maxTrophies", JTokenType.Integer))];
        QYGameConfig.GetInstance().shopTabShowNotification = [.. ordered.Select(HasDiscount)];
        ShopData = ordered;
    }
}
