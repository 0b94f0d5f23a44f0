using Torvane.UI;

namespace Torvane.Shop;

// The layouts of the offer tiles: a wide tile and a narrow one for the shop and the offer popups, and the compact face that
// the home screen's advertisement offer wears.
public abstract partial class ShopOffer
{
    /// <summary>
    /// The reward cards of a tile: three of them span a wide tile and two a narrow one, drawn large enough that their names
    /// and counts keep the least size of type.
    /// </summary>
    protected static readonly Vector2 TileCardSize = CardSize.Medium * 0.73f;

    /// <summary>The room above a tile's title, and how far its corner tags stand in from the top.</summary>
    static readonly (float Title, float Tags) TileTop = (72, 8);

    /// <summary>How much lower the title and the corner tags stand under a ribbon, which straddles the tile's top edge.</summary>
    const float RibbonRoom = 44;

    void MakeRoomForRibbon(float room)
    {
        m_tileContent?.Padding = m_tileContent.Padding with { Top = TileTop.Title + room };
        m_stockTag?.AnchoredPosition = new Vector2(16, -TileTop.Tags - room);
        m_valueBadge?.AnchoredPosition = new Vector2(-16, -TileTop.Tags - room);
    }

    /// <summary>
    /// The stock tag and the value badge share the tile's top edge. Where long words would bring them together, as on a
    /// narrow tile in French or Russian, the badge keeps only its figure ("1,5x" without "Reward").
    /// </summary>
    protected void KeepCornersApart()
    {
        if (m_stockTag is not { IsShown: true } tag || m_valueBadge is not { IsShown: true } badge
            || m_badgeDescriptionText is not { } description || !description.Node.Active)
            return;
        if (tag.ScreenRect.Overlaps(badge.ScreenRect))
            description.Node.Active = false;
    }

    /// <summary>A coloured tile with its title, ribbon, reward cards, countdown and price, the countdown in their flow so that it
    /// covers neither.</summary>
    protected Widget TileLayout(Vector2 size, int slots, Vector2 cardSize) => Kit.Stack(
            Kit.Rounded(Color.White).Named("Background").Fill().Set<Image>(x => { m_background = x; x.Color = Palette.Panel; }),
            Kit.Fade(Palette.Ink.WithAlpha(0.5f)).Named("Shading").Fill(),
            Kit.Glow(Color.White.WithAlpha(0.5f), size.X).Named("Glow").Over(Anchor.Center, 0, 40).Set<Image>(x => m_glow = x),
            Kit.Picture(out m_image).Named("Picture").Fill().Hidden(),
            Kit.Image("kit/inset").Named("Rim").Fill().Faded(0.35f),
            Kit.Column(
                    Kit.Label(out m_titleText, TextStyle.Title.Sized(60).OutlinedFor(Tone.Navy)),
                    Kit.Label(out m_subtitleText, TextStyle.Body.Sized(36)),
                    DynamicBundle.Create(out m_dynamicBundle, slots, cardSize).Grow(),
                    Kit.Row(Kit.Label(out m_moreText, TextStyle.Tag.Golden)).Named("More").Tall(48),
                    Kit.Timer(out m_timerText).Named("Countdown").Set(w => m_timerContainer = w),
                    ShopCardButtons.Create(out m_shopCardButtons).Named("PriceButtons"))
                .Gap(Kit.TightGap).Pad(new Insets(Kit.Gap, TileTop.Title, Kit.Gap, 30)).Fill()
                .Set<Layout>(x => m_tileContent = x),
            Kit.Ribbon("").Named("Ribbon").Scaled(0.7f, 0.7f).Over(Anchor.Top, 0, 0).Hidden().Set(w => m_ribbonContainer = w)
                .Set<Label>(x => m_ribbonText = x),
            Kit.Pill(
                    Kit.Label(out m_badgePercentText, TextStyle.Tag.Golden),
                    Kit.Label(out m_badgeDescriptionText, TextStyle.Tag))
                .Named("ValueBadge").At(Anchor.TopRight, -16, -TileTop.Tags)
                .Set<Image>(x => m_badge = x).Set(w => m_valueBadge = w),
            Kit.Tag("", Tone.Green).Named("StockTag").At(Anchor.TopLeft, 16, -TileTop.Tags).Set<Label>(x => m_customTagText = x)
                .Set(w => m_stockTag = w))
        .Named(GetType().Name).Sized(size).Clickable(BuyButton).Set(w => m_cardContainer = w).With(this);
}
