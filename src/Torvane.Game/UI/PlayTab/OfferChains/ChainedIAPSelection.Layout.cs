/*
 * Builds the cards, arrows and lock message of the chained offers inside one container. All of
 * them are placed by hand: ComputePositions works out the coordinates, and the refresh methods
 * move the cards to them. The order of m_cards and m_arrows therefore matters, as both are matched
 * to positions by index.
 */
using Torvane.Shop;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

public sealed partial class ChainedIAPSelection
{
    /// <summary>The screen in the arrangement given; its cards are one more than its cells.</summary>
    public static Widget Create(out ChainedIAPSelection selection, PopupType popupType) =>
        (selection = new ChainedIAPSelection(popupType)).Layout();

    Widget Layout()
    {
        int cards = ThreeCells ? 4 : 7;
        m_container = new Widget("Cells").Named("Cells");
        for (int i = 0; i < cards; i++)
        {
            m_container.Containing(ShopOfferChained.Create(out var card).Over(Anchor.Top).Hidden());
            m_cards.Add(card);
        }
        // Arrows join only neighbouring cells, so the spare card gets none: 4 cards give 2 arrows,
        // 7 give 5. Arrow i leads to card i + 1, as ShowArrowBefore expects.
        for (int i = 0; i < cards - 2; i++)
        {
            var arrow = Kit.Image(Tone.Gold.Sprite("disc")).Sized(84).Over(Anchor.Top).Containing(
                Kit.Icon("kit/chevron", 56).At(Anchor.Center, 2, 0)).Named($"Arrow{i}").Hidden();
            m_arrows.Add(arrow);
            m_container.Containing(arrow);
        }
        // PlaceMessage copies a card's anchored position to this, so it needs the cards' parent
        // and anchor.
        m_container.Containing(Kit.Tooltip(Kit.Label(out m_messageText, TextStyle.Ink)).Over(Anchor.Top).As(out m_messageGroup)
            .Named("LockMessage"));
        // One column of cards keeps its scroll bar beside it; two columns spread over a wide window.
        var scroll = Kit.Scroll(Kit.Column(m_container));
        return Kit.Layer(
            Kit.Backdrop(Tone.Gold),
            Kit.Column(
                OfferHead.Create(FeatureIcons.Chained, out m_titleText, out m_timerText, out m_descriptionText),
                ThreeCells ? scroll.Wide(900) : scroll)
                .Gap(Kit.Gap).Align(Anchor.Top).Fill(new Insets(36, 36, 36, 0)))
            .Named(ThreeCells ? "ChainedIAPSelection3" : "ChainedIAPSelection6").With(this);
    }
}
