using Torvane.UI;

namespace Torvane.Shop;

public sealed partial class ShopGroup
{
    /// <summary>Room between rows of cards, for the tags that hang over a card's top.</summary>
    const float CARD_ROWS_GAP = 72;

    [Wired] Widget m_divider;
    [Wired] Widget m_ribbonContainer;
    [Wired] Label m_ribbonText;
    [Wired] Label m_moneyText;
    [Wired] Widget m_timerContainer;
    [Wired] Label m_timerLabel;
    [Wired] Label m_timerText;
    [Wired] Widget m_leagueBonusContainer;
    [Wired] TextWithIcon m_leagueName;
    [Wired] Widget m_cardsContent;

    public const string Path = "UI/MainMenu/ShopGroup";

    [Template(Path)]
    Widget Layout() => Kit.Column(
            Kit.Divider().As(out m_divider),
            Kit.Ribbon("").As(out m_ribbonContainer).Set<Label>(x => m_ribbonText = x),
            Kit.Pill(Kit.Icon("kit/clock", 56), Kit.Label(out m_timerLabel, TextStyle.Tag.Sized(40)),
                    Kit.Label(out m_timerText, TextStyle.Tag.Sized(40).Golden))
                .Pad(new Insets(14, 0, 26, 0)).Named("Countdown").Hidden().As(out m_timerContainer),
            Kit.Row(Kit.Icon(Icons.Token, 48), Kit.Label(out m_moneyText, Str.COSTS_REAL_MONEY, TextStyle.Muted))
                .Gap(Kit.TightGap).Named("MoneyNote").Hidden(),
            Kit.Pill(TextWithIcon.Create(out m_leagueName, TextStyle.Tag.Sized(40).Golden))
                .Named("LeagueBonus").Hidden().As(out m_leagueBonusContainer),
            Kit.Grid(0).Named("Cards").Set<GridLayout>(x => x.RowSpacing = CARD_ROWS_GAP).Pad(new Insets(0, Kit.Gap, 0, 0))
                .Hidden().As(out m_cardsContent))
        .Gap(Kit.Gap).Pad(new Insets(0, Kit.Gap, 0, 2 * Kit.Gap)).Named(nameof(ShopGroup)).With(this).With(m_evenTitles);

    /// <summary>The offers of one container show their titles at one size.</summary>
    readonly EvenType m_evenTitles = new();

    /// <summary>Room above an offer for the ribbon that hangs over its top.</summary>
    const float RIBBON_ROOM = 64;

    /// <summary>
    /// Room above a container's first offers: the ribbon that hangs over an offer's top stays clear of what stands above
    /// the container, the section's own ribbon first, so that the two never read as one stacked ribbon.
    /// </summary>
    const float FIRST_ROW_ROOM = RIBBON_ROOM + 48;

    /// <summary>Big offers one above the other.</summary>
    static Widget BigOffersContainer() =>
        Kit.Column().Gap(RIBBON_ROOM + Kit.Gap).Pad(new Insets(0, FIRST_ROW_ROOM, 0, 0)).Named("BigOffers");

    /// <summary>Small offers side by side, as many as fit.</summary>
    static Widget SmallOffersContainer() =>
        Kit.Grid(0)
            .Set<GridLayout>(x => (x.Spacing, x.RowSpacing) = (20, RIBBON_ROOM + Kit.Gap))
            .Pad(new Insets(0, FIRST_ROW_ROOM, 0, 0))
            .Named("SmallOffers");

    /// <summary>Small offers of one sort index, in a row that scrolls sideways when it is wider than the shop.</summary>
    static Widget SameIdxRow() =>
        Kit.ScrollSideways(Kit.Row().Gap(40).Pad(new Insets(0, FIRST_ROW_ROOM, 0, 0)).Named("Content")).Named("SameIdxOffers");
}
