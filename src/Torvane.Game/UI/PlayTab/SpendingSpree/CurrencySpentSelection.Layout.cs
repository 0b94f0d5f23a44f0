using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

public sealed partial class CurrencySpentSelection
{
    Label m_titleText = null!;
    Label m_descriptionText = null!;
    Label m_totalText = null!;
    Label m_amountText = null!;
    Label m_scoreText = null!;
    Label m_milestoneText = null!;
    Label timerText = null!;
    Widget m_progressBackground = null!;
    Widget m_progressFill = null!;
    Widget m_marker = null!;
    Widget m_track = null!;
    Widget m_container = null!;
    ScrollView m_scrollRect = null!;

    public static Widget Create(out CurrencySpentSelection selection) => (selection = new CurrencySpentSelection()).Layout();

    Widget Layout()
    {
        m_container = Kit.Column().Gap(0).Named("Stages");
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
                Kit.Row(
                    Kit.Icon(FeatureIcons.CurrencySpent, 110),
                    Kit.Column(Kit.Label(out m_titleText, TextStyle.Title.Golden).Align(Anchor.Left), Kit.Timer(out timerText).Align(Anchor.Left))
                        .Gap(Kit.TightGap).Grow()).Gap(Kit.Gap).Wide(900),
                Kit.Label(out m_descriptionText, TextStyle.Body).Wide(900),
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
