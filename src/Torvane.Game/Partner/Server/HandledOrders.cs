namespace Quillary;

/// <summary>
/// Makes a paid order count exactly once. The server lists it until an upload names it, and an upload names the orders whose
/// grants it holds; so an order whose grant was lost with the profile in memory is simply delivered again.
/// </summary>
public static class HandledOrders
{
    const string HeaderName = "X-Granted-Orders";

    /// <summary>For each order that was granted in this run, whether an upload has carried the grant.</summary>
    internal static readonly Dictionary<string, bool> All = [];

    static HandledOrders() => ProcessState.OnReset(All.Clear);

    /// <summary>Call this just before granting an order; false when it has been granted already.</summary>
    public static bool TryAdd(string orderId) => All.TryAdd(orderId, false);

    public static bool Contains(string orderId) => All.ContainsKey(orderId);

    public static List<string> Unsaved() => [.. All.Where(order => !order.Value).Select(order => order.Key)];

    public static void MarkSaved(List<string> orderIds) => orderIds.ForEach(id => All[id] = true);

    /// <summary>The profile that held these grants is being replaced by the stored one.</summary>
    public static void ForgetUnsaved() => Unsaved().ForEach(id => All.Remove(id));

    public static KeyValuePair<string, string>[] Header(List<string> orderIds) =>
        orderIds.Count == 0 ? [] : [new(HeaderName, string.Join(',', orderIds.Select(Uri.EscapeDataString)))];
}
