using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Readies the stand-in elements through which a pass's premium packs are bought.</summary>
public static class PassSubstitutes
{
    /// <summary>
    /// Gives a stand-in all that its purchase needs: the pack's kind, the purchase road, the pack's id, quantity, name and
    /// price, and what to call once paid. It is paid for with money, as every pass pack is.
    /// </summary>
    public static void SetUp(this ShopFakeElement element, ShopData.ItemWithQuantity pack, Action onSuccess,
        ShopElement.ElementType type)
    {
        element.Init(onSuccess, type);
        element.SetBehaviourType(ShopElement.BehaviourType.Buy);
        element.SetEntryId(pack.id);
        element.SetQuantity(pack.quantity);
        element.SetName(pack.name);
        element.SetPrice(pack.new_price);
    }

    /// <summary>Whether a stand-in was readied for a kind of pack, so that buying through it is paid for.</summary>
    public static bool IsSetUpFor(this ShopFakeElement element, ShopElement.ElementType type) =>
        element.GetElementType() == type && element.GetBehaviourType() == ShopElement.BehaviourType.Buy
            && element.GetEntryId().Length > 0;
}
