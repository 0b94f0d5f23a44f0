using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI;

namespace Quillary;

/// <summary>Polls the game server while the login lasts: for the time, unread mail and notices, and paid orders.</summary>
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
        if (HandledOrders.Contains(id) || !OnlineManager.HasInstance
            || !OnlineManager.Instance.ProfileManager.IsKeepingCurrentProfile)
            return;

        var node = Layers.GetPopup(Layers.Popup.PendingTransaction)
            ?? Layers.CreatePopup(Layers.Popup.PendingTransaction, "UI/MainMenu/PendingTransactionPopup");
        if (node?.Get<PendingTransactionPopup>() is not { } popup)
            return;

        if (popup.IsPayInfoIsNull(shopElement, transaction))
        {
            HandledOrders.TryAdd(id);
            popup.SetShopElement(id);
        }
        else if (popup.orderId == id)
        {
            HandledOrders.TryAdd(id);
            popup.SuccessSend(id);
        }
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
    }
}
