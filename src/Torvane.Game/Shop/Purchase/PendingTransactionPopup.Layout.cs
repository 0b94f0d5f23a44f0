/*
 * Builds the popup's visible panel, a spinner with the pending label, plus four hidden shop
 * elements that must exist before a reported order is restored, because the restoring code fills
 * one of them with the order's data.
 */
using Torvane.UI;

namespace Torvane.Shop;

public sealed partial class PendingTransactionPopup
{
    [Template(Path)]
    Widget Layout() => Kit.Popup(null,
        Kit.Panel(Kit.Spinner(), Kit.Label(Str.PURCHASE_PENDING, TextStyle.Heading)).Gap(Kit.Gap).Pad(Kit.Gap),
        ShopCardTokens.Create(out m_QLcardTokens).Hidden(),
        ShopCardMetaTokens.Create(out m_QLShopCardMetaTokens).Hidden(),
        Substitute(m_QLShopOffer = new RestoredOffer()),
        Substitute(m_QLShopFakeElement = new ShopFakeElement()));

    /// <summary>Stands for an element of a restored order. It is never seen.</summary>
    static Widget Substitute(ShopElement element) => new Widget(element.GetType().Name).With(element).Hidden();
}
