/*
 * Builds the widget tree of the spending screen and fills the fields that the rest of the class
 * writes to. Create makes the object and Layout wires it, after which OnCreated sets the fixed
 * texts, Refresh adds the stage rows to m_container, and Resize gives the track, bar and marker
 * their heights and positions.
 */
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

public sealed partial class CurrencySpentSelection
{
    [Wired] Label m_titleText;
    [Wired] Label m_descriptionText;
    [Wired] Label m_totalText;
    [Wired] Label m_amountText;
    [Wired] Label m_scoreText;
    [Wired] Label m_milestoneText;
    [Wired] Label timerText;
    [Wired] Widget m_progressBackground;
    [Wired] Widget m_progressFill;
    [Wired] Widget m_marker;
    [Wired] Widget m_track;
    [Wired] Widget m_container;
    [Wired] ScrollView m_scrollRect;

    /// <summary>
    /// The object is assigned before Layout runs, so the fields wired there belong to the instance
    /// the caller receives.
    /// </summary>
    public static Widget Create(out CurrencySpentSelection selection) => (selection = new CurrencySpentSelection()).Layout();

    Widget Layout()
    {
        m_container = Kit.Column().Gap(0).Named("Stages");
        // The bar and the marker are both anchored at the bottom, LIST_PADDING_BOTTOM up, level
        // with the foot of the rows. Resize can therefore place them by height alone, measured
        // from the start of stage 0.
        m_track = new Widget("Track").Containing(
            m_container.Fill(new Insets(0, LIST_PADDING_TOP, 0, LIST_PADDING_BOTTOM)),
            Kit.Image("kit/track").Named("ProgressBackground").Wide(44).At(Anchor.BottomLeft, 68, LIST_PADDING_BOTTOM)
                .As(out m_progressBackground).Containing(
                    Kit.Image(Tone.Gold.Sprite("bar")).Named("ProgressFill").Wide(32).At(Anchor.Bottom, 0, PROGRESS_PADDING)
                        .As(out m_progressFill)),
            Kit.Pill(Kit.Icon(Icons.Token, 44), Kit.Label(out m_scoreText, TextStyle.Number.Sized(40)))
                .Named("Marker").Over(Anchor.BottomLeft, 90, LIST_PADDING_BOTTOM).As(out m_marker));
        return Kit.Layer(
            Kit.Backdrop(Tone.Green),
            Kit.Column(
                OfferHead.Create(FeatureIcons.CurrencySpent, out m_titleText, out timerText, out m_descriptionText),
                Kit.Panel(
                    Kit.Row(
                        Kit.Label(out m_totalText, TextStyle.Heading.Sized(48)).Align(Anchor.Left).Grow(),
                        Kit.Amount(out m_amountText, Icons.Token, TextStyle.Number.Golden)),
                    Kit.Label(out m_milestoneText, TextStyle.Body).Named("Milestone"))
                    .Gap(Kit.TightGap).Wide(900),
                Kit.Inset(Kit.Scroll(m_track, m_scrollRect = new ScrollView())).Pad(6).Grow().Wide(900))
                .Gap(Kit.Gap).Align(Anchor.Top).Fill(new Insets(36, 36, 36, 24)))
            .Named(nameof(CurrencySpentSelection)).With(this);
    }
}
