namespace Torvane.Online;

/// <summary>How one store transaction ended.</summary>
public sealed class IAPTransactionReport
{
    /// <summary>0 is success.</summary>
    public int transaction_result = -1;

    public int reason;
    public string error_string = "";
    public string transaction_id = "";
    public string store_certificate = "";

    /// <summary>Starts as a text that matches no shop entry.</summary>
    public string entry_id = "<!>";

    public int transaction_cid;
    public int transaction_sku;
    public string locale = "";
    public string content_id = "";
    public string replaced_content_id = "";
    public string currency = "";
    public float price;
    public float replaced_price;
    public int priceDiscount;
    public int hcObtained;
    public int metaObtained;
    public int quantityObtained;
    public int replacedQuantity;
}
