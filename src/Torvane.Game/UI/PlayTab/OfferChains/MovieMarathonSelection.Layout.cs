/*
 * Builds the movie marathon's scrolling column, with the lock message, scroll hint and input
 * blocker laid over it. Only one card is made here; RefreshWithoutAnimation adds more until there
 * is one for each offer left. Unlike the column, the overlays stay put while the cards scroll.
 */
using Torvane.Shop;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

public sealed partial class MovieMarathonSelection
{
    public static Widget Create(out MovieMarathonSelection selection) => (selection = new MovieMarathonSelection()).Layout();

    Widget Layout()
    {
        var first = ShopOfferChained.Create(out var card);
        m_cards.Add(card);
        // The message layer and the hint ignore the pointer, so drags still reach the column
        // beneath. The blocker comes last to cover the whole screen; OnCreated switches it off,
        // and RefreshWithAnimation raises it until its sequence ends.
        return Kit.Layer(
            Kit.Backdrop(Tone.Purple),
            Kit.Column(
                OfferHead.Create(FeatureIcons.Movie, out m_titleText, out m_timerText, out m_descriptionText),
                Kit.Stack(
                    Kit.Scroll(Kit.Column(first).Gap(Kit.Gap).Pad(0, Kit.TightGap).As(out m_cardsContainer).Named("Column"),
                        m_scrollRect = new ScrollView()),
                    Kit.Layer(Kit.Tooltip(Kit.Label(out m_messageText, TextStyle.Ink)).Over(Anchor.Center).As(out m_messageGroup)
                        .Named("LockMessage"))
                        .Set(layer => layer.IgnoresPointer = true),
                    Kit.Image(Tone.Gold.Sprite("disc")).Sized(96).Over(Anchor.BottomRight, -64, 70)
                        .Containing(Kit.Icon("kit/chevron", 64).Turned(-90).At(Anchor.Center, 0, -2))
                        .Named("ScrollHint").As(out m_scrollIndicator).Set(hint => hint.IgnoresPointer = true))
                    .Grow().Wide(900))
                .Gap(Kit.Gap).Align(Anchor.Top).Fill(new Insets(36, 36, 36, 0)),
            Kit.Layer().Named("InputBlocker").Solid().As(out m_inputBlocker))
            .Named(nameof(MovieMarathonSelection)).With(this);
    }
}
