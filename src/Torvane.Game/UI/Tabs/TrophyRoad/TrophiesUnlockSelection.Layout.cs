using Torvane.World;

namespace Torvane.UI.Tabs;

public sealed partial class TrophiesUnlockSelection
{
    [Wired] ScrollView m_scrollView;
    [Wired] Widget m_content;
    [Wired] Widget m_progressTooltip;
    [Wired] Label m_trophiesText;
    [Wired] Widget m_topIndicator;
    [Wired] Widget m_bottomIndicator;
    [Wired] Avatar m_playerAvatar;
    [Wired] Label m_descText;
    [Wired] Label m_headerText;
    [Wired] Widget m_blockInput;

    Widget m_rows => m_content;

    [Template(Path)]
    Widget Layout() => Kit.Layer(
        Kit.Backdrop(),
        Kit.Scroll(
            Kit.Column(Tooltip().Over(Anchor.Center).Hidden().As(out m_progressTooltip),
                Start().Over(Anchor.Bottom, 0, START_LIFT))
                .Gap(0)
                .Pad(new Insets(0, TOP_PADDING, 0, BOTTOM_PADDING)).Named("Road").As(out m_content))
            .As(out m_scrollView).Fill(new Insets(0, Kit.SubtitledBarHeight, 0, 0)),
        // Over the road's top, so that the rows climb under it rather than end in a cut edge.
        Kit.TitleBar(out m_headerText, out m_descText).Dock(Anchor.Top),
        // Placed by their centres, which they turn about, so that both stand on the road's spine.
        Indicator(up: true).Over(Anchor.Top, 0, -Kit.SubtitledBarHeight - 10 - INDICATOR / 2).Hidden().As(out m_topIndicator),
        Indicator(up: false).Over(Anchor.Bottom, 0, 120).Hidden().As(out m_bottomIndicator),
        Kit.Layer().Solid().Hidden().Named("BlockInput").As(out m_blockInput))
        .Named(nameof(TrophiesUnlockSelection)).With(this);

    /// <summary>How high the road's foot stands in the room below the first row, from the bottom.</summary>
    const float START_LIFT = BOTTOM_PADDING / 2 - 40;

    /// <summary>The road's foot, in the room below its first row: the first arena, where every player sets out.</summary>
    static Widget Start() => Kit.Panel(
            Kit.Label(Strings.Format(Str.CARD_ARENA, 1), TextStyle.Tag.Colored(Palette.Muted)),
            Kit.Label(Str.ARENA_01, TextStyle.Heading),
            Kit.Stack(Kit.Image(ArenaPictures.Background(0), ImageMode.Cover).Fill(), Kit.Shine(28)).Sized(600, 300).Clipped(28))
        .Gap(Kit.TightGap).Named("RoadStart");

    /// <summary>The player on the road: picture and trophies.</summary>
    Widget Tooltip() => Kit.Pill(
        Avatar.Create(out m_playerAvatar, 96, Tone.Blue),
        Kit.Amount(out m_trophiesText, Icons.Trophy, TextStyle.Number)).Named("Tooltip");

    /// <summary>A button's least height, for an arrow that is pressed to go back to the player.</summary>
    const float INDICATOR = 110;

    Widget Indicator(bool up) => Kit.IconButton("kit/chevron", Tone.Gold, CenterTooltip, INDICATOR).Turned(up ? 90 : -90)
        .Named(up ? "TooltipAbove" : "TooltipBelow");
}
