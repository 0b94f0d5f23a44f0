/*
 * Builds the scrolling road of milestones, the trophy bar down its middle and the marker that
 * rides the bar. Only anchors and pivots are fixed here: Resize sets the heights once OnCreated
 * has spawned the rows, and ResetProgressBar then sets the fills and moves the marker.
 */
namespace Torvane.UI.Tabs;

public sealed partial class HOFRewardsSelection
{
    const float BAR_WIDTH = 44;

    [Wired] ScrollView m_scrollRect;
    /// <summary>
    /// OnCreated spawns the milestone rows in here after the bar and marker, then moves the marker
    /// to the last sibling index.
    /// </summary>
    [Wired] Widget m_rewardsContainer;
    /// <summary>
    /// Resize makes it one ITEM_HEIGHT tall per row and sets it PADDING_TOP below the road's top.
    /// TooltipY subtracts PADDING_BOTTOM instead, so the marker meets the fill only while the two
    /// paddings are equal.
    /// </summary>
    [Wired] Widget m_progressContainer;
    [Wired] Widget m_crtProgress;
    [Wired] Widget m_maxProgress;
    [Wired] Avatar m_playerAvatar;
    [Wired] Widget m_progressTooltip;
    [Wired] Label m_progressText;
    [Wired] Label m_infoText;
    [Wired] ButtonCore m_buttonGoThere;

    Widget Layout() => Kit.Layer(
            Kit.Backdrop(),
            Kit.Column(
                    Kit.Column(
                        Kit.Icon(Icons.HallOfFameTrophy, 120),
                        Kit.Label(Str.ARENA_HOF_NAME, TextStyle.PageTitle)).Gap(0),
                    Kit.Scroll(Road(), m_scrollRect = new ScrollView()).Grow(),
                    Kit.Label(out m_infoText, TextStyle.Muted.Wrapping),
                    ButtonCore.Create(out m_buttonGoThere, Str.GO_THERE, ButtonStyle.Primary, GoThereButton).Named("GoThere"))
                .Gap(Kit.TightGap).Fill(new Insets(Kit.Margin, Kit.Gap, Kit.Margin, Kit.Gap)))
        .Named(nameof(HOFRewardsSelection)).With(this);

    /// <summary>The rows and, down their middle, the bar with the player's marker.</summary>
    Widget Road() => new Widget("Road").Containing(
            Bar().As(out m_progressContainer),
            Tooltip().As(out m_progressTooltip))
        .As(out m_rewardsContainer);

    /// <summary>The best trophies in pale gold, today's in full gold over them, both from the foot.</summary>
    Widget Bar() => new Widget("Bar")
        .Set(bar => (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new(0.5f, 1), new(0.5f, 1), new(0.5f, 1)))
        .Wide(BAR_WIDTH).Containing(
            Kit.Rounded(Palette.Ink).Fill(-6),
            Kit.Rounded(Palette.Inset).Fill(),
            Fill(Palette.Gold.WithAlpha(0.35f)).Named("Best").As(out m_maxProgress),
            Fill(Palette.Gold).Named("Now").As(out m_crtProgress));

    /// <summary>
    /// Starts with no height at the bar's foot. SetFill raises AnchorMax.Y, and with zero offsets
    /// the height is exactly that fraction of the bar: 0.25 of a four-row bar of 1400 gives 350.
    /// </summary>
    static Widget Fill(Color color) => Kit.Rounded(color)
        .Set(fill =>
            (fill.AnchorMin, fill.AnchorMax, fill.OffsetMin, fill.OffsetMax) =
            (Vector2.Zero, new(1, 0), Vector2.Zero, Vector2.Zero));

    /// <summary>The player's picture and trophies, riding the top of the bar's fill.</summary>
    Widget Tooltip() => Kit.Pill(
            Avatar.Create(out m_playerAvatar, 84, Tone.Gold),
            Kit.Amount(out m_progressText, Icons.HallOfFameTrophy, TextStyle.Number.Sized(44), 52))
        .Set(tooltip => (tooltip.AnchorMin, tooltip.AnchorMax, tooltip.Pivot) = (new(0.5f, 1), new(0.5f, 1), new(0.5f, 0.5f)))
        .Named("Tooltip");
}
