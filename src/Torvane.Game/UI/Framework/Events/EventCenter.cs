namespace Torvane.UI;

/// <summary>A listener of the <see cref="EventCenter"/>.</summary>
public delegate void CallBack();

/// <summary>Lets screens hear of each other without holding references. Listeners run at once, in the order added.</summary>
public static class EventCenter
{
    static readonly Dictionary<EventType, CallBack> s_eventTable = [];

    static EventCenter() => ProcessState.OnReset(s_eventTable.Clear);

    public static void AddListener(EventType eventType, CallBack callBack) =>
        s_eventTable[eventType] = s_eventTable.GetValueOrDefault(eventType) + callBack;

    /// <exception cref="InvalidOperationException">Nobody listens to the event.</exception>
    public static void RemoveListener(EventType eventType, CallBack callBack)
    {
        if (!s_eventTable.Remove(eventType, out var listeners))
            throw new InvalidOperationException($"移除监听错误：没有事件码{eventType}");
        if (listeners - callBack is { } remaining)
            s_eventTable[eventType] = remaining;
    }

    public static void Broadcast(EventType eventType) => s_eventTable.GetValueOrDefault(eventType)?.Invoke();
}
