/*
 * Turns arguments into fresh property dictionaries and keeps no state between calls, so one shared
 * instance serves all callers. A caller gets it from getInstance, calls a builder and passes the
 * result to AnalyticsMgr.TrackEvent together with the event's name. That name is a separate
 * string, so renaming a builder does not rename its event. Two private helpers translate missing
 * payment types and login codes into the fixed texts.
 */
using Properties = System.Collections.Generic.Dictionary<string, object>;

namespace Quillary;

/// <summary>
/// Builds the properties of each analytics event; a builder has the name of its event. The partner's dashboards depend on
/// the keys, the value types and the fixed texts.
/// </summary>
public sealed partial class AnalyticsDicMgr
{
    static readonly AnalyticsDicMgr s_instance = new();

    public static AnalyticsDicMgr getInstance() => s_instance;

    public Properties sdk_init(string result) => new() { ["sdk_init_result"] = result };

    /// <summary>
    /// The result is a failure reason, and null or empty means success. The event carries either
    /// open_id or failure_reasons, never both, so the key that is present tells the outcome.
    /// </summary>
    public Properties sdk_login_msg(string openId, string? result) =>
        string.IsNullOrEmpty(result) ? new() { ["open_id"] = openId } : new() { ["failure_reasons"] = result };

    public Properties server_list_success(string result) => new() { ["server_list_type"] = result };

    public Properties server_list_failed(string result) => new() { ["failure_reasons"] = result };

    /// <summary>
    /// Sends both keys in either case: a missing player id becomes empty text, and the result code
    /// goes through LoginFailureReason.
    /// </summary>
    public Properties server_login_msg(string? playId, string result) =>
        new() { ["play_id"] = playId ?? "", ["failure_reasons"] = LoginFailureReason(result) };

    public Properties game_loading(string explain, float step_num) =>
        new() { ["step_explain"] = explain, ["step_num"] = step_num };

    public Properties new_player_guild(string stage, string stage_detail, float score) =>
        new() { ["stage"] = stage, ["stage_detail"] = stage_detail, ["score"] = score };

    /// <summary>
    /// The first four arguments are all strings, so the compiler will not notice two of them
    /// swapped.
    /// </summary>
    public Properties assets_get(
        string assets_id, string assets_type, string assets_name, string assets_source, long assets_get_num) =>
        new()
        {
            ["assets_id"] = assets_id,
            ["assets_type"] = assets_type,
            ["assets_name"] = assets_name,
            ["assets_source"] = assets_source,
            ["assets_get_num"] = assets_get_num,
        };

    /// <summary>
    /// Mirrors assets_get with its own keys for amount and source, and takes the amount before the
    /// source.
    /// </summary>
    public Properties assets_cost(
        string assets_id, string assets_type, string assets_name, long assets_cost_num, string assets_cost_source) =>
        new()
        {
            ["assets_id"] = assets_id,
            ["assets_type"] = assets_type,
            ["assets_name"] = assets_name,
            ["assets_cost_num"] = assets_cost_num,
            ["assets_cost_source"] = assets_cost_source,
        };

    /// <summary>
    /// The next builders give the same single key for begin, success and close, so only the event
    /// name passed to TrackEvent tells these stages apart.
    /// </summary>
    public Properties ad_show_begin(string entrance) => new() { ["entrance"] = entrance };

    public Properties ad_show_success(string entrance) => new() { ["entrance"] = entrance };

    public Properties ad_show_success_close(string entrance) => new() { ["entrance"] = entrance };

    public Properties ad_show_success_get_reward_success(string entrance, string notes) =>
        new() { ["entrance"] = entrance, ["notes"] = notes };

    public Properties ad_show_success_get_reward_failed(string entrance, string reason) =>
        new() { ["entrance"] = entrance, ["failure_reasons"] = reason };

    public Properties ad_show_failed(string entrance, string reason) =>
        new() { ["entrance"] = entrance, ["failure_reasons"] = reason };

    public Properties pay_begin(string shop_type) => new() { ["shop_type"] = shop_type };

    /// <summary>
    /// The amount stays a float and is sent without a currency.
    /// </summary>
    public Properties pay_success(float money, string order_id, string item_name, string item_id, string? payType) =>
        new()
        {
            ["money"] = money,
            ["order_id"] = order_id,
            ["item_name"] = item_name,
            ["item_id"] = item_id,
            ["pay_type"] = PayTypeOrFailed(payType),
        };

    public Properties pay_failed(string failure_reasons, string? payType) =>
        new() { ["failure_reasons"] = failure_reasons, ["pay_type"] = PayTypeOrFailed(payType) };

    public Properties daily_login(int day) => new() { ["day"] = day };

    public Properties button_click(string button_name) => new() { ["button_name"] = button_name };

    /// <summary>
    /// The dates stay DateTime values; turning them into text is left to the SDK.
    /// </summary>
    public Properties cumulative_recharge_reward_get(DateTime activity_stage_start, DateTime activity_stage_end, int price) =>
        new()
        {
            ["activity_stage_start"] = activity_stage_start,
            ["activity_stage_end"] = activity_stage_end,
            ["activity_price"] = price,
        };

    /// <summary>
    /// Shares the keys of the recharge event, so a key changed there changes in both.
    /// </summary>
    public Properties cumulative_consumption_reward_get(DateTime activity_stage_start, DateTime activity_stage_end, int price) =>
        cumulative_recharge_reward_get(activity_stage_start, activity_stage_end, price);

    /// <summary>
    /// The fallback text means "failed". It keeps pay_type from being null or empty.
    /// </summary>
    static string PayTypeOrFailed(string? payType) => string.IsNullOrEmpty(payType) ? "失败" : payType;

    /// <summary>
    /// The texts mean server error, too many requests, and authentication failed, sign in again.
    /// Another code, known or not, gives empty text, so "10002" is explained while "10004" is not.
    /// </summary>
    static string LoginFailureReason(string code) => code switch
    {
        "10001" => "服务器异常",
        "10002" => "请求过频",
        "10003" => "认证失败,请重新登陆",
        _ => "",
    };
}
