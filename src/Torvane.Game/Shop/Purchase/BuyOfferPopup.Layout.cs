/*
 * Lays out the offer popup and, through the out arguments, fills the wired fields that the rest of
 * the class writes to. Init and OnUpdate rely on the nesting as well as on the fields: the stock
 * tag and the timer are shown or hidden through the parent of their label.
 */
using Torvane.UI;

namespace Torvane.Shop;

public sealed partial class BuyOfferPopup
{
    [Wired] Label m_titleText;
    [Wired] Label m_subTitleText;
    /// <summary>
    /// Parent of the reward cards and also of the hidden tile that is built for an offer opened by
    /// its id.
    /// </summary>
    [Wired] Widget m_content;
    [Wired] Image m_badge;
    [Wired] Label m_badgePercentText;
    [Wired] Label m_badgeDescriptionText;
    [Wired] Label m_adsText;
    [Wired] ShopCardButtons m_shopCardButtons;
    /// <summary>
    /// Init switches its parent off when less than a second is left or the offer has no end.
    /// </summary>
    [Wired] Label m_offerEndsText;

    /// <summary>Its parent is the stock tag.</summary>
    [Wired] Label m_customTagText;

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            Kit.Label(out m_subTitleText, TextStyle.Body.Colored(Palette.Muted)),
            Kit.Stack(
                    Kit.Image("kit/inset").Fill(),
                    Kit.Glow(Palette.Gold.WithAlpha(0.3f), 640),
                    Kit.Grid(out m_content, columns: 3, UI.CardSize.Medium)
                        .Gap(Kit.Gap).Pad(new Insets(Kit.Gap, 48, Kit.Gap, 72)),
                    Kit.Tag("", Tone.Green).Named("StockTag").At(Anchor.TopLeft, 24, 30).As(out m_customTagText),
                    Kit.Pill(Kit.Label(out m_badgePercentText, TextStyle.Title.Sized(56).Golden),
                            Kit.Label(out m_badgeDescriptionText, TextStyle.Tag))
                        .Named("ValueBadge").Over(Anchor.TopRight, -100, 0).As(out m_badge))
                .Named("Rewards"),
            Kit.Timer(out m_offerEndsText).Named("OfferEnds"),
            Kit.Label(out m_adsText, TextStyle.Body.Golden).Named("AdsToWatch"),
            ShopCardButtons.Create(out m_shopCardButtons, ButtonStyle.Confirm.Large).Named("BuyOffer"))
        .Named(nameof(BuyOfferPopup)).With(this);
}
