namespace Torvane.Shop;

/// <summary>Carries one purchase from its order to its grant.</summary>
[NotBuilt]
public sealed class PendingTransactionPopup : Behaviour
{
    public string? orderId;

    public bool IsPayInfoIsNull(string mShopElementJson, string mTransactionJson) => false;

    public void SetShopElement(string mOrderId) { }

    public void SuccessSend(string mOrderId) { }
}
