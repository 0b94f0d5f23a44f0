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
        for (int i = 0; i < cards - 2; i++)
        {
            var arrow = Kit.Image(Tone.Gold.Sprite("disc")).Sized(84).Over(Anchor.Top).Containing(
                Kit.Icon("kit/chevron", 56).At(Anchor.Center, 2, 0)).Named($"Arrow{i}").Hidden();
            m_arrows.Add(arrow);
            m_container.Containing(arrow);
        }
        m_container.Containing(Kit.Tooltip(Kit.Label(out m_messageText, TextStyle.Ink)).Over(Anchor.Top).As(out m_messageGroup)
            .Named("LockMessage"));
        return Kit.Layer(
            Kit.Backdrop(Tone.Gold),
            Kit.Column(
                Kit.Row(
                    Kit.Icon(FeatureIcons.Chained, 110),
                    Kit.Column(Kit.Label(out m_titleText, TextStyle.Title.Golden).Align(Anchor.Left),
                            Kit.Timer(out m_timerText).Align(Anchor.Left))
                        .Gap(Kit.TightGap).Grow()).Gap(Kit.Gap).Wide(900),
                Kit.Label(out m_descriptionText, TextStyle.Body).Wide(900),
                Kit.Scroll(Kit.Column(m_container)))
                .Gap(Kit.Gap).Align(Anchor.Top).Fill(new Insets(36, 36, 36, 0)))
            .Named(ThreeCells ? "ChainedIAPSelection3" : "ChainedIAPSelection6").With(this);
    }
}
