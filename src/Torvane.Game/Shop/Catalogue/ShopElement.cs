namespace Torvane.Shop;

/// <summary>One entry of the shop.</summary>
[NotBuilt]
public partial class ShopElement
{
    public string GetEntryId() => "";

    public string GetName() => "";

    public float GetNewPrice() => 0;
}
