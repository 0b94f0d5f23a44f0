/*
 * Builds the shop's page, a title bar with the tab row above a scrolling column, and captures the
 * widgets that navigation measures and scrolls.
 */
using Torvane.UI;

namespace Torvane.Shop;

public sealed partial class ShopTab
{
    [Wired] Widget m_shopTabContent;
    [Wired] ScrollView m_scrollView;
    /// <summary>
    /// Settle polls this column's height, and scroll offsets are measured down from its top edge.
    /// </summary>
    [Wired] Widget m_content;

    const float TabHeight = 110;

    [Template(Path)]
    Widget Layout() => Kit.Page(Tone.Navy,
            Kit.TitleBar(Str.BUTTON_SHOP, Kit.Row().Gap(Kit.TightGap).Named("ShopTabs").As(out m_shopTabContent), TabHeight),
            Kit.ScrollOnBackdrop(
                    Kit.Column().Gap(Kit.Gap).Pad(new Insets(0, Kit.Gap, 0, 3 * Kit.Gap)).Named("Groups").As(out m_content))
                .As(out m_scrollView))
        .Named(nameof(ShopTab)).With(this);
}
