/*
 * Builds the dialog and, through out arguments, fills the widget fields that Init and Refresh
 * write to, so it has to run before them.
 */
using Torvane.Shop;

namespace Torvane.UI.MainMenu;

public sealed partial class NotEnoughPartsPopup
{
    /// <summary>
    /// The two-card and single-card texts are separate columns because Refresh switches between
    /// them; the single one starts hidden. The redirect names put daily deals first, matching index
    /// 0 in RedirectButton.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        Kit.Label(out m_descriptionText, TextStyle.Muted),
        Kit.Space(36),
        Kit.Row(GenericCard.Create(out m_partCard), Kit.Label("+", TextStyle.Title).Wide(60).As(out m_plus),
                GenericCard.Create(out m_wildCard))
            .Gap(Kit.TightGap),
        Kit.Column(Kit.Label(out m_ownedText, TextStyle.Body), Kit.Label(out m_requiredText, TextStyle.Heading)).Gap(0)
            .As(out m_pair),
        Kit.Column(Kit.Label(out m_ownedTextSingle, TextStyle.Body), Kit.Label(out m_requiredTextSingle, TextStyle.Heading))
            .Gap(0)
            .As(out m_singlePair).Hidden(),
        Kit.Label(out m_wildcardsUsedText, TextStyle.Muted),
        ButtonCurrency.Create(out m_wildCardButton, ButtonStyle.Confirm, WildCardButton).Named("WildCardUpgrade"),
        ShopCardButtons.Create(out m_shopCardButtons, ButtonStyle.Premium.Large).Named("InstantUpgrade"),
        RedirectPair.Create(out m_redirects, RedirectPair.Arrangement.Stacked, "RedirectDailyDeals", "RedirectChests"));
}
