using Torvane.Economy;

namespace Torvane.UI.PlayTab;

public sealed partial class DailyLoginPopup
{
    /// <summary>Four days in the first row and three in the second, so that the cards keep a readable size.</summary>
    const int FIRST_ROW = 4;

    /// <summary>Where a day's label sits below its column's top; today's rises from there and stays inside its frame.</summary>
    const float LABEL_Y = -(TODAY_RAISE + 8);

    /// <summary>Keeps neighbouring days' labels apart, so that "GIORNO 2 GIORNO 3" never reads as one line. Today's label,
    /// raised into its own frame and coloured, stands apart already and takes the frame's width.</summary>
    const float LABEL_INSET = 18, TODAY_INSET = 4;

    static float LabelWidth(bool isToday) => s_tileSize.X - 2 * (isToday ? TODAY_INSET : LABEL_INSET);

    static readonly Vector2 s_tileSize = new(CardSize.Small.X + 24, CardSize.Small.Y + 90 + TODAY_RAISE);

    [Wired] Label m_titleText;
    [Wired] Label m_claimButtonText;
    [Wired] Widget m_Hand;

    readonly Label[] m_dayTexts = new Label[DailyLogin.DAYS_PER_WEEK];
    readonly Widget[] m_cardSlots = new Widget[DailyLogin.DAYS_PER_WEEK];
    readonly Widget[] m_selections = new Widget[DailyLogin.DAYS_PER_WEEK];
    readonly Widget[] m_overlays = new Widget[DailyLogin.DAYS_PER_WEEK];
    readonly Widget[] m_claimedIcons = new Widget[DailyLogin.DAYS_PER_WEEK];
    readonly Widget[] m_missedIcons = new Widget[DailyLogin.DAYS_PER_WEEK];

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, onClose: null,
        Kit.Column(
            Kit.Row(Enumerable.Range(0, FIRST_ROW).Select(Day)).Gap(Kit.TightGap),
            Kit.Row(Enumerable.Range(FIRST_ROW, DailyLogin.DAYS_PER_WEEK - FIRST_ROW).Select(Day)).Gap(Kit.TightGap))
            .Gap(Kit.Gap),
        Kit.Button(Str.CLAIM, ButtonStyle.Confirm.Large, ClaimButton).As(out m_claimButtonText).Containing(
            Kit.Icon(Icons.Hand, 120).As(out m_Hand).Over(Anchor.BottomRight, -30, 10).With(new Pulse(0.12f, 0.8f)).Hidden()));

    /// <summary>A day's column: its label over its card, with the marks of a day gone by or of today.</summary>
    Widget Day(int d) => new Widget("Day" + (d + 1)).Sized(s_tileSize).Containing(
        Kit.Selection(SELECTION_COLOR).As(out m_selections[d]).Hidden(),
        Kit.Label(out m_dayTexts[d], TextStyle.Heading).Tall(60).At(Anchor.Top, 0, LABEL_Y).Wide(LabelWidth(isToday: false)),
        new Widget("Card").Sized(CardSize.Small).At(Anchor.Bottom, 0, 14).As(out m_cardSlots[d]),
        Kit.Box(Palette.Dimmer).Sized(CardSize.Small).At(Anchor.Bottom, 0, 14).As(out m_overlays[d]).Hidden(),
        Kit.Icon("kit/check", 120).Tinted(Palette.Good).At(Anchor.Bottom, 0, 70).As(out m_claimedIcons[d]).Hidden(),
        Kit.Icon("kit/close", 100).Tinted(Palette.Bad).At(Anchor.Bottom, 0, 70).As(out m_missedIcons[d]).Hidden());
}
