/*
 * Turns each popup request that the rules make into calls on Layers or IngameNotifications, and
 * holds no changing state itself. The disk space, download error and advert requests return what
 * Layers created, so their callers can follow the popup. The toasts go through the notifications'
 * own queueing by id instead of a popup slot.
 */
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;

namespace Torvane.UI;

/// <summary>Opens the popups that the rules ask for, each in its own slot.</summary>
sealed class RulePopups : IPopupRequests
{
    /// <summary>
    /// Worked out once, at construction: false when BattlePassNotification itself carries
    /// NotBuiltAttribute, since an attribute inherited from a base class does not count.
    /// </summary>
    public bool HasChallengeToast { get; } =
        !typeof(BattlePassNotification).IsDefined(typeof(NotBuiltAttribute), inherit: false);

    public bool HasActivePopups() => Layers.HasActivePopups();

    public bool IsPendingTransactionOpen() => Layers.IsPopupActive(Layers.Popup.PendingTransaction);

    /// <summary>
    /// While one exception popup is open a further text is dropped, so a run of failures leaves the
    /// first message readable.
    /// </summary>
    public void ShowExceptionMessage(string text)
    {
        if (Layers.Find<ExceptionMessagePopup>() is null)
            Layers.Open<ExceptionMessagePopup>()?.Init(text);
    }

    /// <summary>
    /// Null when no popup was created; the null-conditional calls then skip Init as well.
    /// </summary>
    public Node? ShowNotEnoughDiskSpace(long bytes)
    {
        var popup = Layers.CreatePopup(Layers.Popup.NotEnoughDiskSpace, NotEnoughDiskSpacePopup.Path);
        popup?.Get<NotEnoughDiskSpacePopup>()?.Init(bytes, withEventSystem: true);
        return popup;
    }

    public Node? ShowDlcError(long errorCode)
    {
        var popup = Layers.CreatePopup(Layers.Popup.DlcError, DlcErrorPopup.Path);
        popup?.Get<DlcErrorPopup>()?.Init(errorCode, withEventSystem: true);
        return popup;
    }

    public void ShowPendingInterstitial() => Layers.CreatePopup(Layers.Popup.PendingTransaction, PendingInterstitialPopup.Path)
        ?.Get<PendingInterstitialPopup>()?.Init();

    /// <summary>
    /// The toast prints the total that the notifications hand to the callback, not the amount
    /// passed here, so that merged toasts can show their sum.
    /// </summary>
    public void ShowChallengeToast(int id, long amount, long startingValue, long targetValue, Str name, bool merged) =>
        IngameNotifications.Instance.AddNotification(BattlePassNotification.Path, id, amount,
            (toast, total) => toast.Get<BattlePassNotification>()?.Init(total, startingValue, targetValue, name),
            merged ? IngameNotifications.NotifStacking.Merge : IngameNotifications.NotifStacking.Ignore);

    public void DelayToasts(int id, bool delay) => IngameNotifications.Instance.DelayNotification(id, delay);

    public Task<Node?> ShowLocalAd(string templatePath) => Layers.CreatePopupExAsync(Layers.Popup.AdCommonPopup, templatePath);
}
