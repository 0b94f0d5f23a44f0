using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;

namespace Torvane.Shop;

/// <summary>Carries one purchase from its order to its grant.</summary>
[NotBuilt]
public sealed partial class PendingTransactionPopup() : PopupBehaviour(Layers.Popup.PendingTransaction)
{
    public const string Path = "UI/MainMenu/PendingTransactionPopup";

    public string? orderId;

    public void Init(ShopElement shopElement, PlayerProfile.PendingTransaction transaction) { }

    public bool IsPayInfoIsNull(string mShopElementJson, string mTransactionJson) => false;

    public void SetShopElement(string mOrderId) { }

    public void SuccessSend(string mOrderId) { }

    public static void OnStoreIapCompleted(IAPTransactionReport report) { }

    public static void OnIAPTransactionCompleted(
        string storeItemsJson, int transactionResult, string transactionMessage, string transactionJson, string userJson)
    { }

    public static void OnFirstIAPTransactionCompleted() { }
}
