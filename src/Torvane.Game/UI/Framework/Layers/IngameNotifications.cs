namespace Torvane.UI;

/// <summary>Queues toasts and shows them one at a time. Each toast closes itself, which makes room for the next.</summary>
public sealed class IngameNotifications : Singleton<IngameNotifications>
{
    /// <summary>What becomes of a toast whose id is queued already.</summary>
    public enum NotifStacking
    {
        /// <summary>It is queued as well.</summary>
        None,
        /// <summary>Its value is added to the queued one's.</summary>
        Merge,
        /// <summary>It is dropped.</summary>
        Ignore,
    }

    readonly List<NotifData> m_notifications = [];
    readonly HashSet<int> m_delayedNotifications = [];
    bool m_delayAllNotifications;

    /// <summary>Called through <see cref="Singleton{T}.Instance"/> to create the queue early.</summary>
    public void Touch()
    {
    }

    /// <param name="initCallback">Fills the toast, given its root and the value.</param>
    public void AddNotification(string resPath, int id, long value, Action<Node, long> initCallback, NotifStacking stacking)
    {
        int queued = stacking == NotifStacking.None ? -1 : m_notifications.FindIndex(toast => toast.Id == id);
        if (queued < 0)
            m_notifications.Add(new NotifData(resPath, id, value, initCallback));
        else if (stacking == NotifStacking.Merge)
            m_notifications[queued] = m_notifications[queued] with { Value = m_notifications[queued].Value + value };
    }

    public void ClearNotifications()
    {
        m_notifications.Clear();
        ClearDelayNotifications();
    }

    public void ClearDelayNotifications() => m_delayedNotifications.Clear();

    /// <summary>Holds or releases the toasts of one id. Held ones keep their place in the queue.</summary>
    public void DelayNotification(int id, bool delay)
    {
        if (delay)
            m_delayedNotifications.Add(id);
        else
            m_delayedNotifications.Remove(id);
    }

    public void DelayAllNotifications(bool value) => m_delayAllNotifications = value;

    protected override void OnUpdate()
    {
        if (m_notifications.Count > 0 && !m_delayAllNotifications && CanShowToast)
            ShowNext();
    }

    /// <summary>
    /// One toast at a time, and none over a chest's opening, whose title stands where a toast in the menu rests: a challenge
    /// that the opening advances is told once the player has seen what came out.
    /// </summary>
    static bool CanShowToast =>
        Layers.GetLayer(Layers.Layer.Popups).IsAlive() && !Layers.IsPopupActive(Layers.Popup.Notification)
        && !Layers.IsPopupActive(Layers.Popup.MM_Gacha);

    void ShowNext()
    {
        int next = m_notifications.FindIndex(toast => !m_delayedNotifications.Contains(toast.Id));
        if (next < 0)
            return;

        var toast = m_notifications[next];
        m_notifications.RemoveAt(next);
        if (Layers.CreatePopup(Layers.Popup.Notification, toast.ResPath) is { } root)
            toast.InitCallback(root, toast.Value);
    }

    readonly record struct NotifData(string ResPath, int Id, long Value, Action<Node, long> InitCallback);
}
