namespace Quillary;

/// <summary>The paid orders granted in this run (see <see cref="GrantLedger"/>).</summary>
public static class HandledOrders
{
    internal static IReadOnlyDictionary<string, bool> All => GrantLedger.Orders.All;

    /// <summary>Call this just before granting an order; false when it has been granted already.</summary>
    public static bool TryAdd(string orderId) => GrantLedger.Orders.TryAdd(orderId);

    public static bool Contains(string orderId) => GrantLedger.Orders.Contains(orderId);
}
