/*
 * Declares how toasts are requested, merged and delayed by id; both methods have empty bodies, so
 * a call changes nothing.
 */
namespace Torvane.UI;

/// <summary>The queue of toasts.</summary>
[NotBuilt]
public sealed class IngameNotifications : ProcessSingleton<IngameNotifications>
{
    public enum NotifStacking { Merge, Ignore }
    public void AddNotification(string resPath, int id, long value, Action<Node, long> initCallback, NotifStacking stacking) { }
    public void DelayNotification(int id, bool delay) { }
}
