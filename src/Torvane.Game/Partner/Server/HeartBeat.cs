using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Torvane.Online;
using Torvane.Shop;

namespace Quillary;

/// <summary>
/// Polls the game server while the login lasts: for the time, unread mail and notices, and the paid orders and the rewards of
/// gift codes and mail that no upload has stored yet.
/// </summary>
public sealed class HeartBeat : Behaviour
{
    /// <summary>The heartbeat ends after the next reply.</summary>
    public bool StopHeartBeat { get; set; }

    public bool HasUnreadMail { get; private set; }
    public bool hasUnreadNotice { get; private set; }

    public void StartHeartBeat() => QYHttpUtil.GetInstance()
        .GetAsync(QYSdkMgr.PlayerUrl(QYConstanst.GameHeartBeatURL), new(Count: 0, QYConstanst.HeartBeatSecond, OnReply))
        .Forget();

    protected override void OnStart()
    {
        QYSdkMgr.getInstance().OnLogoutEvent += HeartBeat_onLogoutEvent;
        StartHeartBeat();
    }

    protected override void OnDestroyed()
    {
        StopHeartBeat = true;
        if (QYSdkMgr.HasInstance)
            QYSdkMgr.getInstance().OnLogoutEvent -= HeartBeat_onLogoutEvent;
    }

    /// <summary>An order that cannot be taken now stays on the server's list and comes again with the next beat.</summary>
    static void Deliver(JToken order)
    {
        var id = order.RequireText("orderId");
        var (shopElement, transaction) = (order.RequireText("shopElement"), order.RequireText("transaction"));
        if (OnlineManager.HasInstance && OnlineManager.Instance.ProfileManager.IsKeepingCurrentProfile)
            PendingTransactionPopup.DeliverReportedOrder(id, shopElement, transaction);
    }

    void HeartBeat_onLogoutEvent() => Destroy();

    bool OnReply(QYHttpUtil.Result result)
    {
        try
        {
            if (result.result == QYHttpUtil.RequestOutcome.Success)
                Apply(QYReply.Parse(result.GetText()));
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or OverflowException)
        {
            Log.Error($"A heartbeat's reply cannot be read: {e.Message}");
        }
        return StopHeartBeat;
    }

    void Apply(QYReply reply)
    {
        // After a logout, the last beat's refusal must not end the login that has followed.
        if (reply.Code == QYReply.LoginEnded && !StopHeartBeat)
        {
            StopHeartBeat = true;
            QYSdkMgr.getInstance().ReLoginGame(reply.Message);
        }
        if (!reply.IsSuccess)
            return;

        QYTimeUtil.localTime = (long?)reply.Data.Member("time") ?? QYTimeUtil.localTime;
        HasUnreadMail = (bool?)reply.Data.Member("hasUnreadMail") ?? HasUnreadMail;
        hasUnreadNotice = (bool?)reply.Data.Member("hasUnreadNotice") ?? hasUnreadNotice;
        foreach (var order in reply.Data.Member("orderSendList") as JArray ?? [])
            Log.Guard(Deliver, order);
        foreach (var reward in reply.Data.Member("rewardSendList") as JArray ?? [])
            Log.Guard(ServerRewards.Deliver, reward);
    }
}
